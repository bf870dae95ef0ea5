using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The layout of a dialog's panel by the width it is given: each designed form at its own size,
/// the widest that the width holds, and below the narrowest of them that one set again for the
/// width (see <see cref="Reflowing"/>), as tall as its content then asks.
/// </summary>
public sealed class DialogForms(IReadOnlyList<(Vector2 Size, LayoutBox Layout)> designed, Reflowing narrowest) : LayoutBox
{
    /// <summary>A width this much short of a form's still holds it: sizes pass through the canvas's units.</summary>
    private const float Slack = 0.5f;

    /// <summary>The panel's designed size: that of its widest form.</summary>
    public Vector2 Designed => designed[0].Size;

    public override Vector2 Measure(LayoutPass pass) => Designed;

    /// <summary>
    /// The size the panel takes when it may be no wider than <paramref name="width"/>: wider
    /// only where a part of its narrowest form cannot narrow so far.
    /// </summary>
    public Vector2 SizeAt(float width, LayoutPass pass)
    {
        foreach (var (size, _) in designed)
            if (width >= size.X - Slack) return size;
        var content = narrowest.MeasureAt(width, pass);
        return new Vector2(content.X > width + Slack ? content.X : width, content.Y);
    }

    public override void Place(Area area, LayoutPass pass)
    {
        foreach (var (size, layout) in designed)
        {
            if (area.Size.X < size.X - Slack) continue;
            narrowest.Restore();
            layout.Place(area, pass);
            return;
        }
        narrowest.Place(area, pass);
    }
}
