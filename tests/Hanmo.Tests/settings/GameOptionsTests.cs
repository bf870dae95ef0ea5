/*
 * Changes options through the settings panel, or starts with them already saved, and reads their
 * effect from the engine: sound volume, window mode and size, text scale and speed. The saved
 * values and the running engine are checked separately, since an option must both be stored and
 * take effect. Other tests cover the panel's own display, the defaults of a fresh game, damaged
 * values, and a window mode that the host fixes.
 */
using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;

namespace Hanmo.Tests.Settings;

public class GameOptionsTests : SettingsTest
{
    /// <summary>What each option does to the running game, read back from the engine.</summary>
    private static object Effect(string option, Engine engine) => option switch
    {
        "volume" => engine.Audio.Volume,
        "fullscreen" => engine.Window.Fullscreen,
        "window" => ((HeadlessWindow)engine.Window).Size,
        "text" => engine.TextScale,
        "speed" => engine.Speed,
        _ => throw new ArgumentException(option),
    };

    /// <summary>
    /// Columns are the button, the key, the value saved, the effect to read, and that effect before
    /// and after. Saved values are whole numbers that the engine sees converted: 90 becomes a
    /// volume of 0.9, 125 a text scale of 1.25, and window 2 a size of 900 by 1600. The effects are
    /// compared as objects, so each literal has the type that Effect returns.
    /// </summary>
    public static TheoryData<string, string, int, string, object, object> Changes => new()
    {
        { "row_volume/btn_down", OptionKeys.Volume, 90, "volume", 1f, 0.9f },
        { "row_mute/btn1", OptionKeys.Mute, 1, "volume", 1f, 0f },
        { "row_screen/btn1", OptionKeys.Fullscreen, 1, "fullscreen", false, true },
        { "row_window/btn2", OptionKeys.Window, 2, "window", new Vector2(540, 960), new Vector2(900, 1600) },
        { "row_text/btn1", OptionKeys.Text, 125, "text", 1f, 1.25f },
        { "row_text/btn2", OptionKeys.Text, 150, "text", 1f, 1.5f },
        { "row_speed/btn1", OptionKeys.Speed, 2, "speed", 1f, 2f },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_option_is_saved_takes_effect_at_once_and_again_at_the_next_start(string button, string key,
        int saved, string option, object before, object after)
    {
        var host = Start("Menu");
        host.RunFrames(2);
        Assert.Equal(before, Effect(option, host.Engine));

        Choose(host, button);

        Assert.Equal(saved, host.Settings.Values[key]);
        Assert.Equal(after, Effect(option, host.Engine));
        // The second start gets the same settings store, so the effect can only come from what the
        // click saved.
        var next = Restart(host.Settings);
        Assert.Equal(after, Effect(option, next.Engine));
    }

    [Fact]
    public void The_panel_opens_on_the_options_as_saved()
    {
        // Full screen is left unsaved, so its row must open on btn0. Volume and mute are both set
        // to show that the muted text takes the place of 30% until the sound is back.
        var host = Start("Game", saved: [(OptionKeys.Volume, 30), (OptionKeys.Mute, 1), (OptionKeys.Window, 1),
            (OptionKeys.Text, 150), (OptionKeys.Speed, 2), ("is_sound", 0)]);
        host.RunFrames(2);

        host.Click("btn_settings");

        // A chosen button is known by its caption's OnDark colour. Rows may have fewer than three
        // buttons, so those not found are dropped.
        string[] Lit(string row) => Enumerable.Range(0, 3)
            .Select(i => host.Engine.FindAny($"ui_settings/{row}/btn{i}"))
            .Where(b => b != null && b.Child("txt").Label!.Color == Theme.OnDark)
            .Select(b => b!.Name).ToArray();
        Assert.Equal("已静音", host.Text("ui_settings/row_volume/txt_note"));
        Assert.Equal(["btn1"], Lit("row_mute"));
        Assert.Equal(["btn1"], Lit("row_clicks"));
        Assert.Equal(["btn0"], Lit("row_screen"));
        Assert.Equal(["btn1"], Lit("row_window"));
        Assert.Equal(["btn2"], Lit("row_text"));
        Assert.Equal(["btn1"], Lit("row_speed"));
        Choose(host, "row_mute/btn0");
        Assert.Equal("30%", host.Text("ui_settings/row_volume/txt_note"));
    }

    [Fact]
    public void Volume_moves_in_steps_and_its_buttons_stop_at_the_ends()
    {
        var host = Start("Menu", saved: (OptionKeys.Volume, 10));
        host.RunFrames(2);

        Choose(host, "row_volume/btn_down");
        Assert.Equal((0f, "0%"), (host.Engine.Audio.Volume, host.Text("ui_settings/row_volume/txt_note")));
        Assert.Equal(ClickResult.NotInteractable, host.TryClick("ui_settings/row_volume/btn_down"));
        // Ten steps of 10 lead from 0 to exactly 100, where the up button must stop answering.
        for (var i = 0; i < 10; i++) host.Click("ui_settings/row_volume/btn_up");
        Assert.Equal(100, host.Settings.Values[OptionKeys.Volume]);
        Assert.Equal(ClickResult.NotInteractable, host.TryClick("ui_settings/row_volume/btn_up"));
    }

    [Fact]
    public void Mute_silences_at_any_volume_and_unmuting_gives_the_volume_back()
    {
        var host = Start("Game", saved: (OptionKeys.Volume, 60));
        host.RunFrames(2);

        Choose(host, "row_mute/btn1");
        // A step taken while muted still counts: 60 becomes 70 unheard, and unmuting then gives
        // 0.7, not the 0.6 from before.
        Choose(host, "row_volume/btn_up");
        Assert.Equal((0f, "已静音"), (host.Engine.Audio.Volume, host.Text("ui_settings/row_volume/txt_note")));
        Choose(host, "row_mute/btn0");
        Assert.Equal(0.7f, host.Engine.Audio.Volume);
    }

    [Fact]
    public void Picking_a_window_size_in_full_screen_goes_back_to_a_window_of_that_size()
    {
        var host = Start("Game", saved: (OptionKeys.Fullscreen, 1));
        host.RunFrames(2);
        var window = (HeadlessWindow)host.Engine.Window;
        Assert.True(window.Fullscreen);

        // Picking a size must also clear the saved full screen option, or the next start would go
        // back to full screen.
        Choose(host, "row_window/btn1");

        Assert.False(window.Fullscreen);
        Assert.Equal(new Vector2(720, 1280), window.Size);
        Assert.Equal(0, host.Settings.Values[OptionKeys.Fullscreen]);
        Assert.Equal("720×1280", host.Text("ui_settings/row_window/txt_note"));
    }

    [Fact]
    public void A_fresh_game_has_full_sound_a_small_window_plain_text_and_normal_speed()
    {
        var host = Start("Menu");
        host.RunFrames(2);

        Assert.Equal((1f, false, new Vector2(540, 960), 1f, 1f),
            (host.Engine.Audio.Volume, host.Engine.Window.Fullscreen, ((HeadlessWindow)host.Engine.Window).Size,
                host.Engine.TextScale, host.Engine.Speed));
        // The defaults apply without being written, so the store holds no option keys until the
        // player changes something.
        Assert.DoesNotContain(host.Settings.WrittenKeys, k => k.StartsWith("opt_", StringComparison.Ordinal));
    }

    /// <summary>
    /// Volume is held within 0 to 100, and text goes to the nearest of 100, 125 and 150: 112 is 12
    /// from 100 but 13 from 125, so it becomes 100. int.MinValue is a case where taking the
    /// distance in plain int arithmetic would overflow. Window 7 ends on the last size, known here
    /// by its width of 900, since an attribute cannot hold a Vector2.
    /// </summary>
    [Theory]
    [InlineData(OptionKeys.Volume, 250, "volume", 1f)]
    [InlineData(OptionKeys.Volume, -5, "volume", 0f)]
    [InlineData(OptionKeys.Text, 130, "text", 1.25f)]
    [InlineData(OptionKeys.Text, 112, "text", 1f)]
    [InlineData(OptionKeys.Text, 150000, "text", 1.5f)]
    [InlineData(OptionKeys.Text, int.MinValue, "text", 1f)]
    [InlineData(OptionKeys.Speed, 3, "speed", 2f)]
    [InlineData(OptionKeys.Speed, 0, "speed", 1f)]
    [InlineData(OptionKeys.Window, 7, "window", 900f)]
    public void A_damaged_saved_option_is_brought_into_range_and_logged(string key, int stored, string option, float expected)
    {
        var host = Start("Menu", saved: (key, stored));
        host.RunFrames(2);

        var effect = Effect(option, host.Engine);
        Assert.Equal(expected, effect is Vector2 size ? size.X : effect);
        Assert.Contains(host.Log.Texts, l => l.Contains(key) && l.Contains(stored.ToString()));
        // Only the value in use is corrected; the stored one stays as it was, and the log names
        // both the key and that number.
        Assert.Equal(stored, host.Settings.Values[key]);
    }

    [Fact]
    public void A_window_mode_fixed_by_the_host_is_kept_over_the_saved_one()
    {
        // The engine is put together by hand here to pass windowModeFixed. The settings layer goes
        // in before the scenes are registered and started, and the saved full screen of 1 must
        // then have no effect.
        var save = new MemorySettings([new(OptionKeys.Fullscreen, 1)]);
        var engine = new Engine(save, new LocalFileSource(onWorker: false));
        SettingsLayer.Install(engine, windowModeFixed: true);
        SceneCatalog.RegisterAll(engine);
        engine.StartScene(SceneCatalog.StartScene);

        Assert.False(engine.Window.Fullscreen);
        Assert.Equal(new Vector2(540, 960), ((HeadlessWindow)engine.Window).Size);
    }
}
