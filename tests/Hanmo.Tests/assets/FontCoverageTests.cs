/*
 * Checks that charset.txt holds each character GameText collects, plus ASCII and Chinese
 * punctuation, and tests the literal scanner that the first check depends on.
 */
namespace Hanmo.Tests.Assets;

public class FontCoverageTests
{
    private static readonly HashSet<char> Charset =
        [.. File.ReadAllText(Path.Combine(RepoPaths.AssetDir, "fonts", "charset.txt")).TrimEnd('\n')];

    [Fact]
    public void Every_character_the_game_shows_is_in_the_shipped_fonts()
    {
        var missing = GameText.Characters().Where(c => !Charset.Contains(c));
        // Comparing with an empty string makes a failure print the missing characters themselves.
        Assert.Equal("", string.Concat(missing));
    }

    [Fact]
    public void Charset_carries_ascii_and_the_punctuation_of_chinese_text()
    {
        // 0x5F characters from 0x20 on run from the space to 0x7E, the tilde. GameText.Characters
        // leaves these out, so they are checked here.
        var needed = Enumerable.Range(0x20, 0x5F).Select(c => (char)c).Concat("，。！？、；：“”‘’（）《》「」…—·％＋－／");
        Assert.Equal("", string.Concat(needed.Where(c => !Charset.Contains(c))));
    }

    [Theory]
    [InlineData("var s = \"甲\\\"乙\"; // 丙", "甲乙")]
    [InlineData("c = '丁'; /* 戊\n己 */ x", "丁")]
    [InlineData("v = @\"庚\"\"辛\n壬\";", "庚辛壬")]
    [InlineData("r = \"\"\"\n癸 \"子\"\n\"\"\"; /// 丑", "癸子")]
    [InlineData("t = $\"寅{n}卯\"; //\"辰\"", "寅卯")]
    public void Literal_scan_reads_strings_and_chars_but_not_comments(string source, string expected)
    {
        var found = GameText.LiteralCharacters(source).Where(c => c > '~');
        // Both sides are sorted because the scanner returns a set, which promises no order.
        Assert.Equal(expected.Order(), found.Order());
    }
}
