using System.Text;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;

namespace Hanmo.Desktop.Script;

/// <summary>
/// The shown node tree as text, one shown node a line: its path, its kind, a label's text and
/// last the box it covers in window pixels as "x,y,w,h", separated by tabs, so a check can read
/// the screen and where things are on it. Kinds are button, label, image and node.
/// </summary>
public static class TreeDump
{
    public static string Write(Engine engine, CanvasView view)
    {
        var sb = new StringBuilder();
        foreach (var root in engine.DrawRoots())
        {
            if (!root.Shown) continue;
            foreach (var child in root.Children) Visit(child, view, sb);
        }
        return sb.ToString();
    }

    private static void Visit(Node node, CanvasView view, StringBuilder sb)
    {
        if (!node.Shown) return;
        sb.Append(node.Path).Append('\t').Append(Kind(node));
        if (node.Label != null) sb.Append('\t').Append(node.Label.Text.Replace("\r", "").Replace("\n", "\\n"));
        var min = view.ToWindow(node.WorldCentre - node.WorldSize / 2);
        var size = node.WorldSize * view.Scale;
        sb.Append('\t').Append(Whole(min.X)).Append(',').Append(Whole(min.Y)).Append(',')
            .Append(Whole(size.X)).Append(',').Append(Whole(size.Y)).Append('\n');
        foreach (var child in node.Children) Visit(child, view, sb);
    }

    private static int Whole(float v) => (int)MathF.Round(v);

    private static string Kind(Node node) =>
        node.Button != null ? "button" : node.Label != null ? "label" : node.Image != null ? "image" : "node";
}
