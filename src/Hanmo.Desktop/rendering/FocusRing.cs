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
        var min = view.ToWindow(focused.WorldCentre - focused.Size / 2 - new System.Numerics.Vector2(Gap));
        var size = (focused.Size + new System.Numerics.Vector2(2 * Gap)) * view.Scale;
        var width = MathF.Max(2, Width * view.Scale);
        var ring = new Rectangle(min.X, min.Y, size.X, size.Y);
        var outer = new Rectangle(ring.X - 1, ring.Y - 1, ring.Width + 2, ring.Height + 2);
        Raylib.DrawRectangleRoundedLinesEx(outer, 0.2f, 8, width + 2, Paint.Color(Theme.Ink, 0.8f));
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.2f, 8, width, Paint.Color(Theme.Gold, 1));
    }
}
