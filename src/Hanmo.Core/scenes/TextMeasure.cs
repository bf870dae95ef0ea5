using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// About how a text is set, in its node's units, before the window draws it with its fonts: a
/// text's size is its whole line's height, of which a Chinese character is about seven tenths
/// wide (nine in the headings' brush face) and a digit, letter or space about a third. Layouts
/// use it to give a text the room the window will wrap it into.
/// </summary>
public static class TextMeasure
{
    /// <summary>A line of text is this many times its size tall.</summary>
    public const float LineSpacing = 1.3f;

    /// <summary>
    /// How much wider than measured a text may be drawn: the window's fonts round each advance to
    /// their own pixels, and a measure a little short would leave a line too few.
    /// </summary>
    private const float DrawnWider = 1.05f;

    /// <summary>How wide the text is, in sizes of it.</summary>
    public static float Ems(string text, FontFace face)
    {
        var ems = 0f;
        foreach (var c in text) ems += Ems(c, face);
        return ems;
    }

    private static float Ems(char c, FontFace face) => c < 0x2E80 ? 0.36f : face == FontFace.Title ? 0.9f : 0.7f;

    /// <summary>
    /// How many lines the text takes at this size in a box this wide: a line breaks between any
    /// two characters, but not inside a name of the game or a run of letters and digits, and
    /// never before a closing mark or after an opening one.
    /// </summary>
    public static int Lines(string text, FontFace face, float size, float width)
    {
        var lines = 0;
        foreach (var paragraph in text.Split('\n'))
        {
            lines++;
            var joins = WholeNames.Joins(paragraph);
            var used = 0f;
            for (var i = 0; i < paragraph.Length;)
            {
                var end = i + 1;
                while (end < paragraph.Length && Joined(paragraph, joins, end - 1)) end++;
                var length = Ems(paragraph[i..end], face) * size * DrawnWider;
                if (used > 0 && used + length > width)
                {
                    lines++;
                    used = 0;
                }
                used += length;
                i = end;
            }
        }
        return lines;
    }

    /// <summary>The height of the lines the text takes at this size in a box this wide.</summary>
    public static float Height(string text, FontFace face, float size, float width) =>
        text.Length == 0 ? 0 : Lines(text, face, size, width) * size * LineSpacing;

    /// <summary>True when no line may break between characters <paramref name="i"/> and i + 1.</summary>
    private static bool Joined(string text, bool[]? joins, int i) =>
        joins?[i] == true
        || (char.IsAsciiLetterOrDigit(text[i]) && char.IsAsciiLetterOrDigit(text[i + 1]))
        || Closing.Contains(text[i + 1])
        || Opening.Contains(text[i]);

    /// <summary>Marks that never start a line.</summary>
    public const string Closing = "，。！？、；：」）』》】”’…,.!?;:)]%";

    /// <summary>Marks that never end a line: they go down with what they open.</summary>
    public const string Opening = "「（『《【“‘([";
}
