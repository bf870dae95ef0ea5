/*
 * Answers GamepadInput from Raylib's current state, keeping none of its own, and translates the
 * game's buttons into the library's by their place on the pad.
 */
using Raylib_cs;

namespace Hanmo.Desktop.Input;

/// <summary>The gamepads attached to this machine, as the window library reads them at each frame's input poll.</summary>
public sealed class DeviceGamepads : IGamepads
{
    /// <summary>
    /// GamepadInput sizes its array from this once, at construction.
    /// </summary>
    public int Slots => 4;

    public bool IsConnected(int slot) => Raylib.IsGamepadAvailable(slot);

    public string Name(int slot) => Raylib.GetGamepadName_(slot);

    /// <summary>
    /// Start falls to the last arm, as would any button not listed.
    /// </summary>
    public bool IsDown(int slot, PadButton button) => Raylib.IsGamepadButtonDown(slot, button switch
    {
        PadButton.Up => GamepadButton.LeftFaceUp,
        PadButton.Down => GamepadButton.LeftFaceDown,
        PadButton.Left => GamepadButton.LeftFaceLeft,
        PadButton.Right => GamepadButton.LeftFaceRight,
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        _ => GamepadButton.MiddleRight,
    });

    /// <summary>
    /// Raw axis values: GamepadInput applies the thresholds and reads positive Y as down.
    /// </summary>
    public (float X, float Y) LeftStick(int slot) =>
        (Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY));
}
