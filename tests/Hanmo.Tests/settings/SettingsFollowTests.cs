/*
 * Opens the settings panel over the Game scene, changes one setting without clicking in the panel,
 * runs a frame and reads what the panel then shows. Lit takes a button as chosen when it wears the
 * primary sprite, and LitIn gathers the names of the chosen buttons in a row. The opening checks
 * fix the starting state, so that each case shows a real change.
 */
using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;

namespace Hanmo.Tests.Settings;

/// <summary>An open settings panel shows the options as they stand after a change made anywhere else.</summary>
public class SettingsFollowTests : SettingsTest
{
    private static bool Lit(HeadlessHost host, string path) => host.Node("ui_settings/" + path).Image!.Sprite == Theme.PrimarySprite;

    /// <summary>
    /// Gives the names in child order. The result is empty when no choice matches the current
    /// value, which the full-screen and resize cases rely on.
    /// </summary>
    private static string[] LitIn(HeadlessHost host, string row) =>
        host.Node("ui_settings/" + row).Children.Where(c => c.Button != null && Lit(host, row + "/" + c.Name)).Select(c => c.Name).ToArray();

    /// <summary>
    /// Each name selects a case of the switch in the test below. The switch has no default, so a
    /// new name needs a case of its own.
    /// </summary>
    public static TheoryData<string> Changes => new() { "f11", "resize", "text", "keys" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_open_panel_follows_a_change_made_elsewhere(string change)
    {
        var host = Start("Game");
        ((HeadlessWindow)host.Engine.Window).Screen = new Vector2(1920, 1080);
        host.RunFrames(2);
        host.Click("btn_settings");
        Assert.Equal(["btn0"], LitIn(host, "row_screen"));
        Assert.Equal(["btn0"], LitIn(host, "row_window"));
        Assert.Equal("540×960", host.Text("ui_settings/row_window/txt_note"));

        switch (change)
        {
            case "f11":
                // What F11 and Alt+Enter do: the window goes full screen, the panel untouched.
                SettingsLayer.ToggleFullscreen();
                host.RunFrames(1);
                Assert.Equal(["btn1"], LitIn(host, "row_screen"));
                Assert.Empty(LitIn(host, "row_window"));
                // In full screen the note gives the size of the screen, set to 1920×1080 at the
                // start.
                Assert.Equal("1920×1080", host.Text("ui_settings/row_window/txt_note"));
                // Going back must light the earlier window size again, so full screen must not
                // lose it.
                SettingsLayer.ToggleFullscreen();
                host.RunFrames(1);
                Assert.Equal(["btn0"], LitIn(host, "row_screen"));
                Assert.Equal(["btn0"], LitIn(host, "row_window"));
                break;
            case "resize":
                // The player drags the window's edge: a size of the player's own, which no choice names.
                host.Engine.Window.SetWindowSize(600, 900);
                host.RunFrames(1);
                Assert.Empty(LitIn(host, "row_window"));
                Assert.Equal("600×900", host.Text("ui_settings/row_window/txt_note"));
                break;
            case "text":
                // Sets the option directly, as a change from outside the panel would; 150 is the
                // row's third choice.
                SettingsLayer.Current!.Options.SetTextSize(150);
                host.RunFrames(1);
                Assert.Equal(["btn2"], LitIn(host, "row_text"));
                break;
            // Tab is pressed at most 40 times. While nothing has the focus the condition compares
            // null with true, so the search goes on.
            case "keys":
                // The keyboard reaches the row and presses its last choice.
                for (var i = 0; i < 40 && host.Engine.Keyboard.Focused?.Path.EndsWith("row_speed/btn1") != true; i++)
                    host.PressKey(GameKey.Tab);
                host.PressKey(GameKey.Enter);
                host.RunFrames(1);
                Assert.Equal(["btn1"], LitIn(host, "row_speed"));
                Assert.Equal(2, SettingsLayer.Current!.Options.Speed);
                break;
        }
    }
}
