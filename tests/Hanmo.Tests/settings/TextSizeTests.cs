using System.Numerics;
using System.Text;
using Hanmo.Desktop.Rendering;

namespace Hanmo.Tests.Settings;

public class TextSizeTests
{
    // Every character one em wide: a text of n characters at size s is n * s wide.
    private static float Em(Rune r) => 1f;

    [Theory]
    [InlineData("确定", 200, 80, 30, 1.5, 45)]      // room to spare: the full larger size
    [InlineData("确定", 200, 40, 30, 1.5, 40)]      // one line as tall as the box allows
    [InlineData("开始游戏", 150, 80, 30, 1.25, 37.5)] // fits on one line at 37.5
    [InlineData("战绩", 200, 30, 30, 1.5, 30)]      // no room at all: never below the designed size
    [InlineData("确定", 200, 80, 30, 1, 30)]
    public void A_larger_text_shrinks_only_as_far_as_its_box_needs(string text, float width, float height,
        float designed, float scale, float expected)
    {
        var size = TextFit.Fitted(text, new Vector2(width, height), wrap: true, designed, scale, Em);

        Assert.InRange(size, expected * 0.95f, expected + 0.01f);
    }

    [Fact]
    public void A_wrapping_text_that_would_take_more_lines_than_fit_is_made_smaller_until_it_fits()
    {
        // Ten characters in a box 200 wide and 60 high: at 45 they need three lines, at 30 two.
        var size = TextFit.Fitted("没落皇族现为平民身份", new Vector2(200, 80), wrap: true, 30, 1.5f, Em);

        var lines = TextLayout.Lines("没落皇族现为平民身份", 200, true, r => size);
        Assert.InRange(size, 30, 45);
        Assert.True(size * (1 + (lines.Count - 1) * LabelPainter.LineSpacing) <= 80.5f, $"{size} in {lines.Count} lines");
        Assert.True(lines.Max(l => l.Length) * size <= 200.5f);
    }

    /// <summary>
    /// The fit measures with one atlas and the text is drawn with the atlas of the size it fits
    /// at, whose rounded advances run a few hundredths wider: thirty characters that just fill two
    /// lines at 30 as measured took a third line as drawn, out of the foot of their box (the
    /// mastery note of the skill page at 150 %).
    /// </summary>
    [Fact]
    public void A_wrapping_text_still_fits_its_box_when_drawn_a_little_wider_than_measured()
    {
        const string text = "此技能功成圆满书中盖上精通之印此后不再升级也不再增加属性技能";
        var box = new Vector2(460, 88);
        var size = TextFit.Fitted(text, box, wrap: true, 20, 1.5f, Em);

        float Drawn(Rune r) => 1.04f * size;
        var lines = TextLayout.Lines(text, box.X, true, Drawn);
        Assert.True(size * (1 + (lines.Count - 1) * LabelPainter.LineSpacing) <= box.Y + 0.5f, $"{size} in {lines.Count} lines");
        Assert.InRange(size, 20, 30);
    }

    [Fact]
    public void A_text_that_stays_on_one_line_narrows_to_its_box()
    {
        // Five characters 200 wide: 28 fits (140), 42 would not (210).
        var size = TextFit.Fitted("回合0/5", new Vector2(200, 80), wrap: false, 28, 1.5f, Em);

        Assert.InRange(size, 40 * 0.95f, 40.01f);
    }

    [Fact]
    public void The_fit_is_remembered_until_the_text_or_the_scale_changes()
    {
        var fit = new TextFit();
        var owner = new object();
        var measured = 0;
        float Counting(Rune r)
        {
            measured++;
            return 1f;
        }

        fit.Size(owner, "确定", new Vector2(200, 40), true, 30, 1.5f, Counting);
        var once = measured;
        fit.Size(owner, "确定", new Vector2(200, 40), true, 30, 1.5f, Counting);
        Assert.Equal(once, measured);
        Assert.Equal(37.5f, fit.Size(owner, "确定", new Vector2(200, 40), true, 30, 1.25f, Counting));
        Assert.True(measured > once);
    }
}
