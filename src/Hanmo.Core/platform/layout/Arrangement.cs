using System.Numerics;

namespace Hanmo.Platform;

/// <summary>The two shapes of screen the scenes are laid out for.</summary>
public enum Arrangement
{
    /// <summary>Taller than wide: a 720 x 1280 canvas.</summary>
    Portrait,

    /// <summary>Wider than tall: a 1920 x 1080 canvas.</summary>
    Landscape,
}

public static class Arrangements
{
    public static readonly Vector2 PortraitCanvas = new(720, 1280);
    public static readonly Vector2 LandscapeCanvas = new(1920, 1080);

    /// <summary>The arrangement for a window of this size: landscape once it is wider than tall.</summary>
    public static Arrangement ForWindow(Vector2 window) =>
        window.X > window.Y ? Arrangement.Landscape : Arrangement.Portrait;

    public static Vector2 Canvas(this Arrangement arrangement) =>
        arrangement == Arrangement.Landscape ? LandscapeCanvas : PortraitCanvas;
}
