namespace Hanmo.Desktop.Input;

/// <summary>The buttons of a gamepad that the game answers, by their place on the pad.</summary>
public enum PadButton
{
    Up,
    Down,
    Left,
    Right,
    /// <summary>The bottom face button (A on most pads): presses.</summary>
    South,
    /// <summary>The right face button (B on most pads): backs out.</summary>
    East,
    Start,
}
