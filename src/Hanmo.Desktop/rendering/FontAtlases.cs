using System.Text;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The body and title faces, rasterised at a few pixel sizes (48 at most, as the atlases
/// must stay small) and chosen by the size a text takes on screen, so text stays crisp at
/// any window size. Sizes are made the first time they are needed.
/// </summary>
public sealed class FontAtlases : IDisposable
{
    public static readonly int[] Sizes = [12, 14, 16, 20, 24, 28, 32, 36, 40, 48];

    private readonly FontFiles _files;
    private readonly Dictionary<(FontFace, int), AtlasFont> _atlases = new();
    private readonly HashSet<int> _reportedMissing = new();

    public FontAtlases(FontFiles files) => _files = files;

    /// <summary>The smallest size not more than a twentieth under the pixels asked for, or the largest.</summary>
    public static int SizeFor(float pixels)
    {
        foreach (var s in Sizes)
            if (s >= pixels * 0.95f) return s;
        return Sizes[^1];
    }

    /// <summary>Makes one atlas of each face to prove both fonts load; false names the bad one.</summary>
    public bool Check(out string? error)
    {
        error = null;
        foreach (var face in new[] { FontFace.Body, FontFace.Title })
        {
            if (Load(face, 24) == null)
            {
                error = $"the font file {_files.PathOf(face)} is not a font that can be read";
                return false;
            }
        }
        return true;
    }

    public AtlasFont For(FontFace face, float pixels)
    {
        var size = SizeFor(pixels);
        return Load(face, size) ?? Load(FontFace.Body, size)!;
    }

    /// <summary>Logs once each character that a text asks for and the atlases do not hold.</summary>
    public void ReportMissing(Rune r)
    {
        if (_reportedMissing.Add(r.Value))
            GameLog.Warning($"the character '{r}' (U+{r.Value:X4}) is not in the font's character list; drawn as '?'");
    }

    private AtlasFont? Load(FontFace face, int size)
    {
        if (_atlases.TryGetValue((face, size), out var atlas)) return atlas;
        var (bytes, type) = face == FontFace.Title ? (_files.Title, ".ttf") : (_files.Body, ".otf");
        var font = Raylib.LoadFontFromMemory(type, bytes, size, _files.Codepoints, _files.Codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
            return null;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlas = new AtlasFont(font, _files.Required);
        if (_atlases.Keys.All(k => k.Item1 != face) && atlas.Lacking.Count > 0)
        {
            var sample = string.Concat(atlas.Lacking.Take(40).Select(char.ConvertFromUtf32));
            GameLog.Warning($"the {face.ToString().ToLowerInvariant()} font lacks {atlas.Lacking.Count} characters of the "
                + $"character list; they are drawn as '?': {sample}");
        }
        _atlases[(face, size)] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values) Raylib.UnloadFont(a.Font);
        _atlases.Clear();
    }
}
