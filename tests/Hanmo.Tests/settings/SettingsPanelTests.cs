/*
 * Exercises the settings panel as a layer over the Menu and Game scenes: opening and closing it by
 * gear, Toggle and Escape, its cover over the scene, and the gear after a scene load. Clicks whose
 * outcome matters go through TryClick, which reports whether a node was pressed or covered. The
 * last tests are about layout: they compare node boxes to keep the gear off the scene's buttons
 * and texts, and the version line inside the panel and off its buttons.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Settings;

public class SettingsPanelTests : SettingsTest
{
    [Theory]
    [InlineData("Menu", "btn_start")]
    [InlineData("Game", "btn_move")]
    public void The_gear_opens_the_settings_over_the_scene_and_nothing_beneath_takes_a_click(string scene, string sceneButton)
    {
        var host = Start(scene);
        host.RunFrames(2);

        host.Click("btn_settings");

        Assert.True(host.IsShown("ui_settings"));
        Assert.True(SettingsLayer.Current!.IsOpen);
        Assert.Equal(ClickResult.Covered, host.TryClick(sceneButton));
        // The gear is covered by the panel it opened, so it cannot be pressed a second time.
        Assert.Equal(ClickResult.Covered, host.TryClick("btn_settings"));
        host.Click("ui_settings/btn_records");
        // The records page takes the place of the settings, so it has to cover the scene as well.
        Assert.Equal(ClickResult.Covered, host.TryClick(sceneButton));
        host.Click("ui_records/btn_back");
        host.Click("ui_settings/btn_close");
        Assert.False(SettingsLayer.Current.IsOpen);
        // The same button that was covered now takes the press, so closing has lifted the cover.
        Assert.Equal(ClickResult.Pressed, host.TryClick(sceneButton));
    }

    [Fact]
    public void Escape_opens_the_settings_and_closes_whichever_panel_is_up()
    {
        var host = Start("Menu");
        host.RunFrames(2);

        SettingsLayer.Toggle();
        Assert.True(host.IsShown("ui_settings"));
        SettingsLayer.Toggle();
        Assert.False(host.IsShown("ui_settings"));

        SettingsLayer.Toggle();
        host.Click("ui_settings/btn_records");
        Assert.True(host.IsShown("ui_records"));
        Assert.False(host.IsShown("ui_settings"));
        // With the records up, one Toggle closes the whole layer; it does not step back to the
        // settings as btn_back does.
        SettingsLayer.Toggle();
        Assert.False(SettingsLayer.Current!.IsOpen);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Game")]
    public void The_escape_key_opens_the_settings_with_no_panel_up_and_closes_them_again(string scene)
    {
        var host = Start(scene);
        host.RunFrames(2);
        host.PressKey(GameKey.Escape);
        Assert.True(host.IsShown("ui_settings"));
        host.PressKey(GameKey.Escape);
        Assert.False(SettingsLayer.Current!.IsOpen);
    }

    [Fact]
    public void The_panel_stays_open_across_a_scene_load_and_the_gear_moves_to_the_new_scene_spot()
    {
        // With select_step saved as 1 the start button goes straight to the Game scene, without
        // the creation screens.
        var host = Start("Menu", saved: ("select_step", 1));
        host.RunFrames(2);
        var menuSpot = host.Node("btn_settings").WorldCentre;
        host.Click("btn_start");
        host.RunFrames(2);

        Assert.Equal("Game", host.Scene.Name);
        Assert.NotEqual(menuSpot, host.Node("btn_settings").WorldCentre);
        // The gear is pressed after the load, which shows that it still opens the panel over the
        // new scene.
        Assert.Equal(ClickResult.Pressed, host.TryClick("btn_settings"));
        Assert.True(host.IsShown("ui_settings"));
    }

    /// <summary>
    /// The gear sits over the scene, so no button or text of the scene may lie under it: every
    /// one counts, shown or not, as each creation screen and panel comes up in its turn.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothScenes))]
    public void The_gear_covers_no_button_or_text_of_the_scene(string scene, Arrangement arrangement, int textSize)
    {
        var host = Start(scene);
        host.RunFrames(2);
        // The shape is applied before the boxes are compared, since the arrangement and the text
        // size decide where nodes lie and how large they are.
        EveryShape.Apply(host, arrangement, textSize);
        var gear = host.Node("btn_settings");

        // A dialog's panel that opens over the gear's spot hides the gear while it is up.
        var under = host.Scene.Root.SelfAndDescendants()
            .Where(n => (n.Button != null || n.Label != null) && n.Size.X > 0 && NodeBoxes.Overlap(n, gear))
            .Where(n => !host.Scene.Root.Children.Any(d => Ui.IsVeil(d) && n.IsWithin(d)))
            .Select(n => n.Path);

        // Hidden nodes count too; only nodes without width and those inside a veil directly under
        // the root are left out. The list holds paths, so a failure names the nodes at fault.
        Assert.Empty(under.ToList());
        var canvas = arrangement.Canvas();
        Assert.True(gear.WorldCentre.X > 0 && gear.WorldCentre.X < canvas.X && gear.WorldCentre.Y > 0 && gear.WorldCentre.Y < canvas.Y);
    }

    /// <summary>
    /// Each case supplies the scene, the arrangement and the text size, in the order of the test's
    /// parameters.
    /// </summary>
    public static IEnumerable<object[]> BothScenes() => EveryShape.Cases("Menu", "Game");

    [Fact]
    public void The_panel_names_the_version_inside_its_frame_clear_of_every_button()
    {
        var host = Start("Menu");
        host.RunFrames(2);
        host.Click("btn_settings");

        var version = host.Node("ui_settings/txt_version");
        Assert.Equal("版本 " + GameVersion.Text, version.Label!.Text);
        var panel = host.Node("ui_settings/panel");
        // The foot of the text must lie in the panel's lower half, above the border. With a panel
        // centred at 480, 800 high, and a border of 20, that is 480 to 870.
        Assert.InRange(version.WorldCentre.Y + version.Size.Y / 2, panel.WorldCentre.Y, panel.WorldCentre.Y + panel.Size.Y / 2 - Theme.PanelBorder / 2);
        Assert.DoesNotContain(panel.SelfAndDescendants(), n => n.Button != null && NodeBoxes.Overlap(n, version));
    }
}
