namespace Hanmo.Tests.Board;

/// <summary>The boss faces the character with its own portrait and heading; every other battle shows the common enemy.</summary>
public class BossPortraitTests : EventsBoardTest
{
    [Theory]
    [InlineData(0, "game/b_head_en0", Game.BattleHeading)]
    [InlineData(1, "game/b_head_en0", Game.BattleHeading)]
    [InlineData(2, Game.BossPortrait, Game.BossHeading)]
    public void The_battle_panel_shows_whom_the_character_fights(int record, string portrait, string heading)
    {
        StartBoard(("turn_count", 5));
        // The boss first, so an ordinary battle after it must put the common face back.
        Host.Click("sp_boss/btn_boss");
        Host.Click("ui_battle/btn_fight");
        if (Host.IsShown("ui_result/btn_relive")) Board.ui_result.Hide();

        Board.battle_index = record;
        Board.makeBattle();

        Assert.Equal(portrait, Host.Node("ui_battle/img_enemy").Image!.Sprite);
        Assert.Equal(heading, Host.Text("ui_battle/heading"));
    }

    [Theory]
    [InlineData(2, 30, Game.BossFallenHeading)]
    [InlineData(2, 0, Game.ResultHeading)]
    [InlineData(0, 30, Game.ResultHeading)]
    public void The_result_of_a_won_boss_battle_says_the_boss_has_fallen(int record, int command, string heading)
    {
        // The boss tests command against 30.
        StartBoard(("turn_count", 5));
        SetAttributes(20, 20, 20, command, 20, 20);
        Board.battle_index = record;
        Board.makeBattle();

        Host.Click("ui_battle/btn_fight");

        Assert.Equal(heading, Host.Text("ui_result/heading"));
    }
}
