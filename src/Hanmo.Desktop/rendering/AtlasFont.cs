using System.Text;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// One face rasterised at one pixel size, with a fast lookup from character to glyph. Its
/// metrics serve at once, on any thread (a first screen is laid out before the window opens);
/// its texture is made the first time it is drawn from, or when <see cref="Upload"/> asks.
/// </summary>
public sealed unsafe class AtlasFont
{
    private readonly Dictionary<int, int> _index = new();
    private readonly int _fallback;
    private readonly string _name;
    private Font _font;
    private AtlasPixels? _image;
    private bool _owned;

    /// <summary>A font the window library made and keeps (its own small one): never unloaded here.</summary>
    public AtlasFont(Font font) : this(font, [], "built-in")
    {
    }

    /// <summary>Indexes a rasterised atlas, whose texture is made later; <paramref name="asked"/> lists the characters it was made for.</summary>
    internal AtlasFont(AtlasPixels pixels, IEnumerable<int> asked, string name) : this(pixels.Metrics(), asked, name)
    {
        _image = pixels;
        _owned = true;
    }

    private AtlasFont(Font font, IEnumerable<int> asked, string name)
    {
        _font = font;
        _name = name;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            // A character the font file has no outline for comes back empty, with no advance.
            var g = font.Glyphs[i];
            if (g.Value != 0 && (g.AdvanceX > 0 || font.Recs[i].Width > 0)) _index.TryAdd(g.Value, i);
        }
        _fallback = _index.GetValueOrDefault('?', 0);
        Lacking = asked.Where(c => !_index.ContainsKey(c)).ToArray();
    }

    public int GlyphCount => _font.GlyphCount;

    /// <summary>The atlas's texture, made now if it was not yet (on the main thread).</summary>
    public Texture2D Texture
    {
        get
        {
            if (_image != null) Upload();
            return _font.Texture;
        }
    }

    /// <summary>Makes the texture if it was not made yet; false when it cannot be (its text then does not show).</summary>
    public bool Upload()
    {
        if (_image is { } image)
        {
            _image = null;
            _font.Texture = image.Upload();
            if (!Raylib.IsTextureValid(_font.Texture))
                Platform.GameLog.Error($"the {_name} font at {_font.BaseSize} px could not be made into a texture; its text does not show");
        }
        return Raylib.IsTextureValid(_font.Texture);
    }

    /// <summary>Lets the glyphs and the texture go (the image too, if no texture was made of it).</summary>
    public void Unload()
    {
        if (!_owned) return;
        _owned = false;
        _image?.Drop();
        _image = null;
        Raylib.UnloadFont(_font);
    }

    /// <summary>Characters of the list that the font file itself does not have.</summary>
    public IReadOnlyList<int> Lacking { get; }

    public int PixelSize => _font.BaseSize;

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
        var g = _font.Glyphs[glyph];
        return g.AdvanceX != 0 ? g.AdvanceX : _font.Recs[glyph].Width;
    }

    public Rectangle Source(int glyph)
    {
        var r = _font.Recs[glyph];
        var p = _font.GlyphPadding;
        return new Rectangle(r.X - p, r.Y - p, r.Width + 2 * p, r.Height + 2 * p);
    }

    /// <summary>Top-left of the padded glyph box relative to the pen, at the atlas's size.</summary>
    public System.Numerics.Vector2 Offset(int glyph)
    {
        var g = _font.Glyphs[glyph];
        var p = _font.GlyphPadding;
        return new System.Numerics.Vector2(g.OffsetX - p, g.OffsetY - p);
    }
}
