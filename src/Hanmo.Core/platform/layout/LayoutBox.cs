using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// A piece of a layout: it says how much room it wants, and places what it holds in the room it
/// is given. Boxes are made once with their scene and run again only when the canvas or the
/// text size changes. Sizes and areas are in the units of the node whose layout is running.
/// </summary>
public abstract class LayoutBox
{
    /// <summary>The share of a stack's or row's spare length this box takes on top of its own (0: none).</summary>
    public float Grow { get; set; }

    /// <summary>The room this box asks for.</summary>
    public abstract Vector2 Measure(LayoutPass pass);

    /// <summary>Places what the box holds in <paramref name="area"/>.</summary>
    public abstract void Place(Area area, LayoutPass pass);

    public static implicit operator LayoutBox(Node node) => new NodeBox(node);
}

public static class LayoutBoxes
{
    /// <summary>The box takes a share of its line's spare length (spare length is split by shares).</summary>
    public static T Growing<T>(this T box, float share = 1) where T : LayoutBox
    {
        box.Grow = share;
        return box;
    }
}
