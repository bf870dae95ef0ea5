using System.Numerics;

namespace Hanmo.Platform;

/// <summary>The nine points of a box a node can be pinned to: its corners, the middles of its sides, its centre.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Centre,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AnchorPoints
{
    /// <summary>Where the point lies across a box, from (0, 0) at the top left to (1, 1) at the bottom right.</summary>
    public static Vector2 Fraction(this Anchor anchor)
    {
        var i = (int)anchor;
        return new Vector2(i % 3 / 2f, i / 3 / 2f);
    }
}
