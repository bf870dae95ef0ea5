namespace Hanmo.Platform;

/// <summary>The keys the game answers, whatever keyboard or script pressed them.</summary>
public enum GameKey
{
    Enter,
    Space,
    Escape,
    Tab,
    ShiftTab,
    Up,
    Down,
    Left,
    Right,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
}
