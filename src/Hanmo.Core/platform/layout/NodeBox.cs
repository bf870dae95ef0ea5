using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// One node in a layout: pinned by an anchor point (plus an offset) inside the area it is given,
/// at its own size, stretched across the area, sized to its own layout's content, or zoomed
/// whole to fit the area.
/// </summary>
public sealed class NodeBox(Node node) : LayoutBox
{
    public Node Node { get; } = node;

    public Anchor Anchor { get; set; } = Anchor.Centre;

    public Vector2 Offset { get; set; }

    /// <summary>Room kept free round the node on every side.</summary>
    public Vector2 Margin { get; set; }

    public bool StretchWidth { get; set; }

    public bool StretchHeight { get; set; }

    /// <summary>The node takes the size its own layout asks for.</summary>
    public bool FitsContent { get; set; }

    /// <summary>A size the node takes in this layout instead of its own.</summary>
    public Vector2? Resize { get; set; }

    /// <summary>The node keeps its size but is drawn scaled, everything under it alike, to fill the area; at most this much (0: no zoom).</summary>
    public float MostZoom { get; set; }

    /// <summary>The node's own size with its margin; a zoomed node asks for room at its designed size (less, if it may only shrink).</summary>
    public override Vector2 Measure(LayoutPass pass)
    {
        var size = OwnSize(pass);
        if (MostZoom > 0) size *= MathF.Min(1, MostZoom);
        return size + 2 * Margin;
    }

    public override void Place(Area area, LayoutPass pass)
    {
        area = area.Inset(Margin);
        var size = OwnSize(pass);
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

    private Vector2 OwnSize(LayoutPass pass) =>
        Resize ?? (FitsContent && Node.LayoutFor(pass.Arrangement) is { } content ? content.Measure(pass) : Node.DesignedSize);
}

/// <summary>The ways a node is put into a layout, as scene builders write them.</summary>
public static class NodePlacing
{
    public static NodeBox At(this Node node, Anchor anchor, Vector2 offset = default) =>
        new(node) { Anchor = anchor, Offset = offset };

    /// <summary>The node fills the area it is given, less a margin.</summary>
    public static NodeBox Filling(this Node node, float margin = 0) =>
        new(node) { StretchWidth = true, StretchHeight = true, Margin = new Vector2(margin) };

    /// <summary>The node spans the width it is given, at its own height.</summary>
    public static NodeBox Wide(this Node node, float margin = 0) =>
        new(node) { StretchWidth = true, Margin = new Vector2(margin, 0) };

    /// <summary>The node takes the size its own layout asks for.</summary>
    public static NodeBox Fitted(this Node node) => new(node) { FitsContent = true };

    /// <summary>The node takes this size in this layout (a panel shaped for one arrangement).</summary>
    public static NodeBox Sized(this Node node, Vector2 size) => new(node) { Resize = size };

    /// <summary>The node and all it holds are drawn scaled to fill the area, never more than <paramref name="most"/> times.</summary>
    public static NodeBox Zoomed(this Node node, float most = 4) => new(node) { MostZoom = most };

    /// <summary>The box pinned by its anchor point to the same point of its area, moved by the offset.</summary>
    public static NodeBox At(this NodeBox box, Anchor anchor, Vector2 offset = default)
    {
        box.Anchor = anchor;
        box.Offset = offset;
        return box;
    }

    /// <summary>The node in its area with room kept free round it.</summary>
    public static NodeBox Spaced(this NodeBox box, float x, float y)
    {
        box.Margin = new Vector2(x, y);
        return box;
    }
}
