using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// One node in a layout: pinned by an anchor point (plus an offset) inside the area it is given,
/// at its own size, stretched across the area, or zoomed whole to fit the area.
/// </summary>
public sealed class NodeBox(Node node) : LayoutBox, IInsetBox
{
    public Node Node { get; } = node;

    public Anchor Anchor { get; set; } = Anchor.Centre;

    public Vector2 Offset { get; set; }

    /// <summary>Room kept free between the edges of the area and the node.</summary>
    public Vector2 Inset { get; set; }

    public bool StretchWidth { get; set; }

    public bool StretchHeight { get; set; }

    /// <summary>A size the node takes in this layout instead of its own.</summary>
    public Vector2? Resize { get; set; }

    /// <summary>The node keeps its size but is drawn scaled, everything under it alike, to fill the area; at most this much (0: no zoom).</summary>
    public float MostZoom { get; set; }

    /// <summary>The node's own size with its inset; a zoomed node asks for room at its designed size (less, if it may only shrink).</summary>
    public override Vector2 Measure(LayoutPass pass)
    {
        var size = Resize ?? Node.DesignedSize;
        if (MostZoom > 0) size *= MathF.Min(1, MostZoom);
        return size + 2 * Inset;
    }

    public override void Place(Area area, LayoutPass pass)
    {
        area = area.Inset(Inset);
        var size = Resize ?? Node.DesignedSize;
        if (StretchWidth) size.X = area.Size.X;
        if (StretchHeight) size.Y = area.Size.Y;
        var drawn = size;
        if (MostZoom > 0 && size.X > 0 && size.Y > 0)
        {
            var zoom = MathF.Min(MostZoom, MathF.Min(area.Size.X / size.X, area.Size.Y / size.Y));
            Node.ZoomBy(zoom);
            drawn = size * zoom;
        }
        Node.LaidOutSize = size;
        pass.PutCentre(Node, area.Pin(drawn, Anchor, Offset).Centre);
    }
}

/// <summary>
/// The ways a node is placed, as scene builders write them: the box goes into a layout, or with
/// <see cref="InParent"/> becomes the node's own place in its parent.
/// </summary>
public static class NodePlacing
{
    /// <summary>The node pinned by its <paramref name="anchor"/> point to the same point of its area, moved by <paramref name="offset"/>.</summary>
    public static NodeBox At(this Node node, Anchor anchor, Vector2 offset = default) =>
        new(node) { Anchor = anchor, Offset = offset };

    /// <summary>The node fills the area it is given (in a stack or row: its breadth, and the length the line gives the node).</summary>
    public static NodeBox Filling(this Node node) => new(node) { StretchWidth = true, StretchHeight = true };

    /// <summary>The node takes this size in this layout (a panel shaped for one arrangement).</summary>
    public static NodeBox Sized(this Node node, Vector2 size) => new(node) { Resize = size };

    /// <summary>The node and all it holds are drawn scaled to fill the area, never more than <paramref name="most"/> times.</summary>
    public static NodeBox Zoomed(this Node node, float most = 4) => new(node) { MostZoom = most };

    /// <summary>
    /// The box is the node's own place in its parent, in every arrangement and beside whatever
    /// layout the parent runs (a veil filling it, a badge in a corner); gives back the node.
    /// </summary>
    public static Node InParent(this NodeBox box)
    {
        box.Node.Anchoring = box;
        return box.Node;
    }
}
