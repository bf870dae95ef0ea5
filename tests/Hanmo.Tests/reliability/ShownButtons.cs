using Hanmo.Platform;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// The buttons a player could press right now: every shown node with a button, over the scene
/// and the overlay, that the engine's own hit test would really press at its centre.
/// </summary>
internal static class ShownButtons
{
    public static List<(string Path, Node Node)> Pressable(Engine engine)
    {
        var found = new List<(string, Node)>();
        foreach (var root in engine.DrawRoots()) Walk(root, root.Name);
        return found;

        void Walk(Node node, string path)
        {
            if (!node.Shown) return;
            // The full path from the root; the check below makes sure it names this very node.
            if (node.Button != null && engine.CheckClick(path, out var hit) == ClickResult.Pressed && hit == node)
                found.Add((path, node));
            foreach (var child in node.Children) Walk(child, path + "/" + child.Name);
        }
    }
}
