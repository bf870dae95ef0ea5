using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Where the portrait canvas sits in the window: scaled to fit whole, centred, with bars on
/// the sides that do not match its shape.
/// </summary>
public readonly record struct CanvasView(Vector2 Offset, float Scale)
{
    public static CanvasView Fit(Vector2 window)
    {
        var scale = MathF.Min(window.X / Engine.Canvas.X, window.Y / Engine.Canvas.Y);
        if (!(scale > 0)) scale = 1e-3f;
        var offset = (window - Engine.Canvas * scale) / 2;
        // Whole pixels keep sprite and glyph edges on the pixel grid.
        return new CanvasView(new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), scale);
    }

    /// <summary>The size of the canvas in window pixels.</summary>
    public Vector2 Size => Engine.Canvas * Scale;

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + canvasPoint * Scale;
}
