using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Hanmo.Platform;
using Hanmo.Scenes;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Draws a label inside its node's box with the atlas that matches its size on screen. The
/// line breaks are worked out in canvas units, so they do not move when the window is resized.
/// </summary>
public sealed class LabelPainter
{
    public const float LineSpacing = TextMeasure.LineSpacing;

    private readonly FontAtlases _fonts;
    private readonly ConditionalWeakTable<LabelPart, Layout> _layouts = new();
    private readonly TextFit _fit = new();

    public LabelPainter(FontAtlases fonts) => _fonts = fonts;

    /// <summary>The arrangement being drawn, whose <see cref="TextFloor"/> every text is raised to.</summary>
    public Arrangement Arrangement { get; set; }

    /// <summary>How many times a label's lines have been laid out anew so far.</summary>
    public long LaidOut { get; private set; }

    /// <summary>
    /// Names the label's characters to the atlas it will be drawn with, before the frame. With a
    /// larger text size the fit is measured first: <paramref name="measuring"/> names them to the
    /// atlas the fit measures with, so the fit never measures a glyph the atlas lacks.
    /// </summary>
    public void Prepare(Node node, LabelPart label, Placement at, float textScale, bool measuring)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0) return;
        var pixels = (measuring ? Designed(label) * textScale : FontSizeOf(node, label, at, textScale)) * at.Scale;
        if (pixels >= 2) _fonts.Want(label.Face, pixels, label.Text);
    }

    /// <param name="textScale">The player's text size; a text that would overflow its box shrinks back towards its designed size.</param>
    public void Draw(Node node, LabelPart label, Placement at, float textScale = 1f)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0) return;
        var fontSize = FontSizeOf(node, label, at, textScale);
        var pixels = fontSize * at.Scale;
        if (pixels < 2) return;
        var atlas = _fonts.For(label.Face, pixels);
        var layout = LayoutOf(node, label, atlas, fontSize);
        var units = fontSize / atlas.PixelSize;
        var color = Paint.Color(label.Color, at.Opacity);
        var lineHeight = fontSize * LineSpacing;
        // Centre the em box in the line's height.
        var top = Top(node, label, layout, lineHeight) + (lineHeight - fontSize) / 2;
        if (at.Rotation == 0)
        {
            DrawLines(layout, label.Align, node.Size.X, top, lineHeight, atlas, units, color,
                at.Centre, at.Scale, at.Scale * units, snap: true);
            return;
        }
        Paint.EnterNodeSpace(at);
        DrawLines(layout, label.Align, node.Size.X, top, lineHeight, atlas, units, color, Vector2.Zero, 1, units, snap: false);
        Paint.LeaveNodeSpace();
    }

    /// <summary>The pixels the label's text may touch: its lines' boxes, a font size wider on every side for the glyphs' reach.</summary>
    public PixelBox Bounds(Node node, LabelPart label, Placement at, float textScale)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0) return PixelBox.Empty;
        var fontSize = FontSizeOf(node, label, at, textScale);
        if (fontSize * at.Scale < 2) return PixelBox.Empty;
        var layout = LayoutOf(node, label, _fonts.For(label.Face, fontSize * at.Scale), fontSize);
        var lineHeight = fontSize * LineSpacing;
        var top = Top(node, label, layout, lineHeight);
        float left = 0, right = 0;
        foreach (var (_, width) in layout.Lines)
        {
            var x = LineStart(label.Align, node.Size.X, width);
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
        }
        var min = new Vector2(left, top) - new Vector2(fontSize);
        var max = new Vector2(right, top + layout.Lines.Count * lineHeight) + new Vector2(fontSize);
        var middle = (min + max) / 2 * at.Scale;
        if (at.Rotation != 0)
        {
            var (sin, cos) = MathF.SinCos(at.Rotation * MathF.PI / 180f);
            middle = new Vector2(middle.X * cos - middle.Y * sin, middle.X * sin + middle.Y * cos);
        }
        return PixelBox.Around(at.Centre + middle, (max - min) / 2 * at.Scale, at.Rotation);
    }

    /// <summary>Where the first line's box starts, in the node's own units from its centre.</summary>
    private static float Top(Node node, LabelPart label, Layout layout, float lineHeight) =>
        label.MiddleVertically ? -layout.Lines.Count * lineHeight / 2 : -node.Size.Y / 2;

    /// <summary>Where a line of this width starts, in the node's own units from its centre.</summary>
    private static float LineStart(TextAlign align, float boxWidth, float width) => align switch
    {
        TextAlign.Left => -boxWidth / 2,
        TextAlign.Right => boxWidth / 2 - width,
        _ => -width / 2,
    };

    /// <param name="origin">Where the node's centre lands; with <paramref name="scale"/>, a point of the node's units is placed at origin + point * scale.</param>
    private void DrawLines(Layout layout, TextAlign align, float boxWidth, float top, float lineHeight, AtlasFont atlas,
        float units, Color color, Vector2 origin, float scale, float glyphScale, bool snap)
    {
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var (text, width) = layout.Lines[i];
            var pen = new Vector2(LineStart(align, boxWidth, width), top + i * lineHeight);
            var pixels = new PixelPen(origin.X + pen.X * scale);
            foreach (var r in text.EnumerateRunes())
            {
                if (!atlas.TryGlyph(r, out var glyph) && !Rune.IsWhiteSpace(r)) _fonts.ReportMissing(r);
                var advance = atlas.Advance(glyph) * units;
                var penX = snap ? pixels.Next(r, advance * scale) : origin.X + pen.X * scale;
                if (!Rune.IsWhiteSpace(r))
                {
                    var source = atlas.Source(glyph);
                    var offset = atlas.Offset(glyph) * units * scale;
                    var corner = new Vector2(penX + offset.X, origin.Y + pen.Y * scale + offset.Y);
                    if (snap) corner = new Vector2(penX + MathF.Round(offset.X), MathF.Round(corner.Y));
                    var dest = new Rectangle(corner.X, corner.Y, source.Width * glyphScale, source.Height * glyphScale);
                    Raylib.DrawTexturePro(atlas.Texture, source, dest, Vector2.Zero, 0, color);
                }
                pen.X += advance;
            }
        }
    }

    /// <summary>The size, in the node's units, the label's text is drawn at under the player's text size.</summary>
    public float FontSizeOf(Node node, LabelPart label, Placement at, float textScale) =>
        textScale == 1f ? Designed(label) : FittedSize(node, label, at, textScale);

    /// <summary>The label's own size, raised to the least size of the arrangement.</summary>
    public float Designed(LabelPart label) => Designed(label.FontSize);

    /// <summary>A text size raised to the least size of the arrangement.</summary>
    public float Designed(float fontSize) => TextFloor.Raise(fontSize, Arrangement);

    /// <summary>Kept apart from <see cref="FontSizeOf"/> so that the measuring closure is made only at a larger text size.</summary>
    private float FittedSize(Node node, LabelPart label, Placement at, float textScale)
    {
        var designed = Designed(label);
        var probe = _fonts.For(label.Face, designed * textScale * at.Scale);
        return _fit.Size(label, label.Text, node.Size, label.Wrap, designed, textScale, r => probe.AdvanceOf(r) / probe.PixelSize,
            Balanced(label));
    }

    private Layout LayoutOf(Node node, LabelPart label, AtlasFont atlas, float fontSize)
    {
        var layout = _layouts.GetOrCreateValue(label);
        var key = (label.Text, node.Size.X, fontSize, label.Wrap, Balanced(label), atlas);
        if (layout.Key.Equals(key)) return layout;
        layout.Key = key;
        LaidOut++;
        layout.Lines = Lay(label.Text, node.Size.X, label.Wrap, Balanced(label), atlas, fontSize / atlas.PixelSize);
        return layout;
    }

    /// <summary>Centred lines are balanced; a paragraph set from an edge keeps them full.</summary>
    private static bool Balanced(LabelPart label) => label.Align == TextAlign.Center;

    /// <summary>Kept apart from <see cref="LayoutOf"/>: the measuring closure boxes what it reads, which a frame that reuses its layout must not pay for.</summary>
    private static List<(string Text, float Width)> Lay(string text, float width, bool wrap, bool balanced, AtlasFont atlas, float units)
    {
        float Measure(Rune r) => atlas.AdvanceOf(r) * units;
        return TextLayout.Lines(text, width, wrap, Measure, balanced)
            .Select(line => (line, line.EnumerateRunes().Sum(Measure)))
            .ToList();
    }

    private sealed class Layout
    {
        public (string, float, float, bool, bool, AtlasFont?) Key;
        public List<(string Text, float Width)> Lines = new();
    }
}
