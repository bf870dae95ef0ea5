using System.Numerics;
using Hanmo.Desktop.Input;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Where a tooltip box goes: just below what it explains and the pointer, above them when
/// below has no room, beside them when neither has, and always inside the canvas's margin.
/// </summary>
public static class TooltipPlacement
{
    /// <summary>The gap kept from the canvas edge and from what is left clear.</summary>
    public const float Margin = 8;

    /// <summary>
    /// The tooltip's top-left corner. Under the pointer it starts at the pointer's tip; for a
    /// focused button it is centred on the button.
    /// </summary>
    public static Vector2 Place(Vector2 size, CanvasBox anchor, CanvasBox? pointer) => Place(size, anchor, pointer, Engine.Canvas);

    public static Vector2 Place(Vector2 size, CanvasBox anchor, CanvasBox? pointer, Vector2 canvas)
    {
        var clear = pointer is { } arrow ? anchor.Union(arrow) : anchor;
        var x = pointer is { } p ? p.Min.X : (anchor.Min.X + anchor.Max.X - size.X) / 2;
        var below = clear.Max.Y + Margin;
        var above = clear.Min.Y - Margin - size.Y;
        if (below + size.Y <= canvas.Y - Margin) return Inside(new Vector2(x, below), size, canvas);
        if (above >= Margin) return Inside(new Vector2(x, above), size, canvas);
        var y = pointer is { } q ? q.Min.Y : (anchor.Min.Y + anchor.Max.Y - size.Y) / 2;
        var right = clear.Max.X + Margin;
        var left = clear.Min.X - Margin - size.X;
        if (right + size.X <= canvas.X - Margin) return Inside(new Vector2(right, y), size, canvas);
        if (left >= Margin) return Inside(new Vector2(left, y), size, canvas);
        // No side has room: the tooltip goes over what it explains, on the canvas.
        return Inside(new Vector2(x, below), size, canvas);
    }

    private static Vector2 Inside(Vector2 corner, Vector2 size, Vector2 canvas) => new(
        Math.Clamp(corner.X, Margin, Math.Max(Margin, canvas.X - Margin - size.X)),
        Math.Clamp(corner.Y, Margin, Math.Max(Margin, canvas.Y - Margin - size.Y)));
}
