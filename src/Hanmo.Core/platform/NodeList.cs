using System.Collections;

namespace Hanmo.Platform;

/// <summary>
/// Nodes as the outside sees them (a node's children, the roots in drawing order): read-only,
/// and walked by <c>foreach</c> without an allocation, since the renderer and the hit test walk
/// the whole tree every drawn frame.
/// </summary>
public readonly struct NodeList : IReadOnlyList<Node>
{
    private readonly List<Node> _nodes;

    public NodeList(List<Node> nodes) => _nodes = nodes;

    public int Count => _nodes.Count;

    public Node this[int index] => _nodes[index];

    public List<Node>.Enumerator GetEnumerator() => _nodes.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => _nodes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _nodes.GetEnumerator();
}
