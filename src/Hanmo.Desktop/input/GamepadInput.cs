using Hanmo.Platform;

namespace Hanmo.Desktop.Input;

/// <summary>
/// Turns gamepads into the game's keys: the directional pad and the left stick move the focus
/// as the arrow keys do (a held direction repeats), the bottom face button presses as Enter
/// does, the right one backs out as Escape does, and Start opens or closes the settings. Every
/// attached pad drives the game; one that comes or goes mid-game is logged and picked up, and
/// what it held is let go.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>A stick pushed this far counts as a direction, and held until it falls back under <see cref="StickRelease"/>.</summary>
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.35f;

    /// <summary>A held direction repeats after this long, then at every <see cref="RepeatEvery"/>.</summary>
    public const float RepeatAfter = 0.4f;
    public const float RepeatEvery = 0.15f;

    private static readonly PadButton[] Directions = [PadButton.Up, PadButton.Down, PadButton.Left, PadButton.Right];

    private readonly IGamepads _pads;
    private readonly Action<GameKey> _press;
    private readonly Action _settings;
    private readonly Pad[] _slots;

    /// <param name="press">Gives the game a key (the engine's key queue).</param>
    /// <param name="settings">Opens the settings, or closes them when they are up.</param>
    public GamepadInput(IGamepads pads, Action<GameKey> press, Action settings)
    {
        _pads = pads;
        _press = press;
        _settings = settings;
        _slots = new Pad[pads.Slots];
        for (var i = 0; i < _slots.Length; i++) _slots[i] = new Pad();
    }

    /// <summary>True while any pad is attached (an idle game then keeps reading them, since a pad wakes no window).</summary>
    public bool AnyConnected { get; private set; }

    /// <summary>Reads every pad once a frame and gives the game what was pressed.</summary>
    public void Update(float dt)
    {
        var any = false;
        for (var slot = 0; slot < _slots.Length; slot++)
        {
            var pad = _slots[slot];
            var connected = _pads.IsConnected(slot);
            if (connected != pad.Connected)
            {
                pad.Connected = connected;
                pad.Reset();
                if (connected) GameLog.Info($"gamepad connected (slot {slot}): {_pads.Name(slot)}");
                else GameLog.Info($"gamepad disconnected (slot {slot})");
                // What a pad holds as it arrives is not a press.
                if (connected) Read(slot, pad, dt, quiet: true);
            }
            if (!connected) continue;
            any = true;
            Read(slot, pad, dt, quiet: false);
        }
        AnyConnected = any;
    }

    /// <param name="quiet">Only take note of what is held (a pad that has just arrived).</param>
    private void Read(int slot, Pad pad, float dt, bool quiet)
    {
        if (Edge(pad, PadButton.South, _pads.IsDown(slot, PadButton.South)) && !quiet) _press(GameKey.Enter);
        if (Edge(pad, PadButton.East, _pads.IsDown(slot, PadButton.East)) && !quiet) _press(GameKey.Escape);
        if (Edge(pad, PadButton.Start, _pads.IsDown(slot, PadButton.Start)) && !quiet) _settings();

        var held = Held(slot, pad);
        if (held != pad.Direction)
        {
            pad.Direction = held;
            pad.Repeat = RepeatAfter;
            if (held is { } pressed && !quiet) _press(KeyOf(pressed));
            return;
        }
        if (held is not { } still || quiet) return;
        pad.Repeat -= dt;
        if (pad.Repeat > 0) return;
        pad.Repeat += RepeatEvery;
        _press(KeyOf(still));
    }

    /// <summary>The one direction held now: the pad's cross first, else the stick along its stronger axis.</summary>
    private PadButton? Held(int slot, Pad pad)
    {
        var byStick = pad.ByStick;
        pad.ByStick = false;
        foreach (var d in Directions)
            if (_pads.IsDown(slot, d))
                return d;
        var (x, y) = _pads.LeftStick(slot);
        // A stick already counted stays held down to a smaller push, so a wobble at the edge is not many presses.
        var reach = byStick && pad.Direction != null ? StickRelease : StickPress;
        if (Math.Max(Math.Abs(x), Math.Abs(y)) < reach) return null;
        pad.ByStick = true;
        return Math.Abs(x) >= Math.Abs(y) ? (x > 0 ? PadButton.Right : PadButton.Left) : (y > 0 ? PadButton.Down : PadButton.Up);
    }

    private static bool Edge(Pad pad, PadButton button, bool down)
    {
        var bit = 1 << (int)button;
        var was = (pad.Buttons & bit) != 0;
        pad.Buttons = down ? pad.Buttons | bit : pad.Buttons & ~bit;
        return down && !was;
    }

    private static GameKey KeyOf(PadButton direction) => direction switch
    {
        PadButton.Up => GameKey.Up,
        PadButton.Down => GameKey.Down,
        PadButton.Left => GameKey.Left,
        _ => GameKey.Right,
    };

    private sealed class Pad
    {
        public bool Connected;
        public int Buttons;
        public PadButton? Direction;
        public bool ByStick;
        public float Repeat;

        public void Reset()
        {
            Buttons = 0;
            Direction = null;
            ByStick = false;
            Repeat = 0;
        }
    }
}
