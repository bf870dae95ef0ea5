using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>What a player sees between two presses: which buttons a click would press.</summary>
public sealed class Screen(HeadlessHost host)
{
    public HeadlessHost Host => host;

    /// <summary>True when a click on this path would press its button now.</summary>
    public bool Can(string path) => host.Engine.CheckClick(path, out _) == ClickResult.Pressed;

    /// <summary>Every button a click would press now, each by the shortest path that names it.</summary>
    public IReadOnlyList<string> Pressable()
    {
        var engine = host.Engine;
        var found = new List<string>();
        foreach (var root in engine.DrawRoots())
            foreach (var node in root.SelfAndDescendants())
            {
                if (engine.CanPress(node)) found.Add(ShortPath(node));
            }
        return found;
    }

    private string ShortPath(Node node)
    {
        var parts = node.Path.Split('/');
        for (var take = 1; take < parts.Length; take++)
        {
            var path = string.Join('/', parts[^take..]);
            if (host.Engine.FindShown(path) == node) return path;
        }
        return node.Path;
    }
}
