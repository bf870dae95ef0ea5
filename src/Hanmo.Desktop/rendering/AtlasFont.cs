using System.Text;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>One face rasterised at one pixel size, with a fast lookup from character to glyph.</summary>
public sealed unsafe class AtlasFont
{
    private readonly Dictionary<int, int> _index = new();
    private readonly int _fallback;

    /// <summary>Indexes the atlas; <paramref name="asked"/> lists the characters it was made for.</summary>
    public AtlasFont(Font font, IEnumerable<int> asked)
    {
        Font = font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            // A character the font file has no outline for comes back empty, with no advance.
            var g = font.Glyphs[i];
            if (g.Value != 0 && (g.AdvanceX > 0 || font.Recs[i].Width > 0)) _index.TryAdd(g.Value, i);
        }
        _fallback = _index.GetValueOrDefault('?', 0);
        Lacking = asked.Where(c => !_index.ContainsKey(c)).ToArray();
    }

    /// <summary>Characters of the list that the font file itself does not have.</summary>
    public IReadOnlyList<int> Lacking { get; }

    public Font Font { get; }

    public int PixelSize => Font.BaseSize;

    /// <summary>The glyph of a character; false (and the '?' glyph) when the atlas lacks it.</summary>
    public bool TryGlyph(Rune r, out int glyph)
    {
        if (_index.TryGetValue(r.Value, out glyph)) return true;
        glyph = _fallback;
        return false;
    }

    /// <summary>Advance of a character at the atlas's own size, in pixels ('?' for one it lacks).</summary>
    public float AdvanceOf(Rune r)
    {
        TryGlyph(r, out var glyph);
        return Advance(glyph);
    }

    /// <summary>Advance of a glyph at the atlas's own size, in pixels.</summary>
    public float Advance(int glyph)
    {
        var g = Font.Glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[glyph].Width;
    }

    public Rectangle Source(int glyph)
    {
        var r = Font.Recs[glyph];
        var p = Font.GlyphPadding;
        return new Rectangle(r.X - p, r.Y - p, r.Width + 2 * p, r.Height + 2 * p);
    }

    /// <summary>Top-left of the padded glyph box relative to the pen, at the atlas's size.</summary>
    public System.Numerics.Vector2 Offset(int glyph)
    {
        var g = Font.Glyphs[glyph];
        var p = Font.GlyphPadding;
        return new System.Numerics.Vector2(g.OffsetX - p, g.OffsetY - p);
    }
}
