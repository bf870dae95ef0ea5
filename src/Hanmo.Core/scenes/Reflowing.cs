using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// A layout set again for a width narrower than it was designed for, instead of being drawn
/// smaller: each text that is wider takes the width and as many lines as its words need there,
/// each picture, button or rule that is wider narrows to it (a picture keeping its shape), and a
/// row too wide gives its pictures what its other parts leave. So what it holds grows taller
/// and its texts keep their size. Each part is sized for the width before the layout is measured
/// or placed; at its designed width or more every part has its designed size.
/// </summary>
public sealed class Reflowing : LayoutBox
{
    private readonly LayoutBox _layout;
    private readonly Dictionary<NodeBox, Vector2?> _designed = new();

    public Reflowing(LayoutBox layout)
    {
        _layout = layout;
        Collect(layout);
    }

    /// <summary>The room the layout asks for, set for the width it last was.</summary>
    public override Vector2 Measure(LayoutPass pass) => _layout.Measure(pass);

    /// <summary>The room the layout asks for when it is set for <paramref name="width"/>.</summary>
    public Vector2 MeasureAt(float width, LayoutPass pass)
    {
        Fit(_layout, width, pass);
        return _layout.Measure(pass);
    }

    public override void Place(Area area, LayoutPass pass)
    {
        Fit(_layout, area.Size.X, pass);
        _layout.Place(area, pass);
    }

    /// <summary>Gives every part its designed size again, for the layouts that share them.</summary>
    public void Restore()
    {
        foreach (var (box, size) in _designed) box.Resize = size;
    }

    private void Collect(LayoutBox box)
    {
        if (box is NodeBox node) _designed[node] = node.Resize;
        else if (box is IEnumerable<LayoutBox> parts)
            foreach (var part in parts) Collect(part);
    }

    private void Fit(LayoutBox box, float width, LayoutPass pass)
    {
        switch (box)
        {
            case NodeBox node:
                FitNode(node, width, pass);
                break;
            case Stack stack:
                foreach (var part in stack) Fit(part, width - 2 * stack.Inset.X, pass);
                break;
            case Row row:
                FitRow(row, width - 2 * row.Inset.X, pass);
                break;
            case Layered layered:
                foreach (var part in layered) Fit(part, width, pass);
                break;
        }
    }

    private void FitNode(NodeBox box, float width, LayoutPass pass)
    {
        box.Resize = _designed[box];
        var designed = box.Resize ?? box.Node.DesignedSize;
        width -= 2 * box.Inset.X;
        if (designed.X <= width || designed.X <= 0) return;
        var node = box.Node;
        if (node.Label is { } label && node.Button == null)
        {
            var size = TextFloor.Raise(label.FontSize, pass.Arrangement) * pass.TextScale;
            box.Resize = new Vector2(width, MathF.Max(designed.Y, TextMeasure.Height(label.Text, label.Face, size, width)));
        }
        else if (IsPicture(node)) box.Resize = designed * (MathF.Max(0, width) / designed.X);
        else box.Resize = new Vector2(width, designed.Y);
    }

    /// <summary>A row that does not fit the width leaves its other parts as they are and shares the rest among its pictures, or among all its parts where it has none.</summary>
    private void FitRow(Row row, float width, LayoutPass pass)
    {
        var parts = row.ToList();
        var room = width - row.Spacing * Math.Max(0, parts.Count - 1);
        foreach (var part in parts) Fit(part, float.PositiveInfinity, pass);
        if (parts.Sum(p => p.Measure(pass).X) <= room) return;
        var pictures = parts.Where(p => p is NodeBox { Node: var n } && IsPicture(n)).ToList();
        if (pictures.Count == 0)
        {
            foreach (var part in parts) Fit(part, room / parts.Count, pass);
            return;
        }
        var others = parts.Except(pictures).Sum(p => p.Measure(pass).X);
        foreach (var picture in pictures) Fit(picture, (room - others) / pictures.Count, pass);
    }

    private static bool IsPicture(Node node) => node.Label == null && node.Button == null;
}
