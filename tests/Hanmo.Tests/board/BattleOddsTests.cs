/*
 * Covers the two comparison lines on the battle panel and the reason given after a loss. Each
 * battle is opened, its panel text read, and then fought, so the figures shown are held against
 * the real outcome. A line is jade when the player meets the requirement and cinnabar when not.
 */
using Hanmo.Scenes;

namespace Hanmo.Tests.Board;

/// <summary>The battle panel tells what the fight compares, and a lost battle's result says why it was lost.</summary>
public class BattleOddsTests : EventsBoardTest
{
    /// <summary>
    /// In the last case three battles are fought, so the enemy is 10 + 8 × 3 = 34 and the need is
    /// 20 + 5 × 3 = 35; 40 passes both and the reason is empty. An equal sum counts as behind, and
    /// a battle without a test shows its line as ahead. When both fall short, the reason names the
    /// sum first and then the attribute.
    /// </summary>
    [Theory]
    [InlineData("equal sum, no test", new[] { 10, 10, 10, 10, 10, 10 }, 60, 0, 0, 0, 0, 0,
        "我方六项之和 60，敌方战力 60", false, "此战不考校单项属性", true, "六项之和 60 未能胜过敌方战力 60。")]
    [InlineData("test one short", new[] { 5, 40, 5, 5, 5, 5 }, 10, 0, 2, 41, 0, 0,
        "我方六项之和 65，敌方战力 10", true, "考校智力：我方 40，需达 41", false, "智力 40 未达要求 41。")]
    [InlineData("both short", new[] { 10, 10, 10, 10, 10, 10 }, 70, 0, 4, 20, 0, 0,
        "我方六项之和 60，敌方战力 70", false, "考校统帅：我方 10，需达 20", false, "六项之和 60 未能胜过敌方战力 70；统帅 10 未达要求 20。")]
    [InlineData("grown with three fought, won", new[] { 0, 0, 0, 0, 0, 40 }, 10, 8, 6, 20, 5, 3,
        "我方六项之和 40，敌方战力 34", true, "考校杂艺：我方 40，需达 35", true, "")]
    public void The_panel_shows_both_comparisons_and_a_loss_names_what_fell_short(string name, int[] attributes,
        int enemy, int enemyGrowth, int tested, int need, int needGrowth, int fought,
        string sumLine, bool sumAhead, string testLine, bool testAhead, string reason)
    {
        StartBoard(("battle_count", fought));
        EventsTables.SetBattle(0, enemy, enemyGrowth, tested, need, needGrowth, 100, 5);
        SetAttributes(attributes);
        Board.battle_index = 0;

        // The panel has to be read before the fight, which raises the battle count that both
        // requirements depend on.
        Board.makeBattle();

        Assert.Equal(sumLine, Host.Text("ui_battle/txt_sum"));
        Assert.Equal(testLine, Host.Text("ui_battle/txt_test"));
        Assert.Equal(sumAhead ? Theme.Jade : Theme.Cinnabar, ColourOf("ui_battle/txt_sum"));
        Assert.Equal(testAhead ? Theme.Jade : Theme.Cinnabar, ColourOf("ui_battle/txt_test"));

        Host.Click("ui_battle/btn_fight");

        // An empty reason in the case data stands for a win, so the fight must agree with the
        // panel's two comparisons.
        Assert.True(Game.game_win == (reason == "" ? 10 : 11), name + ": the fight and the panel disagree");
        Assert.Equal(reason != "", Host.IsShown("ui_result/txt_why"));
        if (reason != "") Assert.Equal(reason, Host.Text("ui_result/txt_why"));
        // After a loss the reason is shown without the reward text.
        Assert.False(reason != "" && Host.IsShown("ui_result/txt_info"));
    }

    [Fact]
    public void A_revived_fight_shows_the_odds_it_will_be_fought_at()
    {
        StartBoard();
        EventsTables.SetBattle(0, 60, 30, 0, 0, 0, 100, 4);
        SetAttributes(10, 10, 10, 10, 10, 10);
        Board.battle_index = 0;
        Board.makeBattle();
        Host.Click("ui_battle/btn_fight");

        // Relive opens the battle panel again by itself, so the new odds can be read without
        // another makeBattle.
        Board.Relive();

        // Every attribute five higher, the enemy one battle stronger: 90 against 90 still loses.
        Assert.Equal("我方六项之和 90，敌方战力 90", Host.Text("ui_battle/txt_sum"));
        Assert.Equal(Theme.Cinnabar, ColourOf("ui_battle/txt_sum"));
        Host.Click("ui_battle/btn_fight");
        Assert.Equal("六项之和 90 未能胜过敌方战力 90。", Host.Text("ui_result/txt_why"));
    }
}
