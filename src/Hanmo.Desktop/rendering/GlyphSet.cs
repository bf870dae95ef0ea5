using System.Globalization;
using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The characters the font atlases are drawn with: printable ASCII and every character of
/// the game's character list (charset.txt), which the font must have, and the full-width and
/// CJK punctuation, drawn when the font has them.
/// </summary>
public static class GlyphSet
{
    private const string ExtraPunctuation = "“”‘’…—·～";

    /// <summary>Printable ASCII and the characters of the list, without spaces, control and format characters.</summary>
    public static int[] Required(string charsetText)
    {
        var set = new SortedSet<int>();
        for (var c = 0x21; c <= 0x7E; c++) set.Add(c);
        foreach (var r in charsetText.EnumerateRunes())
            if (!Rune.IsControl(r) && !Rune.IsWhiteSpace(r) && Rune.GetUnicodeCategory(r) != UnicodeCategory.Format)
                set.Add(r.Value);
        return set.ToArray();
    }

    /// <summary>Everything an atlas is made with: the required characters, the space and the punctuation blocks.</summary>
    public static int[] All(IEnumerable<int> required)
    {
        var set = new SortedSet<int>(required) { 0x20 };
        for (var c = 0x3000; c <= 0x303F; c++) set.Add(c);
        for (var c = 0xFF01; c <= 0xFF5E; c++) set.Add(c);
        foreach (var r in ExtraPunctuation.EnumerateRunes()) set.Add(r.Value);
        return set.ToArray();
    }
}
