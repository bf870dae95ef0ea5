using System.Text;
using Hanmo.Platform;

namespace Hanmo.Desktop.Script;

/// <summary>
/// The shown node tree as text, one shown node a line: "path kind [text]" separated by tabs,
/// so a check can read the screen. Kinds are button, label, image and node.
/// </summary>
public static class TreeDump
{
    public static string Write(Engine engine)
    {
        var sb = new StringBuilder();
        foreach (var root in engine.DrawRoots())
        {
            if (!root.Shown) continue;
            foreach (var child in root.Children) Visit(child, sb);
        }
        return sb.ToString();
    }

    private static void Visit(Node node, StringBuilder sb)
    {
        if (!node.Shown) return;
        sb.Append(node.Path).Append('\t').Append(Kind(node));
        if (node.Label != null) sb.Append('\t').Append(node.Label.Text.Replace("\r", "").Replace("\n", "\\n"));
        sb.Append('\n');
        foreach (var child in node.Children) Visit(child, sb);
    }

    private static string Kind(Node node) =>
        node.Button != null ? "button" : node.Label != null ? "label" : node.Image != null ? "image" : "node";
}
