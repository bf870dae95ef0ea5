/*
 * Feeds damaged data tables, saves, play scripts, window files, fonts, sounds, sprites and music
 * to the code that reads them. Each test takes one sound input, and FuzzRun.Each has a seeded
 * Mutator damage a fresh copy of it per case and hands that copy to the test's check. A check
 * accepts a refusal or a usable result, and an exception or failed assertion ends the test with
 * the case number and seed. Cases of a test run in turn on the same temporary folder and the
 * game's static state, so a check that changes either must put it right for the next case.
 */
using System.Numerics;
using Hanmo.Desktop;
using Hanmo.Desktop.Audio;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Script;
using Hanmo.Desktop.Storage;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability.Fuzz;

using Menu = Hanmo.Menu;

/// <summary>
/// Every reader of outside files that the game owns, given thousands of damaged copies of a
/// sound input (<see cref="FuzzRun"/> sets how many and from which seed): no exception escapes,
/// and what the reader leaves is something the game plays on.
/// </summary>
public class ReaderFuzzTests : GameTest, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the folder and log are shared by the cases of
    /// one test but not between tests.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();

    public ReaderFuzzTests() => GameLog.Sink = _log;

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each case damages one table on disk, reloads them all into the running board and, for some
    /// cases, plays the board through.
    /// </summary>
    [Fact]
    public void Damaged_data_tables_leave_a_board_whose_every_event_opens_or_shows_the_data_tip()
    {
        var xml = Path.Combine(_dir.Path, "GameData", "xml");
        Directory.CreateDirectory(xml);
        // The host takes this folder as its whole asset root, so the sprites must be reachable
        // from it as well; only the tables are copied, because only they are overwritten.
        Directory.CreateSymbolicLink(Path.Combine(_dir.Path, "sprites"), Path.Combine(RepoPaths.AssetDir, "sprites"));
        string[] files = ["battle_data.csv", "luck_data.csv", "master_data.csv", "skill_data.csv"];
        var shipped = files.ToDictionary(f => f, f => File.ReadAllText(Path.Combine(RepoPaths.AssetDir, "GameData", "xml", f)));
        foreach (var f in files) File.WriteAllText(Path.Combine(xml, f), shipped[f]);
        var adverts = new ScriptedAdverts { VideoReady = true, VideoEnds = VideoResult.Finished };
        var host = new HeadlessHost(new MemorySettings([new("select_step", 1), new("role_value0", 60)]),
            assetRoot: _dir.Path, startScene: "Game", adverts: _ => adverts.Services);
        // The board loads its tables over several frames, so these let it finish with the sound
        // ones before the first is damaged.
        host.RunFrames(10);

        // The remainder picks the table, so case 5 damages files[1], luck_data.csv. The damage
        // starts from the shipped text, so it does not pile up from case to case.
        FuzzRun.Each((m, i) => (Case: i, File: files[i % files.Length], Text: m.Text(shipped[files[i % files.Length]])), c =>
        {
            File.WriteAllText(Path.Combine(xml, c.File), c.Text);
            var load = Game.ReadTxt("file://" + _dir.Path + "/GameData");
            // ReadTxt hands back an enumerator that does its work as it is stepped; draining it
            // here finishes the load without running frames.
            while (load.MoveNext()) { }
            // A tour of the whole board is dear: one damaged table in ten is played through.
            if (c.Case % 10 == 0) new BoardTour(host).Run();
            // Without this the next case, which damages another table, would load two damaged
            // ones.
            File.WriteAllText(Path.Combine(xml, c.File), shipped[c.File]);
        });
    }

    /// <summary>
    /// Builds one sound save through the real store, then opens damaged copies of its bytes and
    /// loads the game from each.
    /// </summary>
    [Fact]
    public void A_damaged_save_opens_as_it_is_or_is_set_aside_and_every_value_read_from_it_is_in_range()
    {
        var made = _dir.File("made");
        using (var store = SqliteSettings.Open(made))
        {
            store.BeginGroup();
            foreach (var (key, value) in Character) store.Set(key, value);
            store.EndGroup(keep: true);
        }
        // Read only after the using block has closed the store, so the bytes are those of a
        // finished file.
        var good = File.ReadAllBytes(Path.Combine(made, SqliteSettings.FileName));

        FuzzRun.Each((m, i) => (Case: i, Bytes: m.Bytes(good)), c =>
        {
            // A folder of its own keeps whatever the store leaves beside a damaged save away from
            // the next case.
            var folder = _dir.File("case" + c.Case);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, SqliteSettings.FileName), c.Bytes);
            using (var store = SqliteSettings.Open(folder))
            {
                // Even a save that cannot be read must end in a store that keeps to disk; on
                // failure the last three log lines tell what happened.
                Assert.True(store.Persistent, string.Join(" | ", _log.Texts.TakeLast(3)));
                // Menu and Game hold their values in static fields, so without the reset a value
                // from the case before could pass for one read from this save.
                GameState.ResetAll();
                Prefs.Store = store;
                Menu.LoadCharacter();
                Game.LoadProgress();
                Assert.InRange(Menu.select_step, 0, 1);
                Assert.InRange(Menu.role_index, 0, Menu.role_open.Length - 1);
                Assert.All(Menu.tf_level, t => Assert.InRange(t, 0, 5));
                Assert.All(Menu.role_value, v => Assert.True(v >= 0));
                Assert.InRange(Game.turn_count, 0, Game.MAX_TURN);
                // The store must still take a write after opening on damaged bytes.
                store.Set(SaveKeys.Power, Game.power + 1);
            }
            Directory.Delete(folder, recursive: true);
        });
    }

    [Fact]
    public void A_damaged_play_script_is_read_or_refused_with_a_short_list_of_reasons()
    {
        const string script = "wait 0.5\nclick btn_start\nkey alt+enter\nwait 0.2\n# a comment\nclick ui_tf/btn_up\npoint sp_pos2\n"
            + "screenshot out/a.png\ndump out/a.txt\nquit\n";

        FuzzRun.Each((m, _) => m.Text(script), text =>
        {
            var steps = ScriptParser.Parse(text, out var errors);
            if (steps == null)
            {
                // A refusal needs at least one reason and may hold one entry more than
                // ErrorsShown. The reasons must not echo raw control characters, which the
                // mutator's tokens such as \0 and \t put into the script.
                Assert.InRange(errors.Count, 1, ScriptParser.ErrorsShown + 1);
                Assert.All(errors, e => Assert.True(e.Length < 200 && !e.Any(char.IsControl), e));
            }
            else
            {
                Assert.Empty(errors);
                // A wait of NaN fails here too, because .NET orders NaN below 0.
                Assert.All(steps.OfType<ScriptStep.Wait>(), w => Assert.InRange(w.Seconds, 0, ScriptParser.LongestWait));
            }
        });
    }

    [Fact]
    public void A_damaged_window_file_gives_no_window_or_one_that_fits_on_the_screen()
    {
        var file = _dir.File(WindowMemory.FileName);
        var screen = new Vector2(1920, 1080);
        var least = new Vector2(270, 480);

        FuzzRun.Each((m, _) => m.Text("x=120\ny=60\nwidth=540\nheight=960\nfullscreen=0\n"), text =>
        {
            File.WriteAllText(file, text);
            // No window is a fair answer to a damaged file; the return ends this case only.
            if (WindowMemory.Read(file) is not { } window) return;
            Assert.True(window.Width > 0 && window.Height > 0);
            var fitted = window.FitTo(Vector2.Zero, screen, least);
            Assert.InRange(fitted.Width, (int)least.X, (int)screen.X);
            Assert.InRange(fitted.Height, (int)least.Y, (int)screen.Y);
            // The limit depends on the fitted size: a window 540 wide on the 1920 screen may start
            // at X 1380 at most.
            Assert.InRange(fitted.X, 0, (int)screen.X - fitted.Width);
            Assert.InRange(fitted.Y, 0, (int)screen.Y - fitted.Height);
        });
    }

    [Fact]
    public void A_damaged_font_is_refused_or_its_characters_are_read()
    {
        var font = File.ReadAllBytes(Path.Combine(RepoPaths.AssetDir, FontFiles.TitleFile));

        FuzzRun.Each((m, _) => m.Bytes(font), bytes =>
        {
            // Characters is asked only of a font that LookSound accepts, and 0x10FFFF is the last
            // Unicode code point.
            if (FontTables.LookSound(bytes)) Assert.All(FontTables.Characters(bytes), c => Assert.InRange(c, 0, 0x10FFFF));
        });
    }

    [Fact]
    public void Damaged_sounds_and_sprites_are_told_apart_from_sound_ones_without_an_exception()
    {
        var wav = File.ReadAllBytes(Path.Combine(RepoPaths.AssetDir, "sounds", "btn.wav"));
        var png = File.ReadAllBytes(Path.Combine(RepoPaths.AssetDir, "sprites", "ui", "divider.png"));

        // With head 64, about half of the changes are aimed at the first 64 bytes, where both
        // formats keep their headers.
        FuzzRun.Each((m, _) => (Wav: m.Bytes(wav, head: 64), Png: m.Bytes(png, head: 64)), c =>
        {
            // Either answer passes, since a damaged copy may still be sound; only an exception
            // fails the case.
            _ = WavCheck.Problem(c.Wav);
            _ = PngCheck.Problem(c.Png);
        });
    }

    [Fact]
    public void Damaged_music_is_refused_or_plays_to_its_end_without_an_exception()
    {
        var qoa = File.ReadAllBytes(Path.Combine(RepoPaths.AssetDir, "music", "defeat.qoa"));
        var chunk = new float[4096];

        FuzzRun.Each((m, _) => m.Bytes(qoa, head: 64), bytes =>
        {
            using var reader = QoaReader.Open(new MemoryStream(bytes), DeviceMusic.Rate, out _);
            // With loop off, Read comes to 0 at the end of the music, which ends this loop; a null
            // reader means the file was refused.
            while (reader != null && reader.Read(chunk, loop: false) > 0)
            {
            }
        });
    }

    /// <summary>
    /// Values for the sound save, inside the ranges the save test checks: tf_level0 is 3 where 0 to
    /// 5 is allowed.
    /// </summary>
    private static readonly (string Key, int Value)[] Character =
    [
        ("select_step", 1), ("role_index", 1), ("xg_index", 2), ("bj_index", 3), ("yn_index", 2), ("total_money", 300),
        ("tf_level0", 3), ("tf_level3", 2), ("role_value0", 30), ("role_value3", 20), ("power", 400), ("skill_open0", 1),
        ("skill_lv0", 2), ("turn_count", 4), ("battle_count", 2), ("rec_created", 1), ("opt_volume", 80), ("is_sound", 1),
    ];
}
