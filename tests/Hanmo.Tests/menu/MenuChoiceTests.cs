/*
 * Plays the role, stance and background screens through clicks on a headless host and checks which
 * choices can be confirmed, what each one shows and what confirming stores. A click on a choice
 * moves the controller's selection, its text and its highlight; the ok button of the screen then
 * puts that selection into the static Menu.role_index, xg_index or bj_index and opens the next
 * screen. The screens follow each other in a fixed order, so a test of a later one must first
 * confirm the earlier ones, by its own clicks or through WalkToBackgrounds.
 */
namespace Hanmo.Tests.Menu;

using Menu = Hanmo.Menu;

public class MenuChoiceTests : MenuTest
{
    // A locked choice is clicked first, so an open one must also hide the video button again.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    public void Only_open_roles_can_be_confirmed_the_others_offer_their_video(int role, bool open)
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_role3");
        host.Click("btn_role" + role);
        Assert.Equal(open, host.IsShown("btn_ok"));
        Assert.Equal(!open, host.IsShown("ui_role/btn_video"));
        // Highlighted returns the index of each lit button, so a match with one element also
        // proves that the highlight of role 3, clicked before, has gone out.
        Assert.Equal([role], Highlighted(host, "btn_role", 4));
        Assert.Equal(Menu.ROEL_INFO[role], host.Text("txt_role_info"));
        Assert.Equal(role, host.Controller<Menu>().select_role_index);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Only_open_stances_can_be_confirmed_the_others_offer_their_video(int stance, bool open)
    {
        var host = StartMenu();
        host.Click("btn_start");
        // Role 0 is preselected and open, so it can be confirmed without a click on a role.
        host.Click("btn_ok");
        host.Click("btn_xg4");
        host.Click("btn_xg" + stance);
        Assert.Equal(open, host.IsShown("btn_xg_ok"));
        Assert.Equal(!open, host.IsShown("btn_xg_video"));
        Assert.Equal([stance], Highlighted(host, "btn_xg", 5));
        Assert.Equal(Menu.XG_INFO[stance], host.Text("txt_xg_info"));
        Assert.Equal(stance, host.Controller<Menu>().select_xg_index);
    }

    [Fact]
    public void A_role_unlocked_by_an_earlier_video_stays_open()
    {
        // The saved role_open3 is what opens role 3 here; without it btn_ok would be hidden behind
        // the video offer and the walk would stop.
        var host = StartMenu(("role_open3", 1));
        host.Click("btn_start");
        host.Click("btn_role3");
        host.Click("btn_ok");
        Assert.Equal(3, Menu.role_index);
        Assert.True(host.IsShown("ui_xg"));
    }

    [Fact]
    public void Confirming_a_role_opens_the_stance_screen_on_stance_zero_with_its_sprites()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_role1");
        host.Click("btn_ok");
        Assert.Equal(1, Menu.role_index);
        Assert.True(host.IsShown("ui_xg"));
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal("ui_xg" + i, host.Node("btn_xg" + i).Image!.Sprite);
            Assert.Equal("ui_xg" + i + "_s", host.Node("btn_xg" + i + "/img_select").Image!.Sprite);
        }
        // The stance screen starts at its own index 0; the confirmed role 1 does not carry over as
        // a selection.
        Assert.Equal([0], Highlighted(host, "btn_xg", 5));
        Assert.Equal(Menu.XG_INFO[0], host.Text("txt_xg_info"));
        Assert.True(host.IsShown("btn_xg_ok"));
        Assert.False(host.IsShown("btn_xg_video"));
        Assert.Contains("select_role_index = 1", host.Log.Texts);
    }

    [Fact]
    public void Confirming_a_stance_opens_the_background_screen_on_background_zero()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_ok");
        host.Click("btn_xg2");
        host.Click("btn_xg_ok");
        Assert.Equal(2, Menu.xg_index);
        Assert.True(host.IsShown("ui_bj"));
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal("ui_bj" + i, host.Node("btn_bj" + i).Image!.Sprite);
            Assert.Equal("ui_bj" + i + "_s", host.Node("btn_bj" + i + "/img_select").Image!.Sprite);
        }
        Assert.Equal([0], Highlighted(host, "btn_bj", 6));
        Assert.Equal("可用特质点数 ：10", host.Text("ui_bj/txt_point"));
        Assert.Equal(Menu.BJ_INFO[0], host.Text("txt_bj_info"));
        Assert.Contains("select_xg_index = 2", host.Log.Texts);
    }

    /// <summary>
    /// The price is taken from the budget of ten when the background is confirmed: background 3
    /// leaves 10 - 3 = 7 points and background 5 leaves 10 - 5 = 5.
    /// </summary>
    [Theory]
    [InlineData(0, "可用特质点数 ：10")]
    [InlineData(3, "可用特质点数 ：7")]
    [InlineData(5, "可用特质点数 ：5")]
    public void A_background_costs_its_trait_points(int background, string points)
    {
        var host = StartMenu();
        WalkToBackgrounds(host);
        host.Click("btn_bj" + background);
        Assert.Equal(Menu.BJ_INFO[background], host.Text("txt_bj_info"));
        Assert.Equal([background], Highlighted(host, "btn_bj", 6));
        Assert.True(host.IsShown("btn_bj_ok"));
        host.Click("btn_bj_ok");
        Assert.Equal(background, Menu.bj_index);
        Assert.True(host.IsShown("ui_tf"));
        Assert.Equal(points, host.Text("ui_tf/txt_point"));
        Assert.Contains("select_bj_index = " + background, host.Log.Texts);
    }

    [Fact]
    public void Earlier_screens_stay_open_beneath_the_later_ones_but_take_no_clicks()
    {
        var host = StartMenu();
        WalkToBackgrounds(host);
        Assert.True(host.Node("ui_role").IsShownInTree);
        Assert.True(host.Node("ui_xg").IsShownInTree);
        // Covered tells a button under another screen from one that is hidden: both buttons are
        // still shown, but the background screen above them takes the click.
        Assert.Equal(Platform.ClickResult.Covered, host.TryClick("btn_xg_ok"));
        Assert.Equal(Platform.ClickResult.Covered, host.TryClick("btn_start"));
    }
}
