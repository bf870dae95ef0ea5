using System.Numerics;
using Hanmo.Desktop.Input;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>Where a tooltip box goes: just below what it explains, above it when below has no room, always on the canvas.</summary>
public static class TooltipPlacement
{
    /// <summary>The gap kept from the canvas edge and from the box left clear.</summary>
    public const float Margin = 8;

    /// <summary>The tooltip's top-left corner; <paramref name="fromPointer"/> starts it at the pointer, else centres it on the box.</summary>
    public static Vector2 Place(Vector2 size, CanvasBox clear, bool fromPointer)
    {
        var x = fromPointer ? clear.Min.X : (clear.Min.X + clear.Max.X - size.X) / 2;
        var y = clear.Max.Y + Margin;
        if (y + size.Y > Engine.Canvas.Y - Margin) y = clear.Min.Y - Margin - size.Y;
        x = Math.Clamp(x, Margin, Math.Max(Margin, Engine.Canvas.X - Margin - size.X));
        y = Math.Clamp(y, Margin, Math.Max(Margin, Engine.Canvas.Y - Margin - size.Y));
        return new Vector2(x, y);
    }
}
