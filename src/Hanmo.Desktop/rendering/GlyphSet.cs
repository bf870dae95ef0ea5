using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The characters the font atlases are drawn with: printable ASCII, the full-width and CJK
/// punctuation, and every character of the game's character list (charset.txt).
/// </summary>
public static class GlyphSet
{
    private const string ExtraPunctuation = "“”‘’…—·～";

    public static int[] Build(string charsetText)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);
        for (var c = 0x3000; c <= 0x303F; c++) set.Add(c);
        for (var c = 0xFF01; c <= 0xFF5E; c++) set.Add(c);
        foreach (var r in ExtraPunctuation.EnumerateRunes()) set.Add(r.Value);
        foreach (var r in charsetText.EnumerateRunes())
            if (!Rune.IsControl(r) && !Rune.IsWhiteSpace(r)) set.Add(r.Value);
        return set.ToArray();
    }
}
