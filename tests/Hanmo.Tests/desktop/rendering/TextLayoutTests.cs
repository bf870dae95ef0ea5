using System.Text;
using Hanmo.Desktop.Rendering;

namespace Hanmo.Tests.Desktop.Rendering;

public class TextLayoutTests
{
    /// <summary>Chinese characters and full-width marks are one unit wide, ASCII half a unit.</summary>
    private static float Width(Rune r) => r.IsAscii ? 0.5f : 1f;

    [Theory]
    [InlineData("天下大势分久必合", 3f, "天下大|势分久|必合")]
    [InlineData("一二三，四五六", 3f, "一二|三，四|五六")]
    [InlineData("一二三。」四", 3f, "一二|三。」|四")]
    [InlineData("一，", 1f, "一，")]
    [InlineData("一二\n三", 5f, "一二|三")]
    [InlineData("HP 100 满", 2.5f, "HP|100|满")]
    [InlineData("abcdefgh", 2f, "abcd|efgh")]
    [InlineData("", 3f, "")]
    public void Lines_break_per_character_and_keep_closing_marks_off_the_line_start(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join('|', TextLayout.Lines(text, width, wrap: true, Width)));
    }

    [Theory]
    [InlineData("一二三四", 3f, "一二|三四")]                 // the line above gives one
    [InlineData("一二三四。", 3f, "一二|三四。")]             // a mark after the lone one stays with it
    [InlineData("一二三，四五", 3f, "一二|三，|四五")]        // the one given comes without its neighbour's mark
    [InlineData("一二三四五六七", 3f, "一二三|四五|六七")]   // only the last two lines change
    [InlineData("一二三。」四", 3f, "一二|三。」|四")]        // the line above is one character and its marks
    [InlineData("一|二", 1f, "一|二")]                        // no room for two: no change
    [InlineData("HP 100 满", 2.5f, "HP|100|满")]             // the line above is one word and cannot be split
    [InlineData("胜过敌方战力 10。", 6f, "胜过敌方|战力 10。")]         // nor on one number
    public void A_paragraph_does_not_end_on_one_lone_character_when_the_line_above_can_spare_one(
        string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join('|', TextLayout.Lines(text.Replace("|", ""), width, wrap: true, Width)));
    }

    [Theory]
    [InlineData("一二三四五六七八", 7f, "一二三四|五六七八")]              // two halves, not seven and one
    [InlineData("一二三四五六七八九十", 8f, "一二三四五|六七八九十")]
    [InlineData("六项之和 90 未能胜过敌方战力 90。", 6f, "六项之和 90|未能胜过敌|方战力 90。")]
    [InlineData("一二三四五", 9f, "一二三四五")]                        // one line stays one line
    public void The_lines_of_a_paragraph_are_made_about_as_long_as_each_other(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join('|', TextLayout.Lines(text, width, wrap: true, Width)));
    }

    [Fact]
    public void A_paragraph_set_from_the_edge_keeps_its_lines_full()
    {
        Assert.Equal(["一二三四五六七", "八九"], TextLayout.Lines("一二三四五六七八九", 7f, wrap: true, Width, balanced: false));
        // A number left alone by its mark takes the character before it, and the space between them.
        Assert.Equal(["属性最少减", "到 0。"], TextLayout.Lines("属性最少减到 0。", 7f, wrap: true, Width, balanced: false));
    }

    [Theory]
    [InlineData("欢迎来到汉末风云。", 6f, "欢迎来到|汉末风云。")]          // the game's name stays whole
    [InlineData("你是皇族之后，拥有谋天下之才", 6f, "你是皇族之后，|拥有谋天下|之才")]   // the mark hangs rather than leave 你是 alone
    [InlineData("你是一二皇族之后，", 6f, "你是一二|皇族之后，")]                 // a name goes down whole with its mark
    [InlineData("一二三「四五", 4f, "一二三|「四五")]                     // an opening mark goes down with what it opens
    [InlineData("一二三（四）五六", 4f, "一二三|（四）|五六")]
    [InlineData("汉末风云", 2f, "汉末|风云")]                            // a name wider than the box breaks after all
    public void Names_stay_whole_and_no_line_ends_on_an_opening_mark(string text, float width, string expected)
    {
        Assert.Equal(expected, string.Join('|', TextLayout.Lines(text, width, wrap: true, Width)));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_in_the_text_start_new_lines()
    {
        Assert.Equal(["一二三四五", "六"], TextLayout.Lines("一二三四五\r\n六", 2f, wrap: false, Width));
    }

    [Fact]
    public void Random_texts_keep_every_character_fit_the_box_and_never_start_a_line_with_a_closing_mark()
    {
        const string pool = "汉末群雄并起，天下大乱。谁能一统？「战」、；：）！ab12（《";
        var random = new Random(5);
        for (var n = 0; n < 500; n++)
        {
            var text = new string(Enumerable.Range(0, random.Next(1, 40)).Select(_ => pool[random.Next(pool.Length)]).ToArray());
            var width = random.Next(2, 9);
            var lines = TextLayout.Lines(text, width, wrap: true, Width);

            Assert.Equal(text, string.Concat(lines));
            for (var i = 1; i < lines.Count; i++)
            {
                Assert.False(TextLayout.IsClosing(Rune.GetRuneAt(lines[i], 0)), $"'{text}' at {width}: line {i} is '{lines[i]}'");
                var end = lines[i - 1];
                Assert.False(end.Length > 1 && TextLayout.IsOpening(new Rune(end[^1])), $"'{text}' at {width}: line {i - 1} is '{end}'");
            }
            foreach (var line in lines)
            {
                var w = line.EnumerateRunes().Sum(Width);
                // Only closing marks may hang past the edge: what comes before them fits.
                var head = new string(line.Reverse().SkipWhile(c => TextLayout.IsClosing(new Rune(c))).Reverse().ToArray());
                var hangs = head.Length == 1 || head.EnumerateRunes().Sum(Width) <= width;
                Assert.True(w <= width || hangs, $"'{text}' at {width}: '{line}' is {w} wide");
            }
        }
    }
}
