using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Tests.Support;

/// <summary>Where nodes lie on the canvas, as layout checks compare them.</summary>
internal static class NodeBoxes
{
    /// <summary>True when the two nodes' boxes share some area (touching edges do not count).</summary>
    public static bool Overlap(Node a, Node b)
    {
        var d = Vector2.Abs(a.WorldCentre - b.WorldCentre);
        var reach = (a.WorldSize + b.WorldSize) / 2;
        return d.X < reach.X && d.Y < reach.Y;
    }

    /// <summary>True when <paramref name="outer"/>'s box holds the whole of <paramref name="inner"/>'s (edges may meet).</summary>
    public static bool Covers(Node outer, Node inner)
    {
        var d = Vector2.Abs(outer.WorldCentre - inner.WorldCentre);
        var room = (outer.WorldSize - inner.WorldSize) / 2 + new Vector2(0.01f);
        return d.X <= room.X && d.Y <= room.Y;
    }
}
