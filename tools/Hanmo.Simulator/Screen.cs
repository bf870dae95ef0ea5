using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// What a player sees between two presses: which buttons a click would press. The nodes a path
/// names are known from the shape of the tree (see <see cref="TreeShape"/>), so the strategy's
/// many questions cost a walk up from a few nodes rather than a walk of the tree, and the
/// engine's rule for a press is asked once per node and look at the screen.
/// </summary>
public sealed class Screen(HeadlessHost host)
{
    private readonly Dictionary<Node, bool> _pressable = new(ReferenceEqualityComparer.Instance);
    private TreeShape? _shape;
    private long _shapeGrown = -1;
    private Scene? _shapeScene;
    private long _lookedAt = -1;

    public HeadlessHost Host => host;

    /// <summary>True when the node at this path is shown, whether or not anything covers it.</summary>
    public bool Shows(string path) => Find(path) != null;

    /// <summary>True when a click on this path would press its button now.</summary>
    public bool Can(string path) => Pressable(path) != null;

    /// <summary>Presses the button at the path through the mouse's hit test, as the host's click does, then runs one frame.</summary>
    public void Press(string path)
    {
        var node = Pressable(path) ?? throw new InvalidOperationException($"cannot click '{path}'");
        host.Engine.QueueClick(node.WorldCentre);
        host.RunFrames(1);
    }

    /// <summary>Every button a click would press now, each by the shortest path that names it.</summary>
    public IReadOnlyList<string> Pressable()
    {
        var found = new List<string>();
        foreach (var node in host.Engine.DrawOrder)
            if (node.IsShownInTree && CanPress(node)) found.Add(ShortPath(node));
        return found;
    }

    /// <summary>The node a click on the path would press, or null: the engine's answer for a click on the path.</summary>
    private Node? Pressable(string path) => Find(path) is { } node && CanPress(node) ? node : null;

    /// <summary>The engine's one rule for a press, asked once per node and look at the screen.</summary>
    private bool CanPress(Node node)
    {
        if (_lookedAt != VisualClock.Version)
        {
            _lookedAt = VisualClock.Version;
            _pressable.Clear();
        }
        if (!_pressable.TryGetValue(node, out var can)) _pressable[node] = can = host.Engine.CanPress(node);
        return can;
    }

    /// <summary>The shown node the path names, as the engine finds it: the last such node in drawing order.</summary>
    private Node? Find(string path)
    {
        var order = host.Engine.DrawOrder;
        if (_shapeGrown != Node.Grown || _shapeScene != host.Engine.Scene || _shape == null)
        {
            _shapeGrown = Node.Grown;
            _shapeScene = host.Engine.Scene;
            _shape = TreeShape.Of(order);
        }
        var places = _shape.Places(path, order);
        for (var i = places.Length - 1; i >= 0; i--)
            if (order[places[i]].IsShownInTree) return order[places[i]];
        return null;
    }

    private string ShortPath(Node node)
    {
        var parts = node.Path.Split('/');
        for (var take = 1; take < parts.Length; take++)
        {
            var path = string.Join('/', parts[^take..]);
            if (Find(path) == node) return path;
        }
        return node.Path;
    }
}
