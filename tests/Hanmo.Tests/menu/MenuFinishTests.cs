/*
 * Plays creation through to its end and checks what the finished character leaves behind: the
 * saved keys, the summary text, the start money and the way to the board. After the talents are
 * completed, the player either declines the special ability or watches a video and continues with
 * the one drawn; both ways lead to ui_end and save the character. The results are read from the
 * settings of the host and from the static fields of Menu, which outlive a scene load.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Menu;

using Menu = Hanmo.Menu;

public class MenuFinishTests : MenuTest
{
    [Fact]
    public void The_finished_character_is_saved_key_by_key_in_order()
    {
        var host = StartMenu(("total_money", 777));
        host.Click("btn_start");
        host.Click("btn_role1");
        host.Click("btn_ok");
        host.Click("btn_xg2");
        host.Click("btn_xg_ok");
        host.Click("btn_bj2");
        host.Click("btn_bj_ok");
        // Background 2 costs two points, so these three and five levels spend the remaining eight
        // exactly. Talent 5 is raised first to show that saving goes by talent index and not by
        // the order of raising.
        Raise(host, 5, 3);
        Raise(host, 0, 5);
        host.Click("ui_tf/btn_complete");
        // Nothing is written before the ability is settled, so a character given up at this point
        // leaves the earlier save as it was.
        Assert.Empty(host.Settings.Writes);

        host.Click("btn_decline");
        (string, int)[] expected =
        [
            ("total_money", 500), ("role_index", 1), ("xg_index", 2), ("bj_index", 2), ("yn_index", 0),
            ("tf_level0", 5), ("tf_level1", 0), ("tf_level2", 0), ("tf_level3", 0), ("tf_level4", 0), ("tf_level5", 3),
            ("role_value0", 50), ("role_value1", 0), ("role_value2", 0), ("role_value3", 0), ("role_value4", 0),
            ("role_value5", 30), ("select_step", 1),
        ];
        // The whole list is compared, so a missing, extra or reordered write fails. The 777 saved
        // at the start is replaced by 500, and select_step, which lets a later start skip
        // creation, comes last.
        Assert.Equal(expected, host.Settings.OfGame());
        // Each talent level is worth ten: five levels give 50 and three give 30.
        Assert.Equal([50, 0, 0, 0, 0, 30], Menu.role_value);
        Assert.Equal(["@@@@ 50", "@@@@ 0", "@@@@ 0", "@@@@ 0", "@@@@ 0", "@@@@ 30"],
            host.Log.Texts.Where(l => l.StartsWith("@@@@")));
        Assert.Equal(1, Menu.select_step);
    }

    [Fact]
    public void Declining_the_ability_shows_the_summary_of_the_character()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        Raise(host, 5, 3);
        Raise(host, 0, 5);
        host.Click("ui_tf/btn_complete");
        host.Click("btn_decline");
        Assert.False(host.Node("ui_yi_neng0").Shown);
        Assert.True(host.IsShown("ui_end"));
        var summary = host.Text("ui_end/txt_info");
        Assert.Equal(Menu.getStrZZ(), summary);
        // Only opened talents are listed, in index order, and nothing follows them because no
        // ability was drawn.
        Assert.EndsWith("。你拥有神将，医相星卜，。", summary);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(4, 1000)]
    [InlineData(5, 2000)]
    public void The_start_money_of_the_background_replaces_an_earlier_characters_money(int background, int money)
    {
        var host = StartMenu(("total_money", 3210));
        Assert.Equal(3210, Menu.total_money);
        WalkToTalents(host, background);
        // At least one talent must be opened, since the complete button stays hidden until then.
        Raise(host, 0, 1);
        host.Click("ui_tf/btn_complete");
        host.Click("btn_decline");
        Assert.Equal(money, Menu.total_money);
        Assert.Equal(money, host.Settings.Values["total_money"]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_watched_video_draws_a_special_ability_that_the_character_keeps(int drawn)
    {
        var random = new ScriptedRandom(drawn);
        var host = StartMenu(random);
        WalkToTalents(host, 0);
        Raise(host, 1, 1);
        host.Click("ui_tf/btn_complete");
        host.Click("btn_watch");
        Assert.Equal(3, host.Controller<Menu>().video_index);
        Assert.False(host.IsShown("ui_yi_neng1"));

        EndVideo(host);
        Assert.Equal((1, 5), random.Asked.Single());
        Assert.True(host.IsShown("ui_yi_neng1"));
        Assert.False(host.IsShown("ui_ts"));
        // A draw counts from one because a saved yn_index of 0 means no ability. Sprites and names
        // count from zero, so a draw of 2 shows ui_yn1_s and YN_INFO[1] but is saved as 2.
        Assert.Equal("ui_yn" + (drawn - 1) + "_s", host.Node("ui_yi_neng1/img_yn").Image!.Sprite);
        Assert.Equal("恭喜获得" + Menu.YN_INFO[drawn - 1], host.Text("ui_yi_neng1/txt_info"));

        host.Click("btn_continue");
        Assert.False(host.Node("ui_yi_neng1").Shown);
        Assert.True(host.IsShown("ui_end"));
        Assert.Equal(drawn, host.Settings.Values["yn_index"]);
        Assert.EndsWith(Menu.YN_INFO[drawn - 1], host.Text("ui_end/txt_info"));
    }

    [Fact]
    public void The_end_screen_leads_to_the_board_and_the_next_start_skips_creation()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        Raise(host, 3, 1);
        host.Click("ui_tf/btn_complete");
        host.Click("btn_decline");
        host.Click("btn_game");
        Assert.Equal("Game", host.Scene.Name);

        host.Engine.LoadScene("Menu");
        host.RunFrames(2);
        host.Click("btn_start");
        Assert.Equal("Game", host.Scene.Name);
    }
}
