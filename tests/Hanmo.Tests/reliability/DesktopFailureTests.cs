/*
 * Starts the built game as a separate process in a real window, with its files or its disk spoiled
 * beforehand, and judges it from outside. Each test prepares the data folder or a copied build,
 * then plays a short click script through WindowRun. What comes back is the exit code, the printed
 * output and a dump of the nodes on screen, and the tests compare these with what is left on disk.
 * Tests that damage assets work on a CopiedBuild, because the other tests share the real build.
 */
using Hanmo.Desktop;
using Hanmo.Desktop.Startup;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// The real built game in a window under a bad save, a data folder it cannot write, a disk that
/// fills, damaged assets, a missing font, and an install folder and a data folder whose names hold
/// spaces and Chinese. It starts (or, without a font, stops with one clear line), tells the player
/// once when it cannot save, and never shows a stack trace.
/// </summary>
public class DesktopFailureTests : IDisposable
{
    /// <summary>
    /// The words "dump DUMP" are also what tests replace to add clicks or send the dump elsewhere;
    /// a changed spelling here or in the next script would make those replacements silently do
    /// nothing.
    /// </summary>
    private const string LookAtStart = """
        wait 0.5
        dump DUMP
        quit
        """;

    /// <summary>The quickest new character, which saves some twenty values, then a look at the board.</summary>
    private const string MakeACharacter = """
        wait 0.5
        click btn_start
        wait 0.2
        click ui_role/btn_ok
        wait 0.2
        click ui_xg/btn_xg_ok
        wait 0.2
        click ui_bj/btn_bj_ok
        wait 0.2
        click ui_tf/btn_up
        wait 0.2
        click ui_tf/btn_complete
        wait 0.2
        click ui_yi_neng0/btn_decline
        wait 0.2
        click ui_end/btn_game
        wait 0.5
        dump DUMP
        quit
        """;

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no run sees the folder or
    /// display of another.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly XDisplay _display = XDisplay.Acquire();

    public void Dispose()
    {
        _display.Dispose();
        _dir.Dispose();
    }

    /// <summary>
    /// Only a path: nothing creates the folder until a test or the game does, so a test that plants
    /// a file in it must create it first.
    /// </summary>
    private string Data => _dir.File("data");

    /// <summary>
    /// Runs the real build unless given another, and holds every run made through it to the rule
    /// that no stack trace is printed. The wrap function may alter how the process is launched, for
    /// example under a file size cap.
    /// </summary>
    private WindowRun Play(string script, string? dll = null, Func<System.Diagnostics.ProcessStartInfo, System.Diagnostics.ProcessStartInfo>? wrap = null)
    {
        var run = WindowRun.Play(_display, dll ?? BuiltProgram.Dll("src/Hanmo.Desktop", "hanmo"), Data, _dir.Path, script, wrap);
        Assert.False(run.PrintedAStackTrace, run.Output);
        return run;
    }

    [Fact]
    public void A_save_of_random_bytes_is_kept_aside_and_the_game_starts_fresh()
    {
        Directory.CreateDirectory(Data);
        var junk = new byte[6000];
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        new Random(9).NextBytes(junk);
        File.WriteAllBytes(Path.Combine(Data, SqliteSettings.FileName), junk);

        var run = Play(LookAtStart);

        Assert.True(run.ExitCode == 0 && run.ReachedStartScreen, run.Output);
        var aside = Assert.Single(Directory.GetFiles(Data, "save.db.corrupt-*"));
        // The bytes set aside must equal the planted ones, which shows the damaged save was moved
        // or copied whole and not partly rewritten first.
        Assert.Equal(junk, File.ReadAllBytes(aside));
        Assert.Contains("damaged", run.Output);
        Assert.Contains(Path.GetFileName(aside), run.Output);
        Assert.False(run.Shows(HostTexts.SaveFailed));
        Assert.Single(run.Dump, l => DumpLine.Parse(l).Text == HostTexts.SaveSetAside);
    }

    [Fact]
    public void A_damaged_list_of_start_up_methods_is_passed_over_and_written_anew_at_close()
    {
        Directory.CreateDirectory(Data);
        var list = Path.Combine(Data, StartupProfile.FileName);
        var junk = new byte[3000];
        new Random(4).NextBytes(junk);
        File.WriteAllBytes(list, junk);

        var run = Play(LookAtStart);

        Assert.True(run.ExitCode == 0 && run.ReachedStartScreen, run.Output);
        // Only a change of content is checked: the junk is gone by the time the process has ended.
        Assert.NotEqual(junk, File.ReadAllBytes(list));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_data_folder_that_cannot_be_written_starts_the_game_and_tells_the_player_once()
    {
        Directory.CreateDirectory(Data);
        WindowRun run;
        // The folder is read-only just for the length of the run; the block ends before the checks
        // look inside.
        using (new ReadOnlyFolder(Data)) run = Play(MakeACharacter);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(run.Shows("回合: 0 / 5"), "the board was not reached: " + run.Output);
        Assert.Single(run.Dump, l => DumpLine.Parse(l).Text == HostTexts.SaveFailed);
        Assert.Contains("cannot be opened", run.Output);
        // An empty folder shows that neither a save nor a log was left behind.
        Assert.Empty(Directory.GetFileSystemEntries(Data));
    }

    [Fact]
    public void A_disk_that_fills_while_saving_tells_the_player_once_and_the_log_says_why()
    {
        // A new character is one stored step; the volume's ten steps that follow are ten more,
        // and the save's journal outgrows the cap while they are stored.
        var turnDown = "click btn_settings\nwait 0.2\n"
            + string.Concat(Enumerable.Repeat("click ui_settings/row_volume/btn_down\nwait 0.05\n", 10))
            + "click ui_settings/panel/btn_close\nwait 0.3\ndump DUMP";
        // Bash counts this limit in units of 1024 bytes, so each file may grow to 40,960 bytes.
        // The cap is per file, not for the folder as a whole, and binds only the launched process.
        // The replacement ends in its own dump, so the script's quit still follows it.
        var run = Play(MakeACharacter.Replace("dump DUMP", turnDown), wrap: info => FileSizeLimit.Wrap(info, kilobytes: 40));

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(run.Shows("回合: 0 / 5"), "the board was not reached: " + run.Output);
        Assert.Single(run.Dump, l => DumpLine.Parse(l).Text == HostTexts.SaveFailed);
        Assert.Contains("was not written", run.Output);
        // Opened here without the cap, the save must still work as a lasting store: the failed
        // write did not ruin the file.
        using var store = SqliteSettings.Open(Data);
        Assert.True(store.Persistent);
    }

    [Fact]
    public void A_first_start_on_a_full_disk_plays_without_saving_and_tells_the_player_once()
    {
        // Not one byte fits in any file; the tree goes to standard output, which is a pipe.
        var run = Play(MakeACharacter.Replace("dump DUMP", "dump /dev/stdout"), wrap: info => FileSizeLimit.Wrap(info, kilobytes: 0));

        Assert.True(run.ExitCode == 0, run.Output);
        // The dump arrives mixed with the log in one stream, so lines with at least two tabs are
        // taken as its nodes. The usual dump file could not be written under a cap of zero.
        var shown = run.Output.Split('\n').Where(l => l.Count(c => c == '\t') >= 2).ToArray();
        Assert.True(DumpLine.AnyShows(shown, "回合: 0 / 5"), "the board was not reached: " + run.Output);
        Assert.Single(shown, l => DumpLine.Parse(l).Text == HostTexts.SaveFailed);
        Assert.Contains("the lock is held all the same", run.Output);
        Assert.Contains("the log file stopped", run.Output);
    }

    [Fact]
    public void Damaged_sprites_and_sounds_leave_the_rest_of_the_game_running_and_are_logged_once_each()
    {
        // The four faults differ on purpose: a picture with unreadable content, a picture that is
        // absent, a sound that is absent, and a sound of 100 zero bytes, which lacks the RIFF mark
        // a WAV begins with.
        var build = CopiedBuild.To(_dir.File("game"));
        File.WriteAllBytes(build.Asset("sprites/ui/title.png"), "not a picture at all, only words"u8.ToArray());
        File.Delete(build.Asset("sprites/ui/bg_menu.png"));
        File.Delete(build.Asset("sounds/btn.wav"));
        File.WriteAllBytes(build.Asset("sounds/move.wav"), new byte[100]);

        // A clip is loaded when it first plays: the roll plays the walk's sound.
        var run = Play(MakeACharacter.Replace("dump DUMP", "click btn_move\nwait 3\ndump DUMP"), build.Dll, NullSoundDevice.Give);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(run.Shows("回合: 0 / 5"), "the board was not reached: " + run.Output);
        // Clips are read only when played, so the sound checks below mean something only if the
        // run had a device to play on.
        Assert.DoesNotContain("no sound device", run.Output);
        var lines = run.Output.Split('\n');
        // Exactly one line may match, so a fault logged again on each lookup or each frame would
        // fail here.
        Assert.Single(lines, l => l.Contains("sprite ui/title is damaged, not a readable PNG"));
        Assert.Single(lines, l => l.Contains("sprite not found: ui/bg_menu"));
        Assert.Single(lines, l => l.Contains("sound sounds/btn cannot be read"));
        Assert.Single(lines, l => l.Contains("sound sounds/move is not a WAV"));
    }

    [Fact]
    public void Sounds_whose_headers_claim_two_gigabytes_are_skipped_before_they_play()
    {
        var build = CopiedBuild.To(_dir.File("game"));
        foreach (var clip in new[] { "btn", "move" })
        {
            var wav = File.ReadAllBytes(build.Asset($"sounds/{clip}.wav"));
            // In a WAV with the plain 44-byte header, offset 4 holds the RIFF size and offset 40
            // the size of the sample data. Both now claim 2,147,483,647 bytes while the file keeps
            // its true length, so a loader that trusted them would reserve or read far too much.
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(4), 0x7fffffff);
            System.Buffers.Binary.BinaryPrimitives.WriteUInt32LittleEndian(wav.AsSpan(40), 0x7fffffff);
            File.WriteAllBytes(build.Asset($"sounds/{clip}.wav"), wav);
        }

        var run = Play(MakeACharacter.Replace("dump DUMP", "click btn_move\nwait 3\ndump DUMP"), build.Dll, NullSoundDevice.Give);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(run.Shows("回合: 0 / 5"), "the board was not reached: " + run.Output);
        Assert.DoesNotContain("no sound device", run.Output);
        var lines = run.Output.Split('\n');
        Assert.Single(lines, l => l.Contains("sound sounds/btn is not a WAV file that can be played (the header claims"));
        Assert.Single(lines, l => l.Contains("sound sounds/move is not a WAV file that can be played (the header claims"));
    }

    /// <summary>
    /// Two fonts times three faults: each font is needed to start, and each kind of damage must be
    /// caught before the window opens its first screen.
    /// </summary>
    [Theory]
    [InlineData("fonts/hanmo-sans.otf", "missing")]
    [InlineData("fonts/hanmo-brush.ttf", "missing")]
    [InlineData("fonts/hanmo-sans.otf", "not a font")]
    [InlineData("fonts/hanmo-brush.ttf", "not a font")]
    [InlineData("fonts/hanmo-sans.otf", "cut short")]
    [InlineData("fonts/hanmo-brush.ttf", "cut short")]
    public void A_missing_or_damaged_font_stops_the_start_with_one_clear_line(string font, string fault)
    {
        var build = CopiedBuild.To(_dir.File("game"));
        var file = build.Asset(font);
        if (fault == "missing") File.Delete(file);
        else if (fault == "not a font") File.WriteAllBytes(file, System.Text.Encoding.ASCII.GetBytes(new string('x', 4096)));
        // The table directory is whole, the tables it points to are gone.
        else File.WriteAllBytes(file, File.ReadAllBytes(file)[..2048]);

        var run = Play(LookAtStart, build.Dll);

        // Exit code 1 and an empty dump together show that the start was refused in an orderly
        // way, before the script could run.
        Assert.Equal(1, run.ExitCode);
        var why = fault == "missing" ? "is missing" : "is not a font that can be read";
        Assert.Contains($"hanmo cannot start: the font file {build.Asset(font)} {why}", run.Output);
        Assert.Empty(run.Dump);
    }

    [Fact]
    public void Folders_named_with_spaces_and_chinese_install_start_save_and_quit()
    {
        // Install and data folders both sit under this root, while the script's working folder
        // stays in the plain one, so only the game's own paths are put to the test.
        using var root = new TempFolder("汉末 风云 ");
        var build = CopiedBuild.To(root.File("游戏 目录"));
        var data = root.File("存档 数据");
        var run = WindowRun.Play(_display, build.Dll, data, _dir.Path, MakeACharacter);

        Assert.True(run.ExitCode == 0, run.Output);
        // Play always uses the Data folder, so this test calls WindowRun itself and has to repeat
        // the stack trace check.
        Assert.False(run.PrintedAStackTrace, run.Output);
        Assert.True(run.Shows("回合: 0 / 5"), "the board was not reached: " + run.Output);
        Assert.False(run.Shows(HostTexts.SaveFailed));
        // Declared after root, the store is disposed before it, so the save is closed by the time
        // its folder is removed.
        using var store = SqliteSettings.Open(data);
        Assert.Equal(1, store.Get(SaveKeys.SelectStep, 0));
        // The closing line in the log shows that the game reached its normal end and could write
        // to this folder up to then.
        Assert.Contains("hanmo closed", File.ReadAllText(Path.Combine(data, "hanmo.log")));
    }
}
