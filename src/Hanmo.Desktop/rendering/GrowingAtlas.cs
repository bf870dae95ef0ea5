using System.Text;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// One face at one pixel size, holding only the characters that have been asked for. Texts
/// name their characters before a frame is drawn; the atlas is then made, or made again, once
/// with the new ones. A few hundred characters rasterise in milliseconds where the whole character list
/// takes a large part of a second and tens of megabytes per size. The characters of the game's
/// own texts can be rasterised ahead on a worker (<see cref="AheadSet"/>, <see cref="Adopt"/>),
/// so that a panel that opens later finds them there. Rasterising needs no window: a first
/// screen can be laid out before it opens, and the texture is made when it is first drawn.
/// </summary>
internal sealed unsafe class GrowingAtlas : IDisposable
{
    private readonly FontFile _file;
    private readonly int _size;
    private readonly string _faceName;
    private readonly HashSet<int> _allowed;
    private readonly HashSet<int> _have;
    private readonly HashSet<int> _reported = new();
    private AtlasFont? _atlas;
    private bool _dirty = true;

    public GrowingAtlas(FontFile file, int size, string faceName, HashSet<int> allowed)
    {
        _file = file;
        _size = size;
        _faceName = faceName;
        _allowed = allowed;
        _have = new HashSet<int>(Start);
    }

    /// <summary>Printable ASCII and the space: every atlas holds them, '?' among them.</summary>
    private static readonly int[] Start = Enumerable.Range(0x20, 0x7F - 0x20).ToArray();

    /// <summary>The atlas as last made; made now if no frame has committed it yet.</summary>
    public AtlasFont Atlas => _atlas ?? First();

    /// <summary>Notes the characters of a text; those of the character list the atlas lacks are added at <see cref="Commit"/>.</summary>
    public void Want(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (_allowed.Contains(r.Value) && _have.Add(r.Value)) _dirty = true;
    }

    /// <summary>
    /// Makes the atlas with the characters asked for so far, or makes it again when texts asked
    /// for new ones; true when it was made again, which moves its glyphs in the texture.
    /// </summary>
    public bool Commit()
    {
        if (!_dirty) return false;
        if (_atlas == null)
        {
            First();
            return false;
        }
        _dirty = false;
        var next = Rasterise(_file, _size, _have.Order().ToArray());
        if (next == null)
        {
            GameLog.Error($"the {_faceName} font could not be drawn again at {_size} px; new characters show as '?'");
            return false;
        }
        Replace(next);
        return true;
    }

    /// <summary>
    /// The first atlas, with the characters asked for so far. Should the face fail here, text
    /// at this size is drawn with the window library's own small font rather than not at all.
    /// </summary>
    private AtlasFont First()
    {
        _dirty = false;
        var made = Rasterise(_file, _size, _have.Order().ToArray());
        if (made != null)
        {
            Replace(made);
            return made;
        }
        GameLog.Error($"the {_faceName} font could not be drawn at {_size} px; its text there shows in the plain built-in letters");
        _atlas = new AtlasFont(Raylib.GetFontDefault());
        return _atlas;
    }

    /// <summary>How many times the atlas has been made, first or again.</summary>
    public int Made { get; private set; }

    private void Replace(AtlasFont next)
    {
        Made++;
        _atlas?.Unload();
        _atlas = next;
        foreach (var c in next.Lacking)
            if (_reported.Add(c))
                GameLog.Warning($"the {_faceName} font has no '{char.ConvertFromUtf32(c)}' (U+{c:X4}); drawn as '?'");
    }

    /// <summary>
    /// The characters to rasterise ahead so that the atlas holds every one of <paramref name="characters"/>
    /// the character list allows, with those it has; null when it holds them all already.
    /// </summary>
    public int[]? AheadSet(int[] characters)
    {
        var more = characters.Where(c => _allowed.Contains(c) && !_have.Contains(c)).ToArray();
        return more.Length == 0 ? null : _have.Concat(more).Order().ToArray();
    }

    /// <summary>The face and size to rasterise an <see cref="AheadSet"/> with, on any thread.</summary>
    public AtlasPixels? RasteriseAhead(int[] codepoints) => AtlasPixels.Make(_file, _size, codepoints);

    /// <summary>
    /// Takes an atlas rasterised ahead in place of the one it has, on the main thread; false (and
    /// the pixels let go) when texts asked for characters meanwhile that it lacks.
    /// </summary>
    public bool Adopt(AtlasPixels pixels)
    {
        if (!_have.IsSubsetOf(pixels.Codepoints))
        {
            pixels.Drop();
            return false;
        }
        var made = FontOf(pixels);
        if (made == null) return false;
        // Made into a texture now, while the window is idle, rather than by the frame that first needs it.
        if (!made.Upload())
        {
            made.Unload();
            return false;
        }
        _have.UnionWith(pixels.Codepoints);
        _dirty = false;
        Replace(made);
        GameLog.Info($"the {_faceName} font at {_size} px holds the game's {pixels.Count} characters ahead ({made.Texture.Width}x{made.Texture.Height})");
        return true;
    }

    private AtlasFont? Rasterise(FontFile file, int size, int[] codepoints) =>
        AtlasPixels.Make(file, size, codepoints) is { } pixels ? FontOf(pixels) : null;

    /// <summary>The font of the pixels, its texture made the first time it is drawn from.</summary>
    private AtlasFont? FontOf(AtlasPixels pixels)
    {
        var font = new AtlasFont(pixels, pixels.Codepoints.Where(c => !Rune.IsWhiteSpace(new Rune(c))), _faceName);
        if (font.GlyphCount > 0) return font;
        font.Unload();
        return null;
    }

    public void Dispose()
    {
        _atlas?.Unload();
        _atlas = null;
    }
}
