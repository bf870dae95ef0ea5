using System.Numerics;

namespace Hanmo.Platform;

/// <summary>The two shapes of screen the scenes are laid out for.</summary>
public enum Arrangement
{
    /// <summary>Taller than wide: a canvas of 720 x 1280 or more.</summary>
    Portrait,

    /// <summary>Wider than tall: a canvas of 1920 x 1080 or more.</summary>
    Landscape,
}

public static class Arrangements
{
    public static readonly Vector2 PortraitCanvas = new(720, 1280);
    public static readonly Vector2 LandscapeCanvas = new(1920, 1080);

    /// <summary>The arrangement for a window of this size: landscape once it is wider than tall.</summary>
    public static Arrangement ForWindow(Vector2 window) =>
        window.X > window.Y ? Arrangement.Landscape : Arrangement.Portrait;

    /// <summary>The canvas each arrangement is designed on, and the least it is ever given.</summary>
    public static Vector2 Canvas(this Arrangement arrangement) =>
        arrangement == Arrangement.Landscape ? LandscapeCanvas : PortraitCanvas;

    /// <summary>
    /// The widest and the narrowest shape (width over height) a landscape canvas takes: 12:5, the
    /// widest of the screens sold as 21:9 (3440 x 1440), and 4:3.
    /// </summary>
    private const float WidestLandscape = 12f / 5, NarrowestLandscape = 4f / 3;

    /// <summary>The same for a portrait canvas: 3:4 and 5:12.</summary>
    private const float WidestPortrait = 3f / 4, NarrowestPortrait = 5f / 12;

    /// <summary>
    /// The canvas for a window of this size: the arrangement's designed canvas grown along one
    /// side to the window's shape, so that a 16:10 or 21:9 screen is filled rather than barred.
    /// It takes shapes from 4:3 to 12:5 (from 5:12 to 3:4 when tall); a window beyond them gets
    /// the nearest, with bars. Whole units, so that every box is the same for the same window.
    /// </summary>
    public static Vector2 CanvasFor(Vector2 window)
    {
        var arrangement = ForWindow(window);
        var design = arrangement.Canvas();
        if (!(window.X > 0 && window.Y > 0)) return design;
        var shape = arrangement == Arrangement.Landscape
            ? Math.Clamp(window.X / window.Y, NarrowestLandscape, WidestLandscape)
            : Math.Clamp(window.X / window.Y, NarrowestPortrait, WidestPortrait);
        return shape > design.X / design.Y
            ? new Vector2(MathF.Round(design.Y * shape), design.Y)
            : new Vector2(design.X, MathF.Round(design.X / shape));
    }
}
