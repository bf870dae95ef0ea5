using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The size a label's text is drawn at under the player's text scale: the designed size times
/// the scale, made smaller again, never below the designed size, until the text fits its box.
/// </summary>
public sealed class TextFit
{
    private const float Step = 0.95f;

    /// <summary>
    /// How much wider than measured a wrapping text may be drawn. The fit measures with the atlas
    /// of the largest size, but the text is drawn with the atlas of the size it fits at, and each
    /// atlas rounds its advances to its own pixels: lines that just fit as measured may not as
    /// drawn, and the text wraps once more, out of the foot of its box.
    /// </summary>
    private const float DrawnWider = 1.05f;

    private readonly ConditionalWeakTable<object, Memo> _memos = new();

    /// <summary>
    /// The fitted size of a text. <paramref name="advance"/> gives a character's advance at size 1;
    /// <paramref name="owner"/> keys the memo, so an unchanged label is not measured again.
    /// </summary>
    public float Size(object owner, string text, Vector2 box, bool wrap, float designed, float scale, Func<Rune, float> advance,
        bool balanced = true)
    {
        if (scale <= 1f) return designed * scale;
        var memo = _memos.GetOrCreateValue(owner);
        var key = (text, box, wrap && balanced, designed, scale);
        if (!memo.Key.Equals(key))
        {
            memo.Key = key;
            memo.Size = Fitted(text, box, wrap, designed, scale, advance, balanced);
        }
        return memo.Size;
    }

    public static float Fitted(string text, Vector2 box, bool wrap, float designed, float scale, Func<Rune, float> advance,
        bool balanced = true)
    {
        var size = designed * scale;
        while (size > designed && !Fits(text, box, wrap, size, advance, balanced)) size = Math.Max(designed, size * Step);
        return size;
    }

    private static bool Fits(string text, Vector2 box, bool wrap, float size, Func<Rune, float> advance, bool balanced)
    {
        float Measure(Rune r) => advance(r) * size;
        float Wider(Rune r) => advance(r) * size * DrawnWider;
        var lines = TextLayout.Lines(text, box.X, wrap, Measure, balanced);
        if (lines.Count > 1) lines = TextLayout.Lines(text, box.X, wrap, Wider, balanced);
        var widest = lines.Max(line => line.EnumerateRunes().Sum(Measure));
        // From the top of the first line's letters to the foot of the last one's.
        var height = size * (1 + (lines.Count - 1) * LabelPainter.LineSpacing);
        return widest <= box.X + 0.5f && height <= box.Y + 0.5f;
    }

    private sealed class Memo
    {
        public (string, Vector2, bool, float, float) Key;
        public float Size;
    }
}
