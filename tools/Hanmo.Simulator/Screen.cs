using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// What a player sees between two presses: which buttons a click would press. The nodes each
/// path names are listed once while the tree keeps its nodes, so the strategy's many questions
/// cost a walk up from a few nodes rather than a walk of the tree, and the engine's rule for a
/// press is asked once per node and look at the screen.
/// </summary>
public sealed class Screen(HeadlessHost host)
{
    // Keyed by the path's reference: the strategies name their buttons by literals, found here
    // without reading the text; a path made on the fly is worked out from the names each time.
    private readonly Dictionary<string, Node[]> _named = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Node, bool> _pressable = new(ReferenceEqualityComparer.Instance);
    private long _listedGrown = -1;
    private Scene? _listedScene;
    private long _lookedAt = -1;

    public HeadlessHost Host => host;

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
        var named = Named(path);
        for (var i = named.Length - 1; i >= 0; i--)
            if (named[i].IsShownInTree) return named[i];
        return null;
    }

    /// <summary>Every node the path names, shown or not, in drawing order.</summary>
    private Node[] Named(string path)
    {
        if (_listedGrown != Node.Grown || _listedScene != host.Engine.Scene)
        {
            _listedGrown = Node.Grown;
            _listedScene = host.Engine.Scene;
            _named.Clear();
        }
        if (_named.TryGetValue(path, out var named)) return named;
        var parts = path.Split('/');
        var found = new List<Node>();
        foreach (var node in host.Engine.DrawOrder)
            if (Engine.PathMatches(node, parts)) found.Add(node);
        named = found.ToArray();
        if (ReferenceEquals(string.IsInterned(path), path)) _named[path] = named;
        return named;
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
