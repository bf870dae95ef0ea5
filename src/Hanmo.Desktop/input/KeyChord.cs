using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Input;

/// <summary>A key with Alt or Shift held or not, as the keyboard or a script presses it.</summary>
public readonly record struct KeyChord(KeyboardKey Key, bool Alt = false, bool Shift = false)
{
    private static readonly Dictionary<string, KeyboardKey> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["enter"] = KeyboardKey.Enter,
        ["return"] = KeyboardKey.Enter,
        ["space"] = KeyboardKey.Space,
        ["escape"] = KeyboardKey.Escape,
        ["esc"] = KeyboardKey.Escape,
        ["tab"] = KeyboardKey.Tab,
        ["backspace"] = KeyboardKey.Backspace,
        ["up"] = KeyboardKey.Up,
        ["down"] = KeyboardKey.Down,
        ["left"] = KeyboardKey.Left,
        ["right"] = KeyboardKey.Right,
        ["f11"] = KeyboardKey.F11,
    };

    /// <summary>Reads "enter", "f11", "alt+enter", "shift+tab", a letter or a digit; null for anything else.</summary>
    public static KeyChord? Parse(string name)
    {
        var alt = false;
        var shift = false;
        var rest = name.Trim();
        while (true)
        {
            if (rest.StartsWith("alt+", StringComparison.OrdinalIgnoreCase)) alt = true;
            else if (rest.StartsWith("shift+", StringComparison.OrdinalIgnoreCase)) shift = true;
            else break;
            rest = rest[(rest.IndexOf('+') + 1)..];
        }
        if (Named.TryGetValue(rest, out var key)) return new KeyChord(key, alt, shift);
        if (rest.Length == 1 && char.IsAsciiLetter(rest[0]))
            return new KeyChord(KeyboardKey.A + (char.ToLowerInvariant(rest[0]) - 'a'), alt, shift);
        if (rest.Length == 1 && char.IsAsciiDigit(rest[0]))
            return new KeyChord(KeyboardKey.Zero + (rest[0] - '0'), alt, shift);
        return null;
    }

    /// <summary>Alt+Enter and F11 switch between the window and full screen.</summary>
    public bool TogglesFullscreen => Key == KeyboardKey.F11 || (Alt && Key is KeyboardKey.Enter or KeyboardKey.KpEnter);

    /// <summary>The game's key this chord stands for, or null for a key the game does not answer.</summary>
    public GameKey? GameKey
    {
        get
        {
            if (Alt) return null;
            return Key switch
            {
                KeyboardKey.Enter or KeyboardKey.KpEnter => Platform.GameKey.Enter,
                KeyboardKey.Space => Platform.GameKey.Space,
                KeyboardKey.Escape => Platform.GameKey.Escape,
                KeyboardKey.Tab => Shift ? Platform.GameKey.ShiftTab : Platform.GameKey.Tab,
                KeyboardKey.Up => Platform.GameKey.Up,
                KeyboardKey.Down => Platform.GameKey.Down,
                KeyboardKey.Left => Platform.GameKey.Left,
                KeyboardKey.Right => Platform.GameKey.Right,
                >= KeyboardKey.One and <= KeyboardKey.Nine => Platform.GameKey.Digit1 + (Key - KeyboardKey.One),
                >= KeyboardKey.Kp1 and <= KeyboardKey.Kp9 => Platform.GameKey.Digit1 + (Key - KeyboardKey.Kp1),
                _ => null,
            };
        }
    }
}
