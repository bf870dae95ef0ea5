/*
 * Checks which button presses make a sound, by counting the entries of one sound source in the
 * engine's log. The menu's buttons follow the saved is_sound flag, the board's button sounds
 * whatever the flag says, and the settings panel follows the scene beneath it. Each test starts a
 * host, clicks through its nodes and then reads the count.
 */
using Hanmo.Hosting;

namespace Hanmo.Tests.Settings;

using Menu = Hanmo.Menu;

public class MenuClickSoundTests : SettingsTest
{
    private static int Clicks(HeadlessHost host, string source = "as_btn") =>
        host.Engine.SoundLog.Count(s => s.Source == source);

    [Fact]
    public void The_menu_click_switch_writes_the_saved_flag_and_the_menu_follows_it_now_and_after_a_restart()
    {
        var host = Start("Menu");
        host.RunFrames(2);
        Assert.Equal(1, Menu.is_sound);

        Choose(host, "row_clicks/btn1");
        host.Click("ui_settings/btn_close");

        Assert.Equal((0, 0), (Menu.is_sound, host.Settings.Values["is_sound"]));
        host.Click("btn_start");
        Assert.Equal(0, Clicks(host));

        var next = Restart(host.Settings);
        Assert.Equal(0, Menu.is_sound);
        next.Click("btn_start");
        Assert.Equal(0, Clicks(next));
        Choose(next, "row_clicks/btn0");
        Assert.Equal(1, next.Settings.Values["is_sound"]);
        next.Click("ui_settings/btn_close");
        next.Click("ui_role/btn_role1");
        // The start button was pressed while the flag was still 0, so only the role button's press
        // is counted.
        Assert.Equal(1, Clicks(next));
    }

    [Fact]
    public void The_board_clicks_whatever_the_menu_switch_says()
    {
        var host = Start("Game", saved: ("is_sound", 0));
        host.RunFrames(2);
        Choose(host, "row_clicks/btn1");
        host.Click("ui_settings/btn_close");

        host.Click("btn_move");

        Assert.Equal(1, Clicks(host));
    }

    [Theory]
    [InlineData("Menu", 1, 3)]
    [InlineData("Menu", 0, 0)]
    [InlineData("Game", 0, 3)]
    public void The_panel_clicks_as_the_scene_beneath_does(string scene, int menuClicks, int heard)
    {
        var host = Start(scene, saved: ("is_sound", menuClicks));
        host.RunFrames(2);
        // The flag is static and is set by hand here, so that the board is tried with the menu's
        // switch off.
        if (scene == "Game") Menu.is_sound = menuClicks;

        host.Click("btn_settings");
        host.Click("ui_settings/row_speed/btn1");
        host.Click("ui_settings/btn_close");

        // Three presses, on the gear, a choice and the close button, give three sounds or none.
        Assert.Equal(heard, Clicks(host, "as_option"));
    }
}
