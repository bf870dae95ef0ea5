using System.Numerics;
using System.Text;
using Hanmo.Desktop.Input;
using Hanmo.Platform;
using Hanmo.Scenes;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Draws the tooltip: a parchment box with a bronze edge and ink text at the player's text
/// size, sized to its wrapped text and placed beside what it explains, off the other controls, without leaving the canvas.
/// </summary>
public sealed class TooltipPainter
{
    /// <summary>The ground and the text: dark ink on pale parchment, for text that reads at a glance.</summary>
    public static readonly Rgba Ground = Theme.Parchment;
    public static readonly Rgba Ink = Theme.Ink;

    public const float TextSize = Theme.SmallSize;
    private const float MaxTextWidth = 440;
    private const float Padding = 16;

    private readonly FontAtlases _fonts;
    private readonly LabelPainter _labels;
    // The text is drawn by the label painter, so tooltips wrap and render like every label.
    private readonly Node _text = new("tooltip", Vector2.Zero);
    // What the tooltip was laid out for, field by field: a tuple's comparison would be compiled
    // in the frame of the first tooltip, as the compiled-ahead build cannot hold it.
    private string? _laidText;
    private float _laidScale;
    private CanvasView _laidView;
    private CanvasBox _laidAnchor;
    private CanvasBox? _laidPointer;
    private int _laidControls = -1;
    private Layout _laid;

    public TooltipPainter(FontAtlases fonts, LabelPainter labels)
    {
        _fonts = fonts;
        _labels = labels;
        var label = _text.AddLabel();
        label.Color = Ink;
        label.Align = TextAlign.Left;
    }

    /// <summary>Names the tooltip's characters to its atlas before the frame is drawn.</summary>
    public void Prepare(TooltipTracker tip, CanvasView view)
    {
        if (tip.Text is { Length: > 0 } text) _fonts.Want(FontFace.Body, FontSize(tip) * view.Scale, text);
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
        var (rect, centre, textSize, fontSize) = Lay(tip, view);
        Raylib.DrawRectangleRounded(rect, 0.15f, 6, Paint.Color(Ground, 1));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.15f, 6, MathF.Max(1, 2 * view.Scale), Paint.Color(Theme.Bronze, 1));

        _text.Size = textSize;
        _text.Label!.FontSize = fontSize;
        _text.Label.Text = text;
        _labels.Draw(_text, _text.Label, new Placement(view.ToWindow(centre), view.Scale, 0, 1));
    }

    /// <summary>
    /// The box on screen, its centre on the canvas, the text's size and its font size, worked
    /// out again only when the text, its size, the view or the place it explains changes, so a
    /// frame with the same tooltip allocates nothing.
    /// </summary>
    private Layout Lay(TooltipTracker tip, CanvasView view)
    {
        if (_laidText == tip.Text && _laidScale == tip.TextScale && _laidView == view && _laidAnchor == tip.Anchor
            && _laidPointer == tip.Pointer && _laidControls == tip.ControlsStamp)
            return _laid;
        (_laidText, _laidScale, _laidView, _laidAnchor, _laidPointer) = (tip.Text, tip.TextScale, view, tip.Anchor, tip.Pointer);
        _laidControls = tip.ControlsStamp;
        _laid = LayAnew(tip, view);
        return _laid;
    }

    /// <summary>Kept apart from <see cref="Lay"/>: the measuring closure boxes what it reads, which a frame with the same tooltip must not pay for.</summary>
    private Layout LayAnew(TooltipTracker tip, CanvasView view)
    {
        var fontSize = FontSize(tip);
        var atlas = _fonts.For(FontFace.Body, fontSize * view.Scale);
        var units = fontSize / atlas.PixelSize;
        float Measure(Rune r) => atlas.AdvanceOf(r) * units;
        var widest = MathF.Min(MaxTextWidth * tip.TextScale, Engine.Canvas.X - 2 * (TooltipPlacement.Margin + Padding));
        var lines = TextLayout.Lines(tip.Text!, widest, wrap: true, Measure);
        var width = 0f;
        foreach (var line in lines) width = MathF.Max(width, line.EnumerateRunes().Sum(Measure));
        var textSize = new Vector2(MathF.Ceiling(width) + 2, lines.Count * fontSize * LabelPainter.LineSpacing);
        var box = textSize + new Vector2(2 * Padding);
        var corner = TooltipPlacement.Place(box, tip.Anchor, tip.Pointer, Engine.Canvas, tip.Controls, tip.Texts);
        var screen = view.ToWindow(corner);
        return new Layout(new Rectangle(screen.X, screen.Y, box.X * view.Scale, box.Y * view.Scale), corner + box / 2, textSize, fontSize);
    }

    /// <summary>The note's size raised to the least size of the arrangement drawn, then at the player's text size.</summary>
    private float FontSize(TooltipTracker tip) => _labels.Designed(TextSize) * tip.TextScale;

    private readonly record struct Layout(Rectangle Rect, Vector2 Centre, Vector2 TextSize, float FontSize);
}
