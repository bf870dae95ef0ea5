namespace Hanmo.Platform;

// The order the nodes are drawn in, which the hit test and the look-ups by path walk.
public sealed partial class Engine
{
    private readonly List<Node> _drawRoots = new();
    private readonly List<Node> _drawOrder = new();
    private readonly List<int> _subtreeEnds = new();
    private long _drawOrderGrown = -1;

    /// <summary>Nodes drawn over every scene and kept across scene loads (advert cards, notices).</summary>
    public Node Overlay { get; }

    /// <summary>The drawing order: the scene first, the overlay on top.</summary>
    public NodeList DrawRoots() => new(_drawRoots);

    /// <summary>
    /// Every node of the scene and the overlay in drawing order, shown or not. It is listed
    /// again only once a node has been added or the scene has changed, so the hit test and the
    /// look-ups by path walk a list instead of the tree.
    /// </summary>
    public IReadOnlyList<Node> DrawOrder
    {
        get
        {
            Relist();
            return _drawOrder;
        }
    }

    private void Relist()
    {
        var grown = Node.Grown;
        if (_drawOrderGrown == grown) return;
        _drawOrderGrown = grown;
        _drawOrder.Clear();
        _subtreeEnds.Clear();
        foreach (var root in _drawRoots) List(root);
    }

    private void List(Node node)
    {
        var at = _drawOrder.Count;
        _drawOrder.Add(node);
        _subtreeEnds.Add(0);
        foreach (var child in node.Children) List(child);
        _subtreeEnds[at] = _drawOrder.Count;
    }

    /// <summary>The index in <see cref="DrawOrder"/> of the next node to look at after <paramref name="i"/>: past its branch when it is hidden.</summary>
    private int NextShown(int i) => _drawOrder[i].Shown ? i + 1 : _subtreeEnds[i];
}
