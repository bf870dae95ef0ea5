using System.Collections;

namespace Hanmo.Platform;

/// <summary>
/// A node's children as the outside sees them: read-only, and walked by <c>foreach</c> without
/// an allocation, since the renderer and the hit test walk the whole tree every drawn frame.
/// </summary>
public readonly struct ChildNodes : IReadOnlyList<Node>
{
    private readonly List<Node> _nodes;

    public ChildNodes(List<Node> nodes) => _nodes = nodes;

    public int Count => _nodes.Count;

    public Node this[int index] => _nodes[index];

    public List<Node>.Enumerator GetEnumerator() => _nodes.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => _nodes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _nodes.GetEnumerator();
}
