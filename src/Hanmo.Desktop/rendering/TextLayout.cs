using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Breaks a label's text into lines that fit its box. Chinese breaks between any two
/// characters; a run of Latin letters or digits stays whole when it fits; a line never starts
/// with closing punctuation: the character before it moves down with it instead; and a
/// paragraph does not end on one lone character when the line above can spare it company.
/// </summary>
public static class TextLayout
{
    private const string Closing = "，。！？、；：」）』》】”’…,.!?;:)]%";

    public static bool IsClosing(Rune r) => r.IsBmp && Closing.Contains((char)r.Value);

    /// <summary>The lines of a text; <paramref name="measure"/> gives a character's advance.</summary>
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<Rune, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap) lines.Add(paragraph);
            else BreakParagraph(paragraph, maxWidth, measure, lines);
        }
        return lines;
    }

    private static void BreakParagraph(string paragraph, float maxWidth, Func<Rune, float> measure, List<string> lines)
    {
        var rows = new List<List<Unit>>();
        var line = new List<Unit>();
        var width = 0f;
        foreach (var unit in Units(paragraph, measure))
        {
            if (unit.Text.Length > 1 && unit.Width > maxWidth)
            {
                // A word wider than the whole box: break it per character.
                foreach (var part in Units(unit.Text, measure, keepWords: false)) Place(part);
            }
            else Place(unit);
        }
        rows.Add(line);
        Balance(rows, maxWidth);
        foreach (var row in rows) lines.Add(Join(row));

        void Place(Unit unit)
        {
            if (line.Count == 0 && unit.Space) return;
            if (unit.Space || line.Count == 0 || width + unit.Width <= maxWidth + 0.01f)
            {
                line.Add(unit);
                width += unit.Width;
                return;
            }
            while (line.Count > 0 && line[^1].Space) line.RemoveAt(line.Count - 1);
            var carried = new List<Unit>();
            if (unit.Closing)
            {
                // Carry down the last character that may start a line, with the marks after it.
                var take = 1;
                while (take < line.Count && line[^take].Closing) take++;
                if (take >= line.Count || line[^take].Closing)
                {
                    // Nothing can move down with the mark: let it hang past the edge instead.
                    line.Add(unit);
                    width += unit.Width;
                    return;
                }
                carried.AddRange(line.GetRange(line.Count - take, take));
                line.RemoveRange(line.Count - take, take);
            }
            rows.Add(line);
            line = carried;
            line.Add(unit);
            width = Width(line);
        }
    }

    /// <summary>
    /// A last line of one character (with any marks after it) takes the last character of the
    /// line above, with the marks that follow that one, when the two still fit.
    /// </summary>
    private static void Balance(List<List<Unit>> rows, float maxWidth)
    {
        if (rows.Count < 2) return;
        var last = rows[^1];
        var above = rows[^2];
        var words = last.Where(u => !u.Closing && !u.Space).ToList();
        if (words.Count != 1 || words[0].Text.Length != 1) return;
        var take = 1;
        while (take < above.Count && above[^take].Closing) take++;
        if (take >= above.Count || above[^take].Closing || above[^take].Space) return;
        var moved = above.GetRange(above.Count - take, take);
        if (Width(moved) + Width(last) > maxWidth + 0.01f) return;
        above.RemoveRange(above.Count - take, take);
        last.InsertRange(0, moved);
    }

    private static float Width(List<Unit> units)
    {
        var width = 0f;
        foreach (var unit in units) width += unit.Width;
        return width;
    }

    private static string Join(List<Unit> line)
    {
        var end = line.Count;
        while (end > 0 && line[end - 1].Space) end--;
        var sb = new StringBuilder();
        for (var i = 0; i < end; i++) sb.Append(line[i].Text);
        return sb.ToString();
    }

    /// <summary>
    /// A class rather than a struct: the collections and queries over it then run the code
    /// shared by every reference type, which the compiled-ahead build holds, where a struct's
    /// would be compiled in the frame that first breaks such a text.
    /// </summary>
    private sealed record Unit(string Text, float Width, bool Space, bool Closing);

    private static IEnumerable<Unit> Units(string text, Func<Rune, float> measure, bool keepWords = true)
    {
        var word = new StringBuilder();
        var wordWidth = 0f;
        foreach (var r in text.EnumerateRunes())
        {
            if (keepWords && r.IsAscii && Rune.IsLetterOrDigit(r))
            {
                word.Append(r.ToString());
                wordWidth += measure(r);
                continue;
            }
            if (word.Length > 0)
            {
                yield return new Unit(word.ToString(), wordWidth, false, false);
                word.Clear();
                wordWidth = 0;
            }
            yield return new Unit(r.ToString(), measure(r), Rune.IsWhiteSpace(r), IsClosing(r));
        }
        if (word.Length > 0) yield return new Unit(word.ToString(), wordWidth, false, false);
    }
}
