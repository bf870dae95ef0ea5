using System.Numerics;
using System.Text;
using Hanmo.Desktop.Input;
using Hanmo.Platform;
using Hanmo.Scenes;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Draws the tooltip: a small parchment box with a bronze edge and ink text, sized to its
/// wrapped text and placed beside what it explains without leaving the canvas.
/// </summary>
public sealed class TooltipPainter
{
    private const float FontSize = Theme.SmallSize;
    private const float MaxTextWidth = 440;
    private const float Padding = 16;

    private readonly FontAtlases _fonts;
    private readonly LabelPainter _labels;
    // The text is drawn by the label painter, so tooltips wrap and render like every label.
    private readonly Node _text = new("tooltip", Vector2.Zero);
    private (string?, CanvasView, CanvasBox, bool) _laidFor;
    private (Rectangle Rect, Vector2 Centre, Vector2 TextSize) _laid;

    public TooltipPainter(FontAtlases fonts, LabelPainter labels)
    {
        _fonts = fonts;
        _labels = labels;
        var label = _text.AddLabel();
        label.FontSize = FontSize;
        label.Color = Theme.Ink;
        label.Align = TextAlign.Left;
    }

    /// <summary>Names the tooltip's characters to its atlas before the frame is drawn.</summary>
    public void Prepare(TooltipTracker tip, CanvasView view)
    {
        if (tip.Text is { Length: > 0 } text) _fonts.Want(FontFace.Body, FontSize * view.Scale, text);
    }

    /// <summary>The pixels the tooltip covers in this frame; empty when none is up.</summary>
    public PixelBox Bounds(TooltipTracker tip, CanvasView view)
    {
        if (tip.Text is not { Length: > 0 }) return PixelBox.Empty;
        var rect = Lay(tip, view).Rect;
        var edge = MathF.Max(1, 2 * view.Scale);
        return PixelBox.Around(new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2),
            new Vector2(rect.Width / 2 + edge, rect.Height / 2 + edge), 0);
    }

    public void Draw(TooltipTracker tip, CanvasView view)
    {
        if (tip.Text is not { Length: > 0 } text) return;
        var (rect, centre, textSize) = Lay(tip, view);
        Raylib.DrawRectangleRounded(rect, 0.15f, 6, Paint.Color(Theme.Parchment, 0.97f));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.15f, 6, MathF.Max(1, 2 * view.Scale), Paint.Color(Theme.Bronze, 1));

        _text.Size = textSize;
        _text.Label!.Text = text;
        _labels.Draw(_text, _text.Label, new Placement(view.ToWindow(centre), view.Scale, 0, 1));
    }

    /// <summary>
    /// The box on screen, its centre on the canvas and the text's size, worked out again only
    /// when the text, the scale or the place it explains changes, so a frame with the same
    /// tooltip allocates nothing.
    /// </summary>
    private (Rectangle Rect, Vector2 Centre, Vector2 TextSize) Lay(TooltipTracker tip, CanvasView view)
    {
        var key = (tip.Text, view, tip.Clear, tip.FromPointer);
        if (_laidFor.Equals(key)) return _laid;
        var atlas = _fonts.For(FontFace.Body, FontSize * view.Scale);
        var units = FontSize / atlas.PixelSize;
        float Measure(Rune r) => atlas.AdvanceOf(r) * units;
        var lines = TextLayout.Lines(tip.Text!, MaxTextWidth, wrap: true, Measure);
        var width = lines.Max(l => l.EnumerateRunes().Sum(Measure));
        var textSize = new Vector2(MathF.Ceiling(width) + 2, lines.Count * FontSize * LabelPainter.LineSpacing);
        var box = textSize + new Vector2(2 * Padding);
        var corner = TooltipPlacement.Place(box, tip.Clear, tip.FromPointer);
        var screen = view.ToWindow(corner);
        _laidFor = key;
        _laid = (new Rectangle(screen.X, screen.Y, box.X * view.Scale, box.Y * view.Scale), corner + box / 2, textSize);
        return _laid;
    }
}
