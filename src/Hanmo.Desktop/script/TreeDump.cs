using System.Globalization;
using System.Text;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;

namespace Hanmo.Desktop.Script;

/// <summary>
/// The shown node tree as text, one shown node a line: its path, its kind, a label's text, the
/// pixel size of a label's characters as drawn (empty for other nodes) and last the box it
/// covers in window pixels as "x,y,w,h", separated by tabs, so a check can read the screen and
/// where things are on it. Kinds are button, label, image and node.
/// </summary>
public static class TreeDump
{
    /// <param name="textPixels">The pixel size a label's characters are drawn at.</param>
    public static string Write(Engine engine, CanvasView view, Func<Node, LabelPart, float> textPixels)
    {
        var sb = new StringBuilder();
        foreach (var root in engine.DrawRoots())
        {
            if (!root.Shown) continue;
            foreach (var child in root.Children) Visit(child, view, textPixels, sb);
        }
        return sb.ToString();
    }

    private static void Visit(Node node, CanvasView view, Func<Node, LabelPart, float> textPixels, StringBuilder sb)
    {
        if (!node.Shown) return;
        sb.Append(node.Path).Append('\t').Append(Kind(node));
        if (node.Label != null) sb.Append('\t').Append(node.Label.Text.Replace("\r", "").Replace("\n", "\\n"));
        sb.Append('\t');
        if (node.Label is { } label) sb.Append(textPixels(node, label).ToString("0.0", CultureInfo.InvariantCulture));
        var min = view.ToWindow(node.WorldCentre - node.WorldSize / 2);
        var size = node.WorldSize * view.Scale;
        sb.Append('\t').Append(Whole(min.X)).Append(',').Append(Whole(min.Y)).Append(',')
            .Append(Whole(size.X)).Append(',').Append(Whole(size.Y)).Append('\n');
        foreach (var child in node.Children) Visit(child, view, textPixels, sb);
    }

    private static int Whole(float v) => (int)MathF.Round(v);

    private static string Kind(Node node) =>
        node.Button != null ? "button" : node.Label != null ? "label" : node.Image != null ? "image" : "node";
}
