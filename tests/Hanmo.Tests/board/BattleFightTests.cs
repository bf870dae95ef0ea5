/*
 * Plays whole fights through the real board and checks the verdict, the reward, the saved keys,
 * the panels and the sounds. Each test starts the board, sets the six attributes and often
 * overwrites a battle record, then opens the battle and clicks its fight button. The verdict is
 * read from the static Game.game_win, 10 for a win and 11 for a loss. Game.battle_count rises with
 * each fight and makes the following one harder, so the order of fights inside a test matters.
 */
namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class BattleFightTests : EventsBoardTest
{
    /// <summary>
    /// Selects the record before makeBattle opens the panel, then fights by a real click, so the
    /// button's wiring is tested along with the rule.
    /// </summary>
    private void Fight(int record)
    {
        Board.battle_index = record;
        Board.makeBattle();
        Host.Click("ui_battle/btn_fight");
    }

    /// <summary>
    /// Attributes to test are numbered from 1, so 2 means the second value, and 0 or less tests
    /// nothing. Growth is multiplied by battles fought: a need of 20 growing by 8 is 44 after three
    /// fights, which 44 meets, but 52 after four. In the last row the enemy is 2 + 2 ×
    /// int.MaxValue, exactly 2^32, which would wrap to 0 in 32 bits and hand the character a false
    /// win.
    /// </summary>
    public static TheoryData<string, int[], int, int, int, int, int, int, bool> Outcomes => new()
    {
        // case, attributes, enemy base, enemy growth, tested attribute, need base, need growth, battles fought, won
        { "sum equal to the enemy loses", [10, 10, 10, 10, 10, 10], 60, 0, 0, 0, 0, 0, false },
        { "sum one above the enemy wins", [10, 10, 10, 10, 10, 11], 60, 0, 0, 0, 0, 0, true },
        { "no test: only the sum counts", [61, 0, 0, 0, 0, 0], 60, 0, 0, 999, 0, 0, true },
        { "a negative test number tests nothing", [61, 0, 0, 0, 0, 0], 60, 0, -1, 999, 0, 0, true },
        { "tested attribute equal to the need passes", [5, 40, 5, 5, 5, 5], 10, 0, 2, 40, 0, 0, true },
        { "tested attribute one below loses", [500, 39, 5, 5, 5, 5], 10, 0, 2, 40, 0, 0, false },
        { "enemy grows with battles fought", [10, 10, 10, 10, 10, 10], 30, 10, 0, 0, 0, 3, false },
        { "need grows with battles fought", [100, 0, 0, 0, 0, 44], 10, 0, 6, 20, 8, 3, true },
        { "need reached one battle earlier falls short later", [100, 0, 0, 0, 0, 44], 10, 0, 6, 20, 8, 4, false },
        { "a sum past the 32-bit range does not wrap round", [int.MaxValue, int.MaxValue, 1, 0, 0, 0], 0, 0, 0, 0, 0, 0, true },
        { "an enemy past the 32-bit range does not wrap round", [int.MaxValue, 0, 0, 0, 0, 0], 2, int.MaxValue, 0, 0, 0, 2, false },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Fight_compares_the_attributes_with_the_growing_requirements(string name, int[] attributes,
        int enemy, int enemyGrowth, int tested, int need, int needGrowth, int fought, bool won)
    {
        StartBoard(("battle_count", fought));
        SetAttributes(attributes);
        // The closing 7 is the power a win pays, checked below against Game.power.
        EventsTables.SetBattle(1, enemy, enemyGrowth, tested, need, needGrowth, 100, 7);

        Fight(1);

        Assert.True(won == (Game.game_win == 10), name);
        Assert.Equal(won ? 10 : 11, Game.game_win);
        Assert.Equal(won ? 7 : 0, Game.power);
        Assert.Equal(fought + 1, Game.battle_count);
        // Order counts here: a win saves power before battle_count, while a loss saves
        // battle_count alone.
        var keys = won ? new[] { "power", "battle_count" } : ["battle_count"];
        Assert.Equal(keys, WrittenKeys());
        Assert.Equal(fought + 1, Host.Settings.Values["battle_count"]);
        Assert.False(Host.IsShown("ui_battle"));
        Assert.True(Host.IsShown("ui_result"));
    }

    /// <summary>
    /// The enemy starts at 50 and grows by 20 per fight, so it stands at 50, 70 and 90. Sums of 50
    /// and 90 only equal it and lose; 71 beats 70 and wins.
    /// </summary>
    [Fact]
    public void Each_fight_counts_whether_won_or_lost_and_raises_the_next()
    {
        StartBoard();
        EventsTables.SetBattle(0, 50, 20, 0, 0, 0, 100, 1);
        SetAttributes(50, 0, 0, 0, 0, 0);

        Fight(0);
        Assert.Equal((11, 1), (Game.game_win, Game.battle_count));
        // A lost result hides btn_ok, so btnResult_ok is called directly here, whereas the win
        // below can be closed by a click.
        Board.btnResult_ok();
        SetAttributes(71, 0, 0, 0, 0, 0);

        Fight(0);
        Assert.Equal((10, 2), (Game.game_win, Game.battle_count));
        Host.Click("ui_result/btn_ok");

        SetAttributes(90, 0, 0, 0, 0, 0);
        Fight(0);
        Assert.Equal((11, 3), (Game.game_win, Game.battle_count));
    }

    [Fact]
    public void Battle_panel_shows_both_portraits_unfitted_and_the_battle_text()
    {
        Menu.role_index = 2;
        StartBoard();

        Board.battle_index = 1;
        Board.makeBattle();

        Assert.True(Host.IsShown("ui_battle/btn_fight"));
        Assert.Equal("战报1", Host.Text("ui_battle/txt_info"));
        Assert.Equal("game/b_head2", Host.Node("ui_battle/img_role").Image!.Sprite);
        Assert.Equal("game/b_head_en0", Host.Node("ui_battle/img_enemy").Image!.Sprite);
        Assert.Equal(new System.Numerics.Vector2(220, 220), Host.Node("ui_battle/img_enemy").Size);
        Assert.Equal(["as_battle"], Sounds());
    }

    [Fact]
    public void Won_result_shows_the_reward_and_ok_only()
    {
        StartBoard();
        SetAttributes(20, 0, 0, 0, 0, 0);

        Fight(0);

        Assert.Equal("game/img_win", Host.Node("ui_result/img_result").Image!.Sprite);
        Assert.Equal("修为 + 3", Host.Text("ui_result/txt_info"));
        Assert.True(Host.IsShown("ui_result/txt_info"));
        Assert.True(Host.IsShown("ui_result/btn_ok"));
        Assert.False(Host.IsShown("ui_result/btn_restart"));
        Assert.False(Host.IsShown("ui_result/btn_relive"));
        // Opening the battle plays the first as_battle; the fight click adds as_win and then
        // as_battle again.
        Assert.Equal(["as_battle", "as_win", "as_battle"], Sounds());

        Host.Click("ui_result/btn_ok");
        Assert.False(Host.IsShown("ui_result"));
        Assert.Equal(3, Sounds().Length);
    }

    /// <summary>
    /// Winning first leaves the reward text and btn_ok switched on, so the loss has to hide them
    /// itself instead of finding them hidden already.
    /// </summary>
    [Fact]
    public void Lost_result_after_a_win_offers_restart_and_revival_and_no_text()
    {
        StartBoard();
        SetAttributes(20, 0, 0, 0, 0, 0);
        Fight(0);
        Host.Click("ui_result/btn_ok");
        SetAttributes(0, 0, 0, 0, 0, 0);
        // Drops the first fight's sounds, so the list below holds the second fight alone.
        MarkSounds();

        Fight(0);

        Assert.Equal("game/img_lose", Host.Node("ui_result/img_result").Image!.Sprite);
        Assert.False(Host.IsShown("ui_result/txt_info"));
        Assert.False(Host.IsShown("ui_result/btn_ok"));
        Assert.True(Host.IsShown("ui_result/btn_restart"));
        Assert.True(Host.IsShown("ui_result/btn_relive"));
        Assert.Equal(["as_battle", "as_lose", "as_battle"], Sounds());
    }
}
