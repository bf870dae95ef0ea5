/*
 * Feeds saves with out-of-range values to a headless game and checks what the board shows
 * afterwards. The rows of Saves drive two theories: one enters the board directly as a finished
 * character, the other first makes a new character over the same save. Both start through
 * StartMenu, open the panels with BoardTour, then check the clamped values and the log. The value
 * checks read static state of Game and Menu, so they must run before another game is started in
 * the process.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

using Menu = Hanmo.Menu;

/// <summary>
/// Saves holding values no version of the game writes, played through both scenes with every
/// panel opened: nothing throws, nothing shows a sprite that is not there, and the board's
/// numbers read as the clamped values.
/// </summary>
public class DamagedSaveScreensTests : GameTest
{
    /// <summary>
    /// Each row is a label, passed to the checks so a failure names its damage, and the keys to
    /// store. The int.MinValue entries matter because negating that number gives it back, so a
    /// clamp built on a sign flip would leave it negative.
    /// </summary>
    public static TheoryData<string, (string, int)[]> Saves() => new()
    {
        { "role past the last", [("role_index", 9)] },
        { "stance below the first", [("xg_index", -1)] },
        { "background past the last", [("bj_index", 8)] },
        { "talent above 5", [("tf_level3", 7), ("tf_level0", 99)] },
        { "turn far past the limit", [("turn_count", 99)] },
        { "negative turn", [("turn_count", -3)] },
        { "ability past the last", [("yn_index", 6)] },
        { "skill level far above the top", [("skill_open0", 1), ("skill_lv0", 99), ("skill_open4", 1), ("skill_lv4", 6)] },
        { "open skill at a negative level", [("skill_open2", 1), ("skill_lv2", -4)] },
        { "skill flags not 0 or 1", [("skill_open1", 3), ("skill_lv1", 1), ("skill_read1", 2), ("skill_read3", -1)] },
        { "boss flag 5", [("boss_dead", 5), ("turn_count", 5)] },
        { "negative battles, power and money", [("battle_count", -7), ("power", -50), ("total_money", int.MinValue)] },
        { "negative attributes", [("role_value0", -3), ("role_value5", int.MinValue)] },
        { "open flags out of range", [("role_open2", -2), ("role_open3", 4), ("xg_open4", 9)] },
        { "step past finished", [("select_step", 9)] },
        {
            "everything at once", [("role_index", 9), ("xg_index", -1), ("tf_level2", 7), ("turn_count", 99), ("yn_index", 6),
                ("skill_open0", 1), ("skill_lv0", 99), ("boss_dead", 5), ("bj_index", -2), ("power", 1_000_000)]
        },
    };

    /// <summary>
    /// A select_step in the row goes last, after the one passed in, so for the row holding 9 the
    /// list ends 1, 9.
    /// </summary>
    private static HeadlessHost StartMenu((string Key, int Value)[] saved, int selectStep)
    {
        // Both tours press video buttons, so a video must be ready and must finish for the rewards
        // behind them to open.
        var adverts = new ScriptedAdverts { VideoReady = true, VideoEnds = VideoResult.Finished };
        var values = saved.Where(s => s.Key != "select_step").Append(("select_step", selectStep))
            .Concat(saved.Where(s => s.Key == "select_step"));
        var host = Start(adverts, saved: values.ToArray());
        host.RunFrames(2);
        return host;
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_finished_character_on_a_damaged_save_plays_the_board_and_every_panel(string damage, (string, int)[] saved)
    {
        // Step 1 marks a finished character, which is why one press of the start button leads
        // straight to the board.
        var host = StartMenu(saved, selectStep: 1);

        host.Click("btn_start");
        // The board reads its four data files one a frame.
        host.RunFrames(10);
        Assert.Equal("Game", host.Scene.Name);
        new BoardTour(host).Run();

        AssertBoardReadsClampedValues(host, damage);
        AssertNoErrorLogged(host, damage);
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_new_character_over_a_damaged_save_goes_through_every_creation_screen(string damage, (string, int)[] saved)
    {
        // The row's own select_step is dropped, since it would override the 0 that sends the start
        // button to the creation screens. The row holding only that key thus runs here as an
        // undamaged save.
        var host = StartMenu(saved.Where(s => s.Item1 != "select_step").ToArray(), selectStep: 0);

        CreationTour.Run(host);

        Assert.Equal("Game", host.Scene.Name);
        // Creation has to store the finished step itself, as the save began at 0.
        Assert.Equal(1, host.Settings.Get("select_step", 0));
        new BoardTour(host).Run();
        AssertBoardReadsClampedValues(host, damage);
        AssertNoErrorLogged(host, damage);
    }

    private static void AssertBoardReadsClampedValues(HeadlessHost host, string damage)
    {
        Assert.True(Game.turn_count is >= 0 and <= Game.MAX_TURN, damage);
        Assert.Matches(@"^回合: [0-5] / 5$", host.Text("txt_turn"));
        Assert.Matches(@"^game/img_r[0-3]$", host.Node("sp_role").Image!.Sprite);
        Assert.All(Menu.tf_level, l => Assert.InRange(l, 0, 5));
        Assert.All(Menu.role_value, v => Assert.True(v >= 0, damage));
        // An array or collection put into the text by mistake would print its type name, such as
        // System.Int32[].
        Assert.DoesNotContain("System.", Menu.getStrZZ());
    }

    /// <summary>An error line would be a sprite looked up by a bad index, a table read past its end, a routine that threw.</summary>
    private static void AssertNoErrorLogged(HeadlessHost host, string damage) =>
        Assert.True(!host.Log.Lines.Any(l => l.Level == LogLevel.Error),
            damage + ": " + string.Join(" | ", host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Line)));
}
