using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// What a player sees between two presses: which buttons a click would press. The shown nodes
/// are listed by name once per look at the screen (made again only when something on it
/// changed), so the strategy's many questions cost a look-up each rather than a walk of the tree.
/// </summary>
public sealed class Screen(HeadlessHost host)
{
    private readonly Dictionary<string, List<Node>> _shownByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _paths = new(StringComparer.Ordinal);
    private readonly Dictionary<Node, bool> _pressable = new(ReferenceEqualityComparer.Instance);
    private long _listedAt = -1;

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
        foreach (var root in host.Engine.DrawRoots())
            foreach (var node in root.SelfAndDescendants())
                if (CanPress(node)) found.Add(ShortPath(node));
        return found;
    }

    /// <summary>The node a click on the path would press, or null: the engine's answer for a click on the path.</summary>
    private Node? Pressable(string path) => Find(path) is { } node && CanPress(node) ? node : null;

    /// <summary>The engine's one rule for a press, asked once per node and look at the screen.</summary>
    private bool CanPress(Node node)
    {
        Relist();
        if (!_pressable.TryGetValue(node, out var can)) _pressable[node] = can = host.Engine.CanPress(node);
        return can;
    }

    /// <summary>The shown node the path names, as the engine finds it: the last such node in drawing order.</summary>
    private Node? Find(string path)
    {
        Relist();
        if (!_paths.TryGetValue(path, out var parts)) _paths[path] = parts = path.Split('/');
        if (!_shownByName.TryGetValue(parts[^1], out var named)) return null;
        for (var i = named.Count - 1; i >= 0; i--)
            if (Engine.PathMatches(named[i], parts)) return named[i];
        return null;
    }

    private void Relist()
    {
        if (_listedAt == VisualClock.Version) return;
        _listedAt = VisualClock.Version;
        foreach (var list in _shownByName.Values) list.Clear();
        _pressable.Clear();
        foreach (var root in host.Engine.DrawRoots()) List(root);
    }

    private void List(Node node)
    {
        if (!node.Shown) return;
        if (!_shownByName.TryGetValue(node.Name, out var named)) _shownByName[node.Name] = named = new List<Node>();
        named.Add(node);
        foreach (var child in node.Children) List(child);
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
