using Hanmo.Platform;

namespace Hanmo.Desktop.Input;

/// <summary>
/// What a tooltip must leave in sight: every control in sight, one the player could press now
/// or one shown as out of reach for now (a skill still locked), with the labels that name it (its own caption, a skill's name under its icon, the name and note of a
/// settings row the control stands in).
/// </summary>
public static class TooltipObstacles
{
    /// <summary>
    /// Fills <paramref name="into"/> with the boxes of every control in sight and its labels,
    /// and <paramref name="texts"/> with those of the other texts in sight, which a tooltip
    /// keeps off where it can; allocates nothing once the lists have grown.
    /// </summary>
    public static void Collect(Engine engine, List<CanvasBox> into, List<CanvasBox> texts)
    {
        into.Clear();
        texts.Clear();
        var nodes = engine.DrawOrder;
        for (var i = 0; i < nodes.Count; i++)
        {
            var n = nodes[i];
            if (n.Label is { Text.Length: > 0 } && n.IsShownInTree && InSight(engine, n)) texts.Add(CanvasBox.Of(n));
            if (n.Button == null || engine.CheckPress(n) is not (ClickResult.Pressed or ClickResult.NotInteractable)) continue;
            into.Add(Extent(n));
            // A plain node holding controls is a row of them: the labels beside them name the row.
            if (n.Parent is { Image: null } row)
                foreach (var sibling in row.Children)
                    if (sibling.Label != null && sibling.Shown && sibling.Label.Text.Length > 0) into.Add(CanvasBox.Of(sibling));
        }
    }

    /// <summary>True when nothing that stops clicks lies over the middle of the node but what holds it.</summary>
    private static bool InSight(Engine engine, Node node) =>
        engine.HitTarget(node.WorldCentre) is not { } over || node.IsWithin(over) || over.IsWithin(node);

    /// <summary>The box of a node and of the shown labels it holds, which may stand outside it (a name under an icon).</summary>
    public static CanvasBox Extent(Node node)
    {
        var box = CanvasBox.Of(node);
        foreach (var child in node.Children)
            if (child.Shown && child.Label is { Text.Length: > 0 }) box = box.Union(CanvasBox.Of(child));
        return box;
    }
}
