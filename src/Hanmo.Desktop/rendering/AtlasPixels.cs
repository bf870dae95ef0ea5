using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// One face rasterised at one size into an atlas image, with each glyph's metrics and place: the
/// work of a new atlas that needs no GL, so it can be done on a worker. <see cref="Metrics"/>
/// gives the glyphs to a font on any thread, <see cref="Upload"/> its texture on the main thread.
/// </summary>
internal sealed unsafe class AtlasPixels
{
    /// <summary>
    /// Pixels of clear space round each glyph, within the quad it is drawn with: enough for the
    /// bilinear filter, which reads one pixel round the point it samples, never to reach a neighbour.
    /// </summary>
    public const int Padding = 2;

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
    public static AtlasPixels? Make(FontFile file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (int* chars = codepoints)
            glyphs = Raylib.LoadFontData(file.Start, file.Length, size, chars, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        var count = codepoints.Length;
        var sizes = new (int, int)[count];
        for (var i = 0; i < count; i++)
            sizes[i] = glyphs[i].Image.Data == null ? (0, 0) : (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var (width, height, corners) = GlyphShelves.Place(sizes, Padding);
        // One byte of coverage a pixel, as the glyphs come from the rasteriser.
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height));
        NativeMemory.Clear(pixels, (nuint)(width * height));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            var (x, y) = corners[i];
            var from = (byte*)glyphs[i].Image.Data;
            for (var row = 0; row < h; row++)
                new ReadOnlySpan<byte>(from + row * w, w).CopyTo(new Span<byte>(pixels + (y + row) * width + x, w));
            recs[i] = new Rectangle(x, y, w, h);
            // Text is drawn from the atlas alone; the copy of each glyph's pixels is never read
            // again. Unloading the font later skips the emptied ones.
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        return new AtlasPixels(glyphs, recs, count, size, image, codepoints);
    }

    /// <summary>The coverage of the atlas at a pixel, 0 to 255, before it is uploaded.</summary>
    public byte Coverage(int x, int y) => ((byte*)_image.Data)[y * _image.Width + x];

    /// <summary>Where the glyph of the <paramref name="index"/>th character lies in the atlas, without its clear space, before a font takes the places.</summary>
    public Rectangle Place(int index) => _recs[index];

    public int Width => _image.Width;

    public int Height => _image.Height;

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
        var texture = CoverageTexture.Upload(_image);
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
