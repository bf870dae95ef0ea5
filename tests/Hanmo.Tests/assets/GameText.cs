/*
 * Gathers the non-ASCII characters found in the C# sources under src and in the CSV tables.
 * Characters walks the files and sends each source through LiteralCharacters, which merges what
 * Literals yields. Literals is a hand-written scanner that tells comments, raw strings and quoted
 * literals apart by their opening marks, without parsing the language.
 */
namespace Hanmo.Tests.Assets;

/// <summary>Every character the game can put on screen: its C# literals and its data tables.</summary>
internal static class GameText
{
    public static SortedSet<char> Characters()
    {
        var chars = new SortedSet<char>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoPaths.Root, "src"), "*.cs", SearchOption.AllDirectories))
            chars.UnionWith(LiteralCharacters(File.ReadAllText(file)));
        var data = Path.Combine(RepoPaths.AssetDir, "GameData", "xml");
        if (Directory.Exists(data))
            foreach (var file in Directory.EnumerateFiles(data, "*.csv"))
                chars.UnionWith(File.ReadAllText(file));
        // Drops everything up to '~', so ASCII and control characters, and the byte order mark.
        chars.RemoveWhere(c => c <= '~' || c == '\uFEFF');
        return chars;
    }

    /// <summary>The characters inside string and char literals of C# source, comments skipped.</summary>
    public static HashSet<char> LiteralCharacters(string src)
    {
        var chars = new HashSet<char>();
        foreach (var literal in Literals(src)) chars.UnionWith(literal);
        return chars;
    }

    /// <summary>The string and char literals of C# source as written between their quotes, comments skipped.</summary>
    public static IEnumerable<string> Literals(string src)
    {
        var i = 0;
        while (i < src.Length)
        {
            if (At(src, i, "//"))
            {
                var end = src.IndexOf('\n', i);
                i = end < 0 ? src.Length : end;
            }
            else if (At(src, i, "/*"))
            {
                var end = src.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? src.Length : end + 2;
            }
            else if (At(src, i, "\"\"\""))
            {
                // A raw string may open with more than three quotes and closes with as many: after
                // four, a run of three inside is still text.
                var q = 3;
                while (i + q < src.Length && src[i + q] == '"') q++;
                var end = src.IndexOf(new string('"', q), i + q, StringComparison.Ordinal);
                if (end < 0) end = src.Length;
                yield return src[(i + q)..end];
                i = end + q;
            }
            else if (src[i] is '"' or '\'')
            {
                var quote = src[i];
                // Looking back two characters finds the @ in @", $@" and @$" alike.
                var verbatim = quote == '"' && src[Math.Max(0, i - 2)..i].Contains('@');
                var j = i + 1;
                // An ordinary literal stops at the line's end at the latest, so a stray quote
                // cannot swallow the rest of the source.
                while (j < src.Length && (verbatim || src[j] != '\n'))
                {
                    // Skipping the pair keeps \" from closing the literal. It can carry j past the
                    // end, hence the Math.Min below.
                    if (src[j] == '\\' && !verbatim) { j += 2; continue; }
                    if (src[j] == quote)
                    {
                        if (verbatim && At(src, j, "\"\"")) { j += 2; continue; }
                        break;
                    }
                    j++;
                }
                yield return src[(i + 1)..Math.Min(j, src.Length)];
                i = j + 1;
            }
            else i++;
        }
    }

    private static bool At(string s, int i, string token) => string.CompareOrdinal(s, i, token, 0, token.Length) == 0;
}
