using System.Text;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// One face at one pixel size, holding only the characters that have been asked for. Texts
/// name their characters before a frame is drawn; the atlas is then rebuilt once with the new
/// ones. A few hundred characters rasterise in milliseconds where the whole character list
/// takes a large part of a second and tens of megabytes per size.
/// </summary>
internal sealed unsafe class GrowingAtlas : IDisposable
{
    private readonly byte[] _file;
    private readonly string _type;
    private readonly int _size;
    private readonly string _faceName;
    private readonly HashSet<int> _allowed;
    private readonly HashSet<int> _have;
    private readonly HashSet<int> _reported = new();
    private bool _dirty;

    private GrowingAtlas(byte[] file, string type, int size, string faceName, HashSet<int> allowed, AtlasFont first)
    {
        _file = file;
        _type = type;
        _size = size;
        _faceName = faceName;
        _allowed = allowed;
        _have = new HashSet<int>(Start);
        Atlas = first;
    }

    /// <summary>Printable ASCII and the space: every atlas starts with them, '?' among them.</summary>
    private static readonly int[] Start = Enumerable.Range(0x20, 0x7F - 0x20).ToArray();

    public AtlasFont Atlas { get; private set; }

    /// <summary>Makes the first atlas; null when the bytes are not a font raylib can read.</summary>
    public static GrowingAtlas? Open(byte[] file, string type, int size, string faceName, HashSet<int> allowed)
    {
        var first = Rasterise(file, type, size, Start);
        return first == null ? null : new GrowingAtlas(file, type, size, faceName, allowed, first);
    }

    /// <summary>Notes the characters of a text; those of the character list the atlas lacks are added at <see cref="Commit"/>.</summary>
    public void Want(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (_allowed.Contains(r.Value) && _have.Add(r.Value)) _dirty = true;
    }

    /// <summary>Rebuilds the atlas when texts asked for new characters; true when it did.</summary>
    public bool Commit()
    {
        if (!_dirty) return false;
        _dirty = false;
        var codepoints = _have.Order().ToArray();
        var next = Rasterise(_file, _type, _size, codepoints);
        if (next == null)
        {
            GameLog.Error($"the {_faceName} font could not be drawn again at {_size} px; new characters show as '?'");
            return false;
        }
        Raylib.UnloadFont(Atlas.Font);
        Atlas = next;
        foreach (var c in next.Lacking)
            if (_reported.Add(c))
                GameLog.Warning($"the {_faceName} font has no '{char.ConvertFromUtf32(c)}' (U+{c:X4}); drawn as '?'");
        return true;
    }

    private static AtlasFont? Rasterise(byte[] file, string type, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontFromMemory(type, file, size, codepoints, codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        // Text is drawn from the atlas texture alone; the copy of each glyph's pixels that the
        // font keeps in memory is never read again. Unloading the font later skips the emptied ones.
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return new AtlasFont(font, codepoints.Where(c => !Rune.IsWhiteSpace(new Rune(c))));
    }

    public void Dispose() => Raylib.UnloadFont(Atlas.Font);
}
