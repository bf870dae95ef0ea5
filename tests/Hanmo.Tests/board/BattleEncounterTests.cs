/*
 * Covers how a random roll chooses a battle record and what a fight with the boss changes. Rolls
 * are queued in the scripted random source before randBattle takes them, and the chosen record
 * stays in battle_index for makeBattle to open.
 */
namespace Hanmo.Tests.Board;

public class BattleEncounterTests : EventsBoardTest
{
    /// <summary>
    /// The thresholds are cumulative and exclusive: with 40 and 70, rolls 0 to 39 take record 0 and
    /// 40 to 69 take record 1. A roll of 70 fits neither and leaves battle_index at the new board's
    /// 0. A first threshold of -1 matches no roll, so 5 falls through to record 1.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 70, 0)]
    [InlineData(39, 40, 70, 0)]
    [InlineData(40, 40, 70, 1)]
    [InlineData(69, 40, 70, 1)]
    [InlineData(70, 40, 70, 0)]
    [InlineData(99, 40, 100, 1)]
    [InlineData(5, -1, 6, 1)]
    public void Roll_picks_a_record_by_the_cumulative_thresholds(int roll, int first, int second, int record)
    {
        StartBoard();
        EventsTables.SetBattle(0, 0, 0, 0, 0, 0, first, 0);
        EventsTables.SetBattle(1, 0, 0, 0, 0, 0, second, 0);
        Random.Enqueue(roll);

        Board.randBattle();

        Assert.Equal((0, 100), Random.Asked[^1]);
        Assert.Equal(record, Board.battle_index);
    }

    [Fact]
    public void Roll_above_both_thresholds_fights_the_last_battle_again_even_the_boss()
    {
        StartBoard(("turn_count", 5));
        EventsTables.SetBattle(1, 20, 10, 1, 15, 5, 70, 6);
        Random.Enqueue(45);
        Board.randBattle();
        Assert.Equal(1, Board.battle_index);

        // 85 is past record 1's threshold of 70, so battle_index keeps the 1 chosen by the roll of
        // 45.
        Random.Enqueue(85);
        Board.randBattle();
        Assert.Equal(1, Board.battle_index);

        // The boss button selects battle 2. The later roll of 99 matches no threshold and leaves
        // that index, so the boss battle opens again.
        Host.Click("sp_boss/btn_boss");
        Assert.Equal("战报2", Host.Text("ui_battle/txt_info"));
        Host.Click("ui_battle/btn_fight");
        Board.btnResult_ok();
        Random.Enqueue(99);
        Board.randBattle();
        Board.makeBattle();

        Assert.Equal(2, Board.battle_index);
        Assert.Equal("战报2", Host.Text("ui_battle/txt_info"));
    }

    [Fact]
    public void Beating_the_shown_boss_kills_it_for_good_and_clears_the_board()
    {
        StartBoard(("turn_count", 5));
        SetAttributes(40, 40, 40, 40, 40, 40);
        Assert.True(Host.IsShown("sp_boss"));

        Host.Click("sp_boss/btn_boss");
        Host.Click("ui_battle/btn_fight");

        Assert.Equal(1, Game.boss_dead);
        // The order of the writes is checked too: reward, boss flag, then battle count.
        Assert.Equal(["power", "boss_dead", "battle_count"], WrittenKeys());
        Assert.Equal(1, Host.Settings.Values["boss_dead"]);
        Assert.False(Host.Node("sp_boss").Shown);
        Assert.False(Host.Node("img_boss_ts").Shown);
        Host.Click("ui_result/btn_ok");
        Assert.True(Host.IsShown("btn_next"));
    }

    [Fact]
    public void Beating_the_boss_while_it_is_not_shown_leaves_the_board_as_it_is()
    {
        StartBoard();
        SetAttributes(40, 40, 40, 40, 40, 40);
        // Shown by hand while sp_boss stays hidden, so that a win which cleared the board anyway
        // would be noticed by this image disappearing.
        Board.img_boss_ts.Show();

        // Calls the handler directly, since the boss button is not on show to be clicked.
        Board.btnBoss();
        Host.Click("ui_battle/btn_fight");

        Assert.Equal(1, Host.Settings.Values["boss_dead"]);
        Assert.False(Host.Node("sp_boss").Shown);
        Assert.True(Host.Node("img_boss_ts").Shown);
    }

    [Fact]
    public void Losing_to_the_boss_leaves_it_alive()
    {
        StartBoard(("turn_count", 5));

        Host.Click("sp_boss/btn_boss");
        Host.Click("ui_battle/btn_fight");

        Assert.Equal(0, Game.boss_dead);
        Assert.Equal(["battle_count"], WrittenKeys());
        Assert.True(Host.IsShown("sp_boss"));
    }
}
