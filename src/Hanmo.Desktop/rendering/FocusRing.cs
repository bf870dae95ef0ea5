using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>The keyboard's focus: a gold outline round the focused button, on a thin ink line so it shows on gold art too.</summary>
public static class FocusRing
{
    /// <summary>Gap between the button and the ring, and the ring's width, in canvas units.</summary>
    private const float Gap = 6;
    private const float Width = 5;

    public static void Draw(Node? focused, CanvasView view)
    {
        if (focused == null) return;
        var (ring, width) = Lay(focused, view);
        var outer = new Rectangle(ring.X - 1, ring.Y - 1, ring.Width + 2, ring.Height + 2);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.2f, 8, width + 2, Paint.Color(Theme.Ink, 0.8f));
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.2f, 8, width, Paint.Color(Theme.Gold, 1));
    }

    /// <summary>The pixels the ring may touch, its ink line on either side of its path included; empty with no focus.</summary>
    public static PixelBox Bounds(Node? focused, CanvasView view)
    {
        if (focused == null) return PixelBox.Empty;
        var (ring, width) = Lay(focused, view);
        var reach = width + 2;
        return PixelBox.Around(new Vector2(ring.X + ring.Width / 2, ring.Y + ring.Height / 2),
            new Vector2(ring.Width / 2 + reach, ring.Height / 2 + reach), 0);
    }

    private static (Rectangle Ring, float Width) Lay(Node focused, CanvasView view)
    {
        // Round the button as drawn: a panel drawn smaller than designed draws its buttons smaller too.
        var min = view.ToWindow(focused.WorldCentre - focused.WorldSize / 2 - new Vector2(Gap));
        var size = (focused.WorldSize + new Vector2(2 * Gap)) * view.Scale;
        return (new Rectangle(min.X, min.Y, size.X, size.Y), MathF.Max(2, Width * view.Scale));
    }
}
