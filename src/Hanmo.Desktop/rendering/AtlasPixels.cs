using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// One face rasterised at one size into an atlas image, with each glyph's metrics and place: the
/// work of a new atlas that needs no GL, so it can be done on a worker. <see cref="Metrics"/>
/// gives the glyphs to a font on any thread, <see cref="Upload"/> its texture on the main thread.
/// </summary>
internal sealed unsafe class AtlasPixels
{
    /// <summary>Pixels of clear space round each glyph, as the window library leaves them.</summary>
    private const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _image;

    private AtlasPixels(GlyphInfo* glyphs, Rectangle* recs, int count, int size, Image image, int[] codepoints)
    {
        _glyphs = glyphs;
        _recs = recs;
        Count = count;
        Size = size;
        _image = image;
        Codepoints = codepoints;
    }

    public int[] Codepoints { get; }

    public int Count { get; }

    public int Size { get; }

    /// <summary>Rasterises the characters; null when the face gives no glyphs at all.</summary>
    public static AtlasPixels? Make(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* bytes = file)
        fixed (int* chars = codepoints)
            glyphs = Raylib.LoadFontData(bytes, file.Length, size, chars, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // Text is drawn from the atlas alone; the copy of each glyph's pixels is never read again.
        // Unloading the font later skips the emptied ones.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new AtlasPixels(glyphs, recs, codepoints.Length, size, image, codepoints);
    }

    /// <summary>
    /// The atlas as a font without its texture yet, on any thread: the glyphs' metrics and places
    /// now belong to the font, the atlas image stays here until <see cref="Upload"/>.
    /// </summary>
    public Font Metrics()
    {
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
        };
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>The atlas image made into a texture, on the main thread; the image is let go.</summary>
    public Texture2D Upload()
    {
        var texture = Raylib.LoadTextureFromImage(_image);
        Raylib.UnloadImage(_image);
        _image = default;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>Lets go of what no font has taken: the glyphs and places, the image, or both.</summary>
    public void Drop()
    {
        if (_glyphs != null)
        {
            Raylib.UnloadFontData(_glyphs, Count);
            Raylib.MemFree(_recs);
            _glyphs = null;
            _recs = null;
        }
        Raylib.UnloadImage(_image);
        _image = default;
    }
}
