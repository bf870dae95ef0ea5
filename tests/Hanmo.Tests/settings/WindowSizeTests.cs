/*
 * Checks how window sizes are limited by the screen and what the window row of the settings panel
 * shows for them. ScreenFit.Shrink is tested alone first, then through the panel with a headless
 * window whose Screen is set by the test. The screen must be set before the panel is opened or a
 * size is asked for, since both results depend on it. The last test covers a size that is no
 * preset.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Settings;

namespace Hanmo.Tests.Settings;

/// <summary>The window sizes on offer, as the screen allows them, and the window given back after full screen.</summary>
public class WindowSizeTests : SettingsTest
{
    /// <summary>
    /// A window may take nine tenths of the screen each way, keeps its shape and is rounded down.
    /// On a screen 1080 high the limit is 972, so 720×1280 becomes 972 × 9/16 = 546.75, that is 546
    /// wide. A size within the limit is left alone.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1920, 1080, 540, 960)]
    [InlineData(720, 1280, 1920, 1080, 546, 972)]
    [InlineData(900, 1600, 1280, 1024, 518, 921)]
    [InlineData(900, 1600, 900, 2400, 810, 1440)]   // a narrow, tall screen limits the width
    [InlineData(900, 1600, 2560, 2880, 900, 1600)]
    [InlineData(720, 1280, 0, 0, 720, 1280)]        // no screen known: as asked
    public void A_window_size_is_kept_on_the_screen_in_its_own_shape(int w, int h, int sw, int sh, int ew, int eh)
    {
        Assert.Equal(new Vector2(ew, eh), ScreenFit.Shrink(new Vector2(w, h), new Vector2(sw, sh)));
    }

    /// <summary>
    /// Columns are the screen, which of the three buttons can be pressed, and the note after
    /// picking the smallest. At 1600 high the limit is 1440, so 1280 fits and 1600 does not.
    /// </summary>
    public static TheoryData<int, int, bool[], string> Screens => new()
    {
        { 0, 0, [true, true, true], "540×960" },
        { 1920, 1080, [true, false, false], "540×960" },
        { 2560, 1600, [true, true, false], "540×960" },
        { 3840, 2160, [true, true, true], "540×960" },
        // Even the smallest is too tall: it is still offered, and the note tells the size it gives.
        { 1366, 768, [true, false, false], "388×691" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Only_the_sizes_that_fit_are_offered_and_the_row_names_the_real_size(int sw, int sh, bool[] offered, string note)
    {
        var host = Start("Menu");
        host.RunFrames(2);
        ((HeadlessWindow)host.Engine.Window).Screen = new Vector2(sw, sh);

        Choose(host, "row_window/btn0");

        for (var i = 0; i < offered.Length; i++)
        {
            var button = host.Engine.FindAny($"ui_settings/row_window/btn{i}")!;
            Assert.Equal(offered[i], button.Button!.Interactable);
            // A button has a tooltip exactly when it cannot be pressed, to say why.
            Assert.Equal(offered[i], button.Tooltip == null);
        }
        Assert.Equal(note, host.Text("ui_settings/row_window/txt_note"));
        // The picked button stays lit even where the real window is smaller than its name, as with
        // 388×691.
        Assert.Equal(["btn0"], Lit(host));
    }

    [Fact]
    public void A_size_saved_on_a_larger_screen_is_shrunk_lit_as_none_and_its_button_cannot_be_pressed()
    {
        var host = Start("Menu", saved: (OptionKeys.Window, 2));
        host.RunFrames(2);
        var window = (HeadlessWindow)host.Engine.Window;
        window.Screen = new Vector2(1920, 1080);
        // The size is asked for again now that the screen is known, and the window shrinks it to
        // 546×972.
        host.Engine.Window.SetWindowSize(900, 1600);

        host.Click("btn_settings");

        Assert.Equal("546×972", host.Text("ui_settings/row_window/txt_note"));
        // The shrunk window matches no preset, so not even the saved choice is lit.
        Assert.Empty(Lit(host));
        Assert.Equal("屏幕放不下 900×1600 的窗口", host.Engine.FindAny("ui_settings/row_window/btn2")!.Tooltip);
        Assert.Equal(ClickResult.NotInteractable, host.TryClick("ui_settings/row_window/btn1"));
        Assert.Equal(new Vector2(546, 972), window.Size);
    }

    [Fact]
    public void Leaving_full_screen_gives_back_the_window_the_player_had_not_a_preset()
    {
        var host = Start("Game");
        host.RunFrames(2);
        // The player dragged the window's edge: a size of their own.
        host.Engine.Window.SetWindowSize(600, 1000);

        Choose(host, "row_screen/btn1");
        Assert.True(host.Engine.Window.Fullscreen);
        // In full screen no window size is lit.
        Assert.Empty(Lit(host));
        Choose(host, "row_screen/btn0");

        // The window returns to 600×1000, the size it had before full screen, and not to the
        // nearest preset.
        Assert.Equal(new Vector2(600, 1000), host.Engine.Window.Size);
        Assert.Equal("600×1000", host.Text("ui_settings/row_window/txt_note"));
        Assert.Empty(Lit(host));
    }

    /// <summary>
    /// Names the lit window buttons by label colour, one lookup per preset, so it follows the
    /// length of WindowPresets.All. A preset without a button would fail here.
    /// </summary>
    private static string[] Lit(Hanmo.Hosting.HeadlessHost host) => Enumerable.Range(0, WindowPresets.All.Count)
        .Select(i => host.Engine.FindAny($"ui_settings/row_window/btn{i}")!)
        .Where(b => b.Child("txt").Label!.Color == Hanmo.Scenes.Theme.OnDark)
        .Select(b => b.Name).ToArray();
}
