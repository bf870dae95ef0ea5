using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Which part of the window must be drawn again. Every pixel drawn in the last frame that may
/// look different now counts: the nodes the game changed, with everything under them, where
/// they were and where they are; every node whose own box moved, appeared or went away, even
/// when no one said it changed (a child carried along by its parent, a node under a hidden
/// panel); and the marks drawn over the trees that are not nodes (the focus ring, the tooltip,
/// the hovered button's glow), wherever they were or are and differ. The boxes are noted each
/// frame; the two frames' notes are kept and reused, so a steady frame allocates nothing.
/// </summary>
public sealed class ChangedArea
{
    private Dictionary<Node, Drawn> _before = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Node, Drawn> _now = new(ReferenceEqualityComparer.Instance);
    // The noted nodes in order, walked in place of the notes themselves: the look-ups the notes
    // take are compiled with the first frame, where walking them would be compiled in the first
    // frame that draws only part of the window.
    private List<Node> _nodesBefore = new();
    private List<Node> _nodesNow = new();
    private Mark[] _marksBefore = new Mark[MarkCount];
    private Mark[] _marksNow = new Mark[MarkCount];

    private int _roomAtStart;
    private int _listRoomAtStart;

    /// <summary>How many frames so far noted more nodes than the notes had room for, which made them grow.</summary>
    public long Grown { get; private set; }

    /// <summary>How many marks a frame may draw over the trees; see <see cref="MarkKind"/>.</summary>
    private const int MarkCount = 3;

    /// <summary>
    /// Notes where a shown node draws in this frame: <paramref name="own"/> its image and
    /// text alone, <paramref name="whole"/> with everything under it.
    /// </summary>
    public void Note(Node node, PixelBox own, PixelBox whole)
    {
        _now[node] = new Drawn(own, whole);
        _nodesNow.Add(node);
    }

    /// <summary>Every shown node of the frame has been noted.</summary>
    public void Noted()
    {
        if (_now.EnsureCapacity(0) != _roomAtStart || _nodesNow.Capacity != _listRoomAtStart) Grown++;
    }

    /// <summary>
    /// Notes a mark drawn over the trees in this frame: where, and what it shows
    /// (<paramref name="look"/> and <paramref name="state"/>, compared with the last frame's
    /// by reference and value). An empty box is a mark not drawn.
    /// </summary>
    public void NoteMark(MarkKind kind, PixelBox box, object? look, int state = 0) =>
        _marksNow[(int)kind] = new Mark(box, look, state);

    /// <summary>Where a node and everything under it draw in this frame; empty when it is not drawn.</summary>
    public PixelBox Whole(Node node) => _now.TryGetValue(node, out var d) ? d.Whole : PixelBox.Empty;

    /// <summary>False when the node and everything under it draw nothing inside the area in this frame.</summary>
    public bool Reaches(Node node, PixelBox area) => _now.TryGetValue(node, out var d) && d.Whole.Overlaps(area);

    /// <summary>
    /// The area to draw again, inside the window, <paramref name="exposed"/> (where the window
    /// lost its pixels) included; null when the whole window must be, as something changed that
    /// no node accounts for or the area would cover more than half of it.
    /// </summary>
    public PixelBox? Find(IReadOnlyList<Node> touched, bool wholeScreen, PixelBox window, PixelBox exposed = default)
    {
        if (wholeScreen) return null;
        var area = exposed.IsEmpty ? PixelBox.Empty : exposed;
        // By index: the list's enumerator would be boxed through the interface.
        for (var i = 0; i < touched.Count; i++)
        {
            var node = touched[i];
            if (_before.TryGetValue(node, out var was)) area = area.Union(was.Whole);
            if (_now.TryGetValue(node, out var now)) area = area.Union(now.Whole);
        }
        for (var i = 0; i < _nodesNow.Count; i++)
        {
            _now.TryGetValue(_nodesNow[i], out var now);
            if (!_before.TryGetValue(_nodesNow[i], out var was)) area = area.Union(now.Own);
            else if (was.Own != now.Own) area = area.Union(was.Own).Union(now.Own);
        }
        for (var i = 0; i < _nodesBefore.Count; i++)
            if (!_now.TryGetValue(_nodesBefore[i], out _) && _before.TryGetValue(_nodesBefore[i], out var was))
                area = area.Union(was.Own);
        for (var m = 0; m < MarkCount; m++)
        {
            var (was, now) = (_marksBefore[m], _marksNow[m]);
            if (was.Box != now.Box || !ReferenceEquals(was.Look, now.Look) || was.State != now.State)
                area = area.Union(was.Box).Union(now.Box);
        }
        area = area.Intersect(window);
        return area.Area * 2 > window.Area ? null : area;
    }

    /// <summary>Starts a frame: the notes of the one before become the last frame's.</summary>
    public void Next()
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
        (_nodesBefore, _nodesNow) = (_nodesNow, _nodesBefore);
        _nodesNow.Clear();
        _roomAtStart = _now.EnsureCapacity(0);
        _listRoomAtStart = _nodesNow.Capacity;
        (_marksBefore, _marksNow) = (_marksNow, _marksBefore);
        Array.Fill(_marksNow, new Mark(PixelBox.Empty, null, 0));
    }

    private readonly record struct Drawn(PixelBox Own, PixelBox Whole);

    private readonly record struct Mark(PixelBox Box, object? Look, int State);
}
