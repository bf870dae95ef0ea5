/*
 * Clicks two buttons of the running board and checks the panel text each brings up. StartBoard
 * comes first because it builds the host and forgets the start-up's writes and sounds, which the
 * emptiness checks depend on.
 */
namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class BattleBoardButtonsTests : EventsBoardTest
{
    [Fact]
    public void Next_button_after_the_boss_only_tells_the_player_to_train_more()
    {
        // A saved boss_dead of 1 is what puts btn_next on show.
        StartBoard(("boss_dead", 1));
        Host.RunFrames(2);

        Host.Click("btn_next");

        Assert.True(Host.IsShown("ui_ts"));
        Assert.Equal("江湖险恶，再多锻炼一下吧！", Host.Text("ui_ts/txt_info"));
        Assert.Empty(Host.Settings.Writes);
    }

    [Fact]
    public void Summary_panel_shows_the_character_sentence_and_closes_silently()
    {
        Menu.role_index = 1;
        Menu.xg_index = 3;
        Menu.bj_index = 4;
        Menu.tf_level[1] = 3;
        StartBoard();

        Host.Click("btn_zz");

        Assert.Equal("你是好游侠，红脸长髯，相貌不凡。你拥有篡汉的性格。你是官宦之家。你拥有谋兵，。", Host.Text("ui_zz/txt_info"));
        Host.Click("ui_zz/btn_close");
        Assert.False(Host.IsShown("ui_zz"));
        Assert.Empty(Sounds());
    }
}
