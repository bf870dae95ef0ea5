/*
 * Feeds GamepadInput from a scripted pad and checks the keys it sends, whether it sees a pad, and
 * what panels and settings do in answer. A test sets what is held through _pads, then Run or Tap
 * calls Update once a frame; keys leave through the callback given to the constructor, and the
 * engine's or host's frame follows. A press is a change between two updates, so a button must be
 * seen up before it counts as pressed. Plugged therefore reads the new pad once before a test
 * holds anything.
 */
using Hanmo.Desktop.Input;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Settings;
using Hanmo.Tests.Keyboard;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Input;

/// <summary>The gamepad through the host's input layer: a scripted pad, read frame by frame as the window reads a real one.</summary>
public class GamepadInputTests : GameTest
{
    private const float Frame = 1 / 60f;

    private readonly ScriptedGamepads _pads = new();

    /// <summary>
    /// A row gives either a button of the cross or, with null, a stick position. Positive y is
    /// down, and the axis pushed further decides: 0.6 right with 0.7 up gives Up.
    /// </summary>
    public static TheoryData<string, PadButton?, float, float, GameKey> Directions() => new()
    {
        { "cross up", PadButton.Up, 0, 0, GameKey.Up },
        { "cross down", PadButton.Down, 0, 0, GameKey.Down },
        { "cross left", PadButton.Left, 0, 0, GameKey.Left },
        { "cross right", PadButton.Right, 0, 0, GameKey.Right },
        { "stick left", null, -0.9f, 0.1f, GameKey.Left },
        { "stick down", null, 0.2f, 0.8f, GameKey.Down },
        { "stick up and a little right", null, 0.6f, -0.7f, GameKey.Up },
        { "stick right", null, 0.55f, 0, GameKey.Right },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_direction_moves_the_focus_as_its_arrow_key_does(string _, PadButton? cross, float x, float y, GameKey arrow)
    {
        // Two equal fixtures, one moved by the pad and one by the arrow key, so the keyboard's own
        // result is the measure and no button names are needed for each direction.
        var byPad = new KeyFixture();
        var byKeys = new KeyFixture();
        var input = Plugged(byPad.Engine.PressKey);
        // From the middle of the panel's buttons every direction has somewhere to go.
        foreach (var f in new[] { byPad, byKeys })
        {
            f.Panel.Show();
            f.Press(GameKey.Tab, GameKey.Down);
        }
        var start = byPad.Focused;
        Assert.Equal("btn_close", start);

        if (cross is { } b) _pads.Hold(b);
        else _pads.Stick(x, y);
        // A single frame, so that the held direction moves the focus one step.
        Run(input, byPad.Engine, 1);
        byKeys.Press(arrow);

        Assert.Equal(byKeys.Focused, byPad.Focused);
        // Without this, a direction that did nothing in both fixtures would pass.
        Assert.NotEqual(start, byPad.Focused);
    }

    [Fact]
    public void The_bottom_button_presses_the_focused_button_and_the_right_one_backs_out_as_escape()
    {
        var f = new KeyFixture();
        var input = Plugged(f.Engine.PressKey);
        f.Panel.Show();

        Tap(input, f.Engine, PadButton.South);
        Assert.Equal(["btn_ok"], f.Pressed);
        f.Pressed.Clear();
        Tap(input, f.Engine, PadButton.East);
        Assert.Equal(["btn_close"], f.Pressed);
    }

    [Fact]
    public void A_held_direction_repeats_a_held_button_does_not_and_a_wobbling_stick_counts_once()
    {
        var keys = new List<GameKey>();
        var input = Plugged(keys.Add);

        _pads.Hold(PadButton.Right);
        _pads.Hold(PadButton.South);
        // Pressed at once, again after the wait, once more a repeat later, and not yet a third time.
        Run(input, null, (int)((GamepadInput.RepeatAfter + 2 * GamepadInput.RepeatEvery) / Frame) - 2);
        // The third repeat is due at RepeatAfter + 2 * RepeatEvery and the run stops two frames
        // short of it. The button's key comes before the direction's within the same update.
        Assert.Equal([GameKey.Enter, GameKey.Right, GameKey.Right, GameKey.Right], keys);

        _pads.Release(PadButton.Right);
        _pads.Release(PadButton.South);
        // One update with both let go, so that the stick starts from rest.
        Run(input, null, 1);
        keys.Clear();
        // One position a frame. Were 0.4 taken as letting go, the 0.6 after it would add a third
        // Down.
        foreach (var push in new[] { 0.6f, 0.45f, 0.55f, 0.4f, 0.6f, 0.2f, 0.6f })
        {
            _pads.Stick(0, push);
            Run(input, null, 1);
        }
        // Over the line, wobbling above the release point, then let go (0.2) and pushed again.
        Assert.Equal([GameKey.Down, GameKey.Down], keys);
    }

    [Fact]
    public void A_pad_that_comes_mid_game_is_picked_up_without_pressing_what_it_holds_and_one_that_goes_lets_go()
    {
        var log = new MemoryLogSink();
        GameLog.Sink = log;
        var keys = new List<GameKey>();
        // Built here and not through Plugged, because no pad may be present for the first frames.
        var input = new GamepadInput(_pads, keys.Add, () => { });
        Run(input, null, 5);
        Assert.False(input.AnyConnected);

        // Held before the pad is plugged in, so the pad arrives with the button already down.
        _pads.Hold(PadButton.South, slot: 2);
        _pads.Plug(2, "Second Pad");
        Run(input, null, 1);
        Assert.True(input.AnyConnected);
        Assert.Empty(keys);
        _pads.Release(PadButton.South, slot: 2);
        // This update sees the button up; without it the next hold would look like the old one
        // going on.
        Run(input, null, 1);
        _pads.Hold(PadButton.South, slot: 2);
        _pads.Hold(PadButton.Left, slot: 2);
        Run(input, null, 1);
        Assert.Equal([GameKey.Enter, GameKey.Left], keys);

        // Left is still held when the pad goes, so a direction that outlived its pad could show up
        // as repeats in the second that follows.
        _pads.Unplug(2);
        keys.Clear();
        Run(input, null, 60);
        Assert.Empty(keys);
        Assert.False(input.AnyConnected);
        Assert.Equal(["gamepad connected (slot 2): Second Pad", "gamepad disconnected (slot 2)"],
            log.Texts.Where(l => l.StartsWith("gamepad", StringComparison.Ordinal)));
    }

    [Fact]
    public void Start_opens_the_settings_over_the_game_and_closes_them_and_the_right_button_closes_them_too()
    {
        var host = Start("Menu");
        host.RunFrames(2);
        // The start button goes to the settings callback, while the other buttons reach the engine
        // as keys.
        var input = Plugged(host.Engine.PressKey, SettingsLayer.Toggle);

        Tap(input, host, PadButton.Start);
        Assert.True(host.IsShown("ui_settings"));
        Tap(input, host, PadButton.Start);
        Assert.False(host.IsShown("ui_settings"));
        Tap(input, host, PadButton.Start);
        Tap(input, host, PadButton.East);
        Assert.False(SettingsLayer.Current!.IsOpen);
        // With no panel up, the bottom button presses the start screen's main button.
        Tap(input, host, PadButton.South);
        Assert.True(host.IsShown("ui_role"));
    }

    /// <summary>A pad in slot 0, read once since it came, so that what a test holds next is pressed.</summary>
    private GamepadInput Plugged(Action<GameKey> press, Action? settings = null)
    {
        var input = new GamepadInput(_pads, press, settings ?? (() => { }));
        _pads.Plug(0);
        input.Update(Frame);
        return input;
    }

    /// <summary>
    /// Leaves the button up and read as up, so taps can follow each other and each counts as a new
    /// press. The engine gets a frame after each reading.
    /// </summary>
    private void Tap(GamepadInput input, Engine engine, PadButton button)
    {
        _pads.Hold(button);
        Run(input, engine, 1);
        _pads.Release(button);
        Run(input, engine, 1);
    }

    /// <summary>
    /// The same for a whole host: the pad is read before the host's frame, so the frame that
    /// follows already has the key.
    /// </summary>
    private void Tap(GamepadInput input, HeadlessHost host, PadButton button)
    {
        _pads.Hold(button);
        input.Update(Frame);
        host.RunFrames(1);
        _pads.Release(button);
        input.Update(Frame);
        host.RunFrames(1);
    }

    /// <summary>
    /// The engine is null in tests that only collect keys in a list; then just the pad is read.
    /// </summary>
    private static void Run(GamepadInput input, Engine? engine, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            input.Update(Frame);
            engine?.Frame(Frame);
        }
    }
}
