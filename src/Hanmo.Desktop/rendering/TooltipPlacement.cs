using System.Numerics;
using Hanmo.Desktop.Input;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Where a tooltip box goes: beside what it explains and the pointer (below first, then
/// above, right and left), off every other control the player could press and its labels, and
/// always inside the canvas's margin. Where no such place is near, it moves on past the
/// controls in its way; where none is at all, it goes where it covers the least of them, and
/// never over what it explains while any other place is left.
/// </summary>
public static class TooltipPlacement
{
    /// <summary>The gap kept from the canvas edge and from what is left clear.</summary>
    public const float Margin = 8;

    /// <summary>Covering what the tooltip explains costs this much more than covering another control.</summary>
    private const float OwnWeight = 1000;

    /// <summary>
    /// The tooltip's top-left corner. Under the pointer it starts at the pointer's tip; for a
    /// focused button it is centred on the button.
    /// </summary>
    public static Vector2 Place(Vector2 size, CanvasBox anchor, CanvasBox? pointer, Vector2 canvas) => Place(size, anchor, pointer, canvas, [], []);

    /// <param name="controls">The controls the player could press, with their labels: the tooltip stays off them.</param>
    /// <param name="texts">The other texts in sight: the tooltip stays off them too where it can, after the controls.</param>
    public static Vector2 Place(Vector2 size, CanvasBox anchor, CanvasBox? pointer, Vector2 canvas, IReadOnlyList<CanvasBox> controls,
        IReadOnlyList<CanvasBox> texts)
    {
        var clear = pointer is { } arrow ? anchor.Union(arrow) : anchor;
        var best = Vector2.Zero;
        var (bestCover, bestText, bestDistance) = (float.MaxValue, float.MaxValue, float.MaxValue);
        foreach (var corner in Candidates(size, anchor, pointer, clear, canvas, controls))
        {
            var at = Inside(corner, size, canvas);
            var box = new CanvasBox(at, at + size);
            var cover = OwnWeight * Area(box, clear);
            foreach (var control in controls) cover += Area(box, control);
            var text = 0f;
            foreach (var t in texts) text += Area(box, t);
            var distance = Gap(box, clear);
            // The free place nearest to what it explains, in the order the candidates come; among
            // places about as near, the one over the least text. Compared field by field, as a
            // tuple's comparison would be compiled at the first tooltip.
            var better = cover != bestCover ? cover < bestCover
                : Band(distance) != Band(bestDistance) ? distance < bestDistance
                : text != bestText ? text < bestText
                : distance < bestDistance;
            if (better) (best, bestCover, bestText, bestDistance) = (at, cover, text, distance);
        }
        return best;
    }

    /// <summary>
    /// The places tried, in order of preference: each side of what is explained, at the
    /// pointer, aligned with either end of what is explained or centred on it, and then past
    /// each control that stands on that side.
    /// </summary>
    private static IEnumerable<Vector2> Candidates(Vector2 size, CanvasBox anchor, CanvasBox? pointer, CanvasBox clear, Vector2 canvas,
        IReadOnlyList<CanvasBox> controls)
    {
        var x = pointer is { } p ? p.Min.X : (anchor.Min.X + anchor.Max.X - size.X) / 2;
        var y = pointer is { } q ? q.Min.Y : (anchor.Min.Y + anchor.Max.Y - size.Y) / 2;
        float[] across = [x, clear.Min.X, clear.Max.X - size.X, Margin, canvas.X - Margin - size.X];
        float[] down = [y, clear.Min.Y, clear.Max.Y - size.Y, Margin, canvas.Y - Margin - size.Y];
        var below = clear.Max.Y + Margin;
        var above = clear.Min.Y - Margin - size.Y;
        var right = clear.Max.X + Margin;
        var left = clear.Min.X - Margin - size.X;
        foreach (var a in across) yield return new Vector2(a, below);
        foreach (var a in across) yield return new Vector2(a, above);
        foreach (var d in down) yield return new Vector2(right, d);
        foreach (var d in down) yield return new Vector2(left, d);
        // Past the controls in the way: under one, over one, right or left of one.
        foreach (var c in controls)
        {
            foreach (var a in across)
            {
                if (c.Max.Y + Margin > below) yield return new Vector2(a, c.Max.Y + Margin);
                if (c.Min.Y - Margin - size.Y < above) yield return new Vector2(a, c.Min.Y - Margin - size.Y);
            }
            foreach (var d in down)
            {
                if (c.Max.X + Margin > right) yield return new Vector2(c.Max.X + Margin, d);
                if (c.Min.X - Margin - size.X < left) yield return new Vector2(c.Min.X - Margin - size.X, d);
            }
        }
    }

    /// <summary>Places within this much of one another count as about as near.</summary>
    private const float Nearness = 80;

    private static float Band(float distance) => MathF.Floor(distance / Nearness);

    private static Vector2 Inside(Vector2 corner, Vector2 size, Vector2 canvas) => new(
        Math.Clamp(corner.X, Margin, Math.Max(Margin, canvas.X - Margin - size.X)),
        Math.Clamp(corner.Y, Margin, Math.Max(Margin, canvas.Y - Margin - size.Y)));

    /// <summary>The area two boxes share.</summary>
    private static float Area(CanvasBox a, CanvasBox b)
    {
        var w = MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X);
        var h = MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y);
        return w > 0 && h > 0 ? w * h : 0;
    }

    /// <summary>How far apart two boxes stand, across and down together.</summary>
    private static float Gap(CanvasBox a, CanvasBox b) =>
        MathF.Max(0, MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X)) + MathF.Max(0, MathF.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
}
