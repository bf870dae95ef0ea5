using System.Text;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The body and title faces, rasterised at a few pixel sizes (48 at most, as the atlases
/// must stay small) and chosen by the size a text takes on screen, so text stays crisp at
/// any window size. A size is made the first time a text needs it, with only the characters
/// that texts at that size have shown.
/// </summary>
public sealed class FontAtlases : IDisposable
{
    public static readonly int[] Sizes = [12, 14, 16, 20, 24, 28, 32, 36, 40, 48];

    private readonly FontFiles _files;
    private readonly HashSet<int> _allowed;
    // Keyed by face and size in one number: the downloads' code compiled ahead boxes the face to
    // hash a pair of face and size, at every text drawn.
    private readonly Dictionary<int, GrowingAtlas> _atlases = new();
    private readonly HashSet<int> _reportedMissing = new();

    public FontAtlases(FontFiles files)
    {
        _files = files;
        _allowed = new HashSet<int>(files.Codepoints);
    }

    /// <summary>The smallest size not more than a twentieth under the pixels asked for, or the largest.</summary>
    public static int SizeFor(float pixels)
    {
        foreach (var s in Sizes)
            if (s >= pixels * 0.95f) return s;
        return Sizes[^1];
    }

    public AtlasFont For(FontFace face, float pixels) => Entry(face, pixels).Atlas;

    /// <summary>How much of a size a face's characters take (see <see cref="FontTables.EmShare"/>).</summary>
    public float EmShare(FontFace face) => FontTables.EmShare((face == FontFace.Title ? _files.Title : _files.Body).Bytes);

    /// <summary>Notes a text about to be drawn at a size; see <see cref="Commit"/>.</summary>
    public void Want(FontFace face, float pixels, string text) => Entry(face, pixels).Want(text);

    /// <summary>
    /// Adds the characters noted since the last frame to their atlases, before the frame is
    /// drawn; true when an atlas was made again, which moves its glyphs in the texture.
    /// </summary>
    public bool Commit()
    {
        var rebuilt = false;
        foreach (var atlas in _atlases.Values) rebuilt |= atlas.Commit();
        return rebuilt;
    }

    /// <summary>How many atlases have been made, first or again, so far.</summary>
    public long AtlasesMade
    {
        get
        {
            long made = 0;
            foreach (var atlas in _atlases.Values) made += atlas.Made;
            return made;
        }
    }

    /// <summary>Logs once each character that a text asks for and the atlases do not hold.</summary>
    public void ReportMissing(Rune r)
    {
        if (_reportedMissing.Add(r.Value) && !_allowed.Contains(r.Value))
            GameLog.Warning($"the character '{r}' (U+{r.Value:X4}) is not in the font's character list; drawn as '?'");
    }

    internal GrowingAtlas Entry(FontFace face, float pixels)
    {
        var size = SizeFor(pixels);
        var key = (int)face << 16 | size;
        if (_atlases.TryGetValue(key, out var atlas)) return atlas;
        var bytes = face == FontFace.Title ? _files.Title : _files.Body;
        atlas = new GrowingAtlas(bytes, size, face.ToString().ToLowerInvariant(), _allowed);
        _atlases[key] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values) a.Dispose();
        _atlases.Clear();
    }
}
