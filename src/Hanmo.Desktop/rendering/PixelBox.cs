using System.Numerics;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// A rectangle of whole window pixels, from (X0, Y0) up to but not including (X1, Y1). An
/// empty box is the identity of <see cref="Union"/>.
/// </summary>
public readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    /// <summary>Pixels added on every side of a drawn shape, for the edge that bilinear sampling and rounding may touch.</summary>
    public const int Bleed = 2;

    public static readonly PixelBox Empty = new(int.MaxValue, int.MaxValue, int.MinValue, int.MinValue);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => IsEmpty ? 0 : X1 - X0;

    public int Height => IsEmpty ? 0 : Y1 - Y0;

    public long Area => (long)Width * Height;

    /// <summary>The pixels a box of this centre and half size may touch, turned by degrees about its centre.</summary>
    public static PixelBox Around(Vector2 centre, Vector2 half, float rotation)
    {
        if (rotation != 0)
        {
            var (sin, cos) = MathF.SinCos(rotation * MathF.PI / 180f);
            (sin, cos) = (MathF.Abs(sin), MathF.Abs(cos));
            half = new Vector2(half.X * cos + half.Y * sin, half.X * sin + half.Y * cos);
        }
        half = Vector2.Abs(half);
        if (!float.IsFinite(centre.X + centre.Y + half.X + half.Y)) return Empty;
        var min = centre - half;
        var max = centre + half;
        return new PixelBox((int)MathF.Floor(min.X) - Bleed, (int)MathF.Floor(min.Y) - Bleed,
            (int)MathF.Ceiling(max.X) + Bleed, (int)MathF.Ceiling(max.Y) + Bleed);
    }

    public PixelBox Union(PixelBox other)
    {
        if (other.IsEmpty) return this;
        if (IsEmpty) return other;
        return new PixelBox(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
    }

    public PixelBox Intersect(PixelBox other)
    {
        var box = new PixelBox(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));
        return box.IsEmpty ? Empty : box;
    }

    public bool Overlaps(PixelBox other) => !Intersect(other).IsEmpty;
}
