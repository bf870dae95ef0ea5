namespace Hanmo.Platform;

// How a node is placed in its parent and how it places its children, per arrangement.
public sealed partial class Node
{
    private LayoutBox? _portraitLayout;
    private LayoutBox? _landscapeLayout;

    /// <summary>How this node sits in its parent whatever the arrangement (a veil filling it, a badge in a corner).</summary>
    public NodeBox? Anchoring { get; private set; }

    /// <summary>Pins this node by its <paramref name="anchor"/> point to the same point of its parent, moved by <paramref name="offset"/>.</summary>
    public Node PinTo(Anchor anchor, System.Numerics.Vector2 offset = default)
    {
        Anchoring = this.At(anchor, offset);
        return this;
    }

    /// <summary>This node takes its parent's whole size, less a margin, whatever its parent's size.</summary>
    public Node FillParent(float margin = 0)
    {
        Anchoring = this.Filling(margin);
        return this;
    }

    /// <summary>Places this node's children by one layout in both arrangements.</summary>
    public void LayOut(LayoutBox layout) => LayOut(layout, layout);

    /// <summary>Places this node's children by one layout on a tall screen and another on a wide one.</summary>
    public void LayOut(LayoutBox portrait, LayoutBox landscape)
    {
        _portraitLayout = portrait;
        _landscapeLayout = landscape;
    }

    public LayoutBox? LayoutFor(Arrangement arrangement) =>
        arrangement == Arrangement.Landscape ? _landscapeLayout : _portraitLayout;
}
