using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Which part of the window must be drawn again: the pixels that the changed nodes, with
/// everything under them, covered in the last frame drawn and cover in this one. The boxes of
/// every node drawn are noted each frame; the two frames' notes are kept and reused, so a
/// steady frame allocates nothing.
/// </summary>
public sealed class ChangedArea
{
    private Dictionary<Node, PixelBox> _before = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Node, PixelBox> _now = new(ReferenceEqualityComparer.Instance);

    /// <summary>Notes where a shown node and everything under it are drawn in this frame.</summary>
    public void Note(Node node, PixelBox box) => _now[node] = box;

    /// <summary>False when the node and everything under it draw nothing inside the area in this frame.</summary>
    public bool Reaches(Node node, PixelBox area) => _now.TryGetValue(node, out var box) && box.Overlaps(area);

    /// <summary>
    /// The area to draw again, inside the window; null when the whole window must be, as
    /// something changed that no node accounts for or the area would cover more than half of it.
    /// </summary>
    public PixelBox? Find(IReadOnlyList<Node> touched, bool wholeScreen, PixelBox window)
    {
        if (wholeScreen) return null;
        var area = PixelBox.Empty;
        foreach (var node in touched)
        {
            if (_before.TryGetValue(node, out var was)) area = area.Union(was);
            if (_now.TryGetValue(node, out var now)) area = area.Union(now);
        }
        area = area.Intersect(window);
        return area.Area * 2 > window.Area ? null : area;
    }

    /// <summary>Ends the frame: its notes become the last frame's.</summary>
    public void Next()
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
    }
}
