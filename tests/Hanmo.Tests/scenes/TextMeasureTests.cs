using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Tests.Scenes;

/// <summary>How many lines a layout makes room for when it sets a text narrower than designed.</summary>
public class TextMeasureTests
{
    /// <summary>Room for this many of the body face's Chinese characters at size 10, and a little over.</summary>
    private static float Room(int characters) => characters * 0.7f * 10 * 1.05f + 0.5f;

    [Theory]
    [InlineData("一二三四五", 5, 1)]
    [InlineData("一二三四五六", 5, 2)]
    [InlineData("一二三四五六七八九十", 3, 4)]
    // The game's name is never broken: it goes down whole, and takes a line more.
    [InlineData("一二三汉末风云四五", 5, 3)]
    // A closing mark never starts a line: the character before it goes down with it.
    [InlineData("一二三，", 3, 2)]
    [InlineData("一二三。四五六！", 3, 3)]
    [InlineData("一二，三四", 3, 2)]
    // An opening mark goes down with what it opens.
    [InlineData("一二「三」", 3, 2)]
    // Digits of a number stay together.
    [InlineData("一二 100", 3, 2)]
    [InlineData("一\n二", 5, 2)]
    public void A_text_takes_the_lines_its_breaks_allow(string text, int characters, int lines) =>
        Assert.Equal(lines, TextMeasure.Lines(text, FontFace.Body, 10, Room(characters)));

    [Fact]
    public void A_text_is_as_tall_as_its_lines_and_an_empty_one_takes_no_room()
    {
        Assert.Equal(4 * 10 * TextMeasure.LineSpacing, TextMeasure.Height("一二三四五六七八九十", FontFace.Body, 10, Room(3)), 3);
        Assert.Equal(0, TextMeasure.Height("", FontFace.Body, 10, Room(3)));
        // The headings' brush face is wider: the same words take more lines in the same room.
        Assert.True(TextMeasure.Lines("一二三四五六", FontFace.Title, 10, Room(6)) > TextMeasure.Lines("一二三四五六", FontFace.Body, 10, Room(6)));
    }
}
