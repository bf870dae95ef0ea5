using System.Numerics;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Where the design canvas sits in the window: scaled to fit whole, centred, with bars on the
/// sides that do not match its shape.
/// </summary>
public readonly record struct CanvasView(Vector2 Offset, float Scale, Vector2 Canvas)
{
    public static CanvasView Fit(Vector2 window, Vector2 canvas)
    {
        var scale = MathF.Min(window.X / canvas.X, window.Y / canvas.Y);
        if (!(scale > 0)) scale = 1e-3f;
        // Whole pixels keep sprite and glyph edges on the pixel grid; a canvas of the window's own
        // shape may come out a hair wider than the window, which is no bar.
        var offset = Vector2.Max(Vector2.Zero, (window - canvas * scale) / 2 + new Vector2(0.01f));
        return new CanvasView(new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y)), scale, canvas);
    }

    /// <summary>The size of the canvas in window pixels.</summary>
    public Vector2 Size => Canvas * Scale;

    public Vector2 ToCanvas(Vector2 windowPoint) => (windowPoint - Offset) / Scale;

    public Vector2 ToWindow(Vector2 canvasPoint) => Offset + canvasPoint * Scale;

    // Compared field by field: the comparison a record makes goes through the library's generic
    // comparer of vectors, which would be compiled in the frame that first compares two views.
    public bool Equals(CanvasView other) => Offset == other.Offset && Scale == other.Scale && Canvas == other.Canvas;

    public override int GetHashCode() => HashCode.Combine(Offset, Scale, Canvas);
}
