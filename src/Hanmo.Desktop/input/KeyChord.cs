using Raylib_cs;

namespace Hanmo.Desktop.Input;

/// <summary>A key with the Alt modifier held or not, as the keyboard or a script presses it.</summary>
public readonly record struct KeyChord(KeyboardKey Key, bool Alt = false)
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

    /// <summary>Reads "enter", "f11", "alt+enter", a letter or a digit; null for anything else.</summary>
    public static KeyChord? Parse(string name)
    {
        var alt = false;
        var rest = name.Trim();
        if (rest.StartsWith("alt+", StringComparison.OrdinalIgnoreCase))
        {
            alt = true;
            rest = rest[4..];
        }
        if (Named.TryGetValue(rest, out var key)) return new KeyChord(key, alt);
        if (rest.Length == 1 && char.IsAsciiLetter(rest[0]))
            return new KeyChord(KeyboardKey.A + (char.ToLowerInvariant(rest[0]) - 'a'), alt);
        if (rest.Length == 1 && char.IsAsciiDigit(rest[0]))
            return new KeyChord(KeyboardKey.Zero + (rest[0] - '0'), alt);
        return null;
    }

    /// <summary>Alt+Enter and F11 switch between the window and full screen.</summary>
    public bool TogglesFullscreen => Key == KeyboardKey.F11 || (Alt && Key is KeyboardKey.Enter or KeyboardKey.KpEnter);

    /// <summary>Enter and Space press the primary button of the topmost panel.</summary>
    public bool PressesPrimary => !Alt && Key is KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space;
}
