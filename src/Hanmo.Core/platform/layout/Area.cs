using System.Numerics;

namespace Hanmo.Platform;

/// <summary>A box on the canvas by its top-left corner and its size; layouts hand these out to what they place.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Centre => Min + Size / 2;

    public static Area Around(Vector2 centre, Vector2 size) => new(centre - size / 2, size);

    /// <summary>The box a node covers on the canvas as drawn.</summary>
    public static Area Of(Node node) => Around(node.WorldCentre, node.WorldSize);

    /// <summary>How much of the canvas the two areas share (0 when they only touch or lie apart).</summary>
    public float Shared(Area other)
    {
        var size = Vector2.Min(Max, other.Max) - Vector2.Max(Min, other.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    /// <summary>The same area less <paramref name="by"/> on every side (never smaller than nothing).</summary>
    public Area Inset(Vector2 by) => new(Min + by, Vector2.Max(Vector2.Zero, Size - 2 * by));

    private Vector2 Point(Anchor anchor) => Min + Size * anchor.Fraction();

    /// <summary>
    /// A box of <paramref name="size"/> pinned by its own <paramref name="anchor"/> point to the
    /// same point of this area, then moved by <paramref name="offset"/>.
    /// </summary>
    public Area Pin(Vector2 size, Anchor anchor, Vector2 offset) =>
        new(Point(anchor) - size * anchor.Fraction() + offset, size);
}
