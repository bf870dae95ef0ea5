using Hanmo.Platform;

namespace Hanmo.Desktop.Input;

/// <summary>
/// What a tooltip must leave in sight: every control the player could press now, with the
/// labels that name it (its own caption, a skill's name under its icon, the name and note of a
/// settings row the control stands in).
/// </summary>
public static class TooltipObstacles
{
    /// <summary>Fills <paramref name="into"/> with the boxes of every pressable control and its labels; allocates nothing once the list has grown.</summary>
    public static void Collect(Engine engine, List<CanvasBox> into)
    {
        into.Clear();
        var nodes = engine.DrawOrder;
        for (var i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Button == null || !engine.CanPress(n)) continue;
            into.Add(Extent(n));
            // A plain node holding controls is a row of them: the labels beside them name the row.
            if (n.Parent is { Image: null } row)
                foreach (var sibling in row.Children)
                    if (sibling.Label != null && sibling.Shown && sibling.Label.Text.Length > 0) into.Add(CanvasBox.Of(sibling));
        }
    }

    /// <summary>The box of a node and of the shown labels it holds, which may stand outside it (a name under an icon).</summary>
    public static CanvasBox Extent(Node node)
    {
        var box = CanvasBox.Of(node);
        foreach (var child in node.Children)
            if (child.Shown && child.Label is { Text.Length: > 0 }) box = box.Union(CanvasBox.Of(child));
        return box;
    }
}
