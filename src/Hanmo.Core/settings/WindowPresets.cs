namespace Hanmo.Settings;

/// <summary>The window sizes the player can pick, all in the board's portrait shape.</summary>
public static class WindowPresets
{
    public static readonly IReadOnlyList<(string Name, int Width, int Height)> All =
    [
        ("小", 540, 960),
        ("中", 720, 1280),
        ("大", 900, 1600),
    ];
}
