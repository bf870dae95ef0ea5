namespace Hanmo.Desktop.Input;

/// <summary>What the gamepads report this frame: the window library's pads, or scripted ones in tests.</summary>
public interface IGamepads
{
    /// <summary>How many pads can be attached at once; each sits in a slot from 0.</summary>
    int Slots { get; }

    bool IsConnected(int slot);

    /// <summary>The pad's name as the system gives it, for the log.</summary>
    string Name(int slot);

    bool IsDown(int slot, PadButton button);

    /// <summary>The left stick, each axis from −1 to 1; y grows downwards.</summary>
    (float X, float Y) LeftStick(int slot);
}
