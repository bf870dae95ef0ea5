namespace Hanmo.Platform;

// How a node is placed in its parent and how it places its children, per arrangement.
public sealed partial class Node
{
    private LayoutBox? _portraitLayout;
    private LayoutBox? _landscapeLayout;
    private bool _zoomedByLayout;
    private System.Numerics.Vector2? _laidOutAt;
    private System.Numerics.Vector2 _placedFrom;

    /// <summary>How this node sits in its parent whatever the arrangement (a veil filling it, a badge in a corner); see <see cref="NodePlacing.InParent"/>.</summary>
    internal NodeBox? Anchoring { get; set; }

    /// <summary>Places this node's children by one layout in both arrangements.</summary>
    public void LayOut(LayoutBox layout) => LayOut(layout, layout);

    /// <summary>Places this node's children by one layout on a tall screen and another on a wide one.</summary>
    public void LayOut(LayoutBox portrait, LayoutBox landscape)
    {
        _portraitLayout = portrait;
        _landscapeLayout = landscape;
    }

    internal LayoutBox? LayoutFor(Arrangement arrangement) =>
        arrangement == Arrangement.Landscape ? _landscapeLayout : _portraitLayout;

    /// <summary>A layout draws this node and all it holds at <paramref name="zoom"/>; the next pass starts it from 1 again.</summary>
    internal void ZoomBy(float zoom)
    {
        Scale = zoom;
        _zoomedByLayout = true;
    }

    /// <summary>A layout puts this node's centre at <paramref name="position"/>; the next pass starts from where it was before.</summary>
    internal void PlaceAt(System.Numerics.Vector2 position)
    {
        if (_laidOutAt == null) _placedFrom = LocalPosition;
        LocalPosition = position;
        _laidOutAt = position;
    }

    /// <summary>
    /// Gives back what a layout pass made of this node: its designed size, the place it had
    /// before any layout moved it (unless the game has moved it since) and, if a layout zoomed
    /// it, its own scale, so that the next pass depends on nothing the last one left behind.
    /// </summary>
    internal void UnLayOut()
    {
        LaidOutSize = DesignedSize;
        if (_laidOutAt is { } at)
        {
            if (LocalPosition == at) LocalPosition = _placedFrom;
            _laidOutAt = null;
        }
        if (!_zoomedByLayout) return;
        Scale = 1;
        _zoomedByLayout = false;
    }
}
