/*
 * Checks what the menu does when its scene starts and when btn_start or btn_quit is pressed. The
 * saved select_step decides the way: with 1 the start button loads the board, without it creation
 * opens on role 0 and an interstitial advert is shown.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Menu;

using Menu = Hanmo.Menu;

public class MenuStartTests : MenuTest
{
    [Fact]
    public void The_game_opens_on_the_start_screen_with_every_creation_screen_hidden()
    {
        var host = StartMenu();
        Assert.Equal("Menu", host.Scene.Name);
        Assert.True(host.IsShown("btn_start"));
        Assert.True(host.IsShown("btn_quit"));
        Assert.All(CreationScreens.InOrder.Append("ui_ts"), s => Assert.False(host.IsShown(s), s));
        Assert.Equal(60, host.Engine.TargetFrameRate);
    }

    [Fact]
    public void A_saved_character_goes_straight_to_the_board_without_creation_or_advert()
    {
        // An advert is made available on purpose, so its absence below is due to the saved
        // character and not to a failed load.
        Adverts.InterstitialLoads = LoadOutcome.Succeed;
        var host = StartMenu(("select_step", 1), ("role_index", 2));
        host.RunFrames(1);
        host.Click("btn_start");
        Assert.Equal("Game", host.Scene.Name);
        Assert.DoesNotContain("start", host.Log.Texts);
        Assert.DoesNotContain(Adverts.Calls, c => c.StartsWith("interstitial1.show", StringComparison.Ordinal));
        Assert.Equal(2, Menu.role_index);
    }

    [Fact]
    public void A_new_player_starts_on_role_zero()
    {
        Adverts.InterstitialLoads = LoadOutcome.Succeed;
        var host = StartMenu();
        host.RunFrames(1);
        host.Click("btn_start");
        Assert.Equal("interstitial1.show creation", Adverts.Calls[^1]);
        Assert.True(host.IsShown("ui_role"));
        Assert.Equal([0], Highlighted(host, "btn_role", 4));
        Assert.Equal(Menu.ROEL_INFO[0], host.Text("txt_role_info"));
        Assert.True(host.IsShown("btn_ok"));
        Assert.False(host.IsShown("ui_role/btn_video"));
        Assert.Contains("start", host.Log.Texts);
        Assert.Equal(0, host.Controller<Menu>().select_role_index);
    }

    [Fact]
    public void Quit_ends_the_game()
    {
        var host = StartMenu();
        host.Click("btn_quit");
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void Every_menu_start_sets_the_trait_point_budget_back_to_ten()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        host.Click("ui_tf/btn_video");
        EndVideo(host);
        host.Click("ui_ts/btn_close");
        Raise(host, 0, 3);
        // Background 0 is free and the video adds five points, so the maximum is 10 + 5 = 15, and
        // three raises leave 12.
        Assert.Equal((12, 15), (Menu.point_num, Menu.point_max_num));

        // The point counters are static and survive the scene load, so only a reset by the
        // starting menu can bring both back to ten.
        host.Engine.LoadScene("Menu");
        host.RunFrames(2);
        Assert.Equal((10, 10), (Menu.point_num, Menu.point_max_num));
        Assert.False(host.IsShown("ui_tf"));
    }
}
