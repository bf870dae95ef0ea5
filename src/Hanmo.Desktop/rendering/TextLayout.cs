using System.Text;
using Hanmo.Scenes;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Breaks a label's text into lines that fit its box, as Chinese is set: a break may fall
/// between any two characters, but never inside a name of the game (汉末风云, a role, a title,
/// a skill) or a run of Latin letters or digits that fits; a line never starts with closing
/// punctuation (a mark that cannot take a character down with it hangs past the edge) nor
/// ends with opening punctuation; the lines of a centred paragraph are made about as long as
/// each other; and a paragraph does not end on one lone character or number when the
/// line above can spare it company.
/// </summary>
public static class TextLayout
{
    private const string Closing = TextMeasure.Closing;
    private const string Opening = TextMeasure.Opening;

    /// <summary>How closely the balanced width is sought, in halvings of the room between the bounds.</summary>
    private const int BalanceSteps = 10;

    public static bool IsClosing(Rune r) => r.IsBmp && Closing.Contains((char)r.Value);

    public static bool IsOpening(Rune r) => r.IsBmp && Opening.Contains((char)r.Value);

    /// <summary>
    /// The lines of a text; <paramref name="measure"/> gives a character's advance. Centred
    /// lines are <paramref name="balanced"/>; a paragraph set from the left edge keeps its lines
    /// full, as a page of a book does.
    /// </summary>
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<Rune, float> measure, bool balanced = true)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap) lines.Add(paragraph);
            else BreakParagraph(paragraph, maxWidth, measure, balanced, lines);
        }
        return lines;
    }

    private static void BreakParagraph(string paragraph, float maxWidth, Func<Rune, float> measure, bool balanced, List<string> lines)
    {
        var units = Units(paragraph, measure, WholeNames.Joins(paragraph), keepWords: true);
        var rows = Break(units, maxWidth, measure);
        if (balanced && rows.Count > 1) rows = Balanced(units, rows, maxWidth, measure);
        LoneLast(rows, maxWidth);
        foreach (var row in rows) lines.Add(Join(row));
    }

    /// <summary>
    /// The same number of lines at the narrowest width that still holds them, so that a text
    /// of two lines reads as two halves instead of a full line and a scrap. No name or word that
    /// fits the box is split for it, and no line grows wider than it was.
    /// </summary>
    private static List<List<Unit>> Balanced(List<Unit> units, List<List<Unit>> rows, float maxWidth, Func<Rune, float> measure)
    {
        var widest = rows.Max(Width);
        var low = Width(units) / rows.Count;
        foreach (var unit in units)
            if (unit.Width <= maxWidth) low = Math.Max(low, unit.Width);
        var high = maxWidth;
        var best = rows;
        for (var step = 0; step < BalanceSteps && high - low > 0.01f; step++)
        {
            var mid = (low + high) / 2;
            var tried = Break(units, mid, measure);
            if (tried.Count <= rows.Count && tried.Max(Width) <= widest + 0.01f) (best, high) = (tried, mid);
            else low = mid;
        }
        return best;
    }

    private static List<List<Unit>> Break(List<Unit> units, float maxWidth, Func<Rune, float> measure)
    {
        var rows = new List<List<Unit>>();
        var line = new List<Unit>();
        var width = 0f;
        foreach (var unit in units)
        {
            if (unit.Text.Length > 1 && unit.Width > maxWidth)
            {
                // A word or name wider than the whole box: break it per character.
                foreach (var part in Units(unit.Text, measure, null, keepWords: false)) Place(part);
            }
            else Place(unit);
        }
        rows.Add(line);
        return rows;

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
                if (take >= line.Count || line[^take].Closing
                    || (line[^take].Text.Length > 1 && Width(line) - Width(line.GetRange(line.Count - take, take)) < maxWidth / 2))
                {
                    // Nothing can move down with the mark, or only a name or word that would leave
                    // the line short of half: let the mark hang past the edge instead.
                    line.Add(unit);
                    width += unit.Width;
                    return;
                }
                carried.AddRange(line.GetRange(line.Count - take, take));
                line.RemoveRange(line.Count - take, take);
            }
            // An opening mark goes down with what it opens.
            while (line.Count > 1 && line[^1].Opening)
            {
                carried.Insert(0, line[^1]);
                line.RemoveAt(line.Count - 1);
            }
            rows.Add(line);
            line = carried;
            line.Add(unit);
            width = Width(line);
        }
    }

    /// <summary>
    /// A last line of one character or one number (with any marks after it) takes the last
    /// character of the line above, with the marks that follow that one, when the two still fit.
    /// </summary>
    private static void LoneLast(List<List<Unit>> rows, float maxWidth)
    {
        if (rows.Count < 2) return;
        var last = rows[^1];
        var above = rows[^2];
        var words = last.Where(u => !u.Closing && !u.Space).ToList();
        if (words.Count != 1 || !(words[0].Text.Length == 1 || words[0].Text.All(char.IsAsciiLetterOrDigit))) return;
        // The last character of the line above, with the marks after it and any space before the lone one.
        var end = above.Count;
        while (end > 0 && above[end - 1].Space) end--;
        var start = end - 1;
        while (start > 0 && above[start].Closing) start--;
        // The line above must not be left ending on an opening mark.
        while (start > 0 && above[start - 1].Opening) start--;
        if (start <= 0 || above[start].Closing || above[start].Space) return;
        var moved = above.GetRange(start, above.Count - start);
        if (Width(moved) + Width(last) > maxWidth + 0.01f) return;
        above.RemoveRange(start, above.Count - start);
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
    private sealed record Unit(string Text, float Width, bool Space, bool Closing, bool Opening);

    /// <summary>
    /// The pieces a line is built of: one character, a run of Latin letters and digits, or a
    /// name (<paramref name="joins"/> marks the characters joined to the next).
    /// </summary>
    private static List<Unit> Units(string text, Func<Rune, float> measure, bool[]? joins, bool keepWords)
    {
        var units = new List<Unit>();
        var whole = new StringBuilder();
        var wholeWidth = 0f;
        var at = 0;
        foreach (var r in text.EnumerateRunes())
        {
            var index = at;
            at += r.Utf16SequenceLength;
            var inName = joins != null && (joins[index] || (index > 0 && joins[index - 1]));
            if (inName)
            {
                // A name starts after a word: the word is one piece, the name the next.
                if (index > 0 && !joins![index - 1]) Flush();
                whole.Append(r.ToString());
                wholeWidth += measure(r);
                if (!joins![index]) Flush();
                continue;
            }
            if (keepWords && r.IsAscii && Rune.IsLetterOrDigit(r))
            {
                whole.Append(r.ToString());
                wholeWidth += measure(r);
                continue;
            }
            Flush();
            units.Add(new Unit(r.ToString(), measure(r), Rune.IsWhiteSpace(r), IsClosing(r), IsOpening(r)));
        }
        Flush();
        return units;

        void Flush()
        {
            if (whole.Length == 0) return;
            units.Add(new Unit(whole.ToString(), wholeWidth, false, false, false));
            whole.Clear();
            wholeWidth = 0;
        }
    }
}
