namespace Hanmo.Tests.Data;

public class DataTableTests
{
    /// <summary>A table like the battle one: field 0 is the text, the numbers start at field 1.</summary>
    private static (DataTable Table, List<string> Texts, List<List<int>> Columns) Table()
    {
        var texts = new List<string> { "old" };
        var columns = new List<List<int>> { new() { 99 } };
        return (new DataTable("t.csv", columns, 1, (0, texts)), texts, columns);
    }

    private static string Show(List<List<int>> columns) =>
        string.Join(" ", columns.Select(c => "[" + string.Join(",", c) + "]"));

    [Theory]
    [InlineData("", "", "")]
    [InlineData("name,a,b", "", "[] []")]
    [InlineData("name,a,b\r\n甲,1,2\r\n乙,3,4", "甲|乙", "[1,3] [2,4]")]
    [InlineData("name,a\r\n甲,1,9,extra", "甲", "[1]")]
    [InlineData("name,a,b,c\r\n甲, 12 ,+12,-3", "甲", "[12] [12] [-3]")]
    [InlineData("name,a\r\n甲,\t7 ", "甲", "[7]")]
    // Lines ended by LF alone are one header line: no records, the header counts every comma.
    [InlineData("name,a\n甲,1\n乙,2", "", "[] [] []")]
    public void Fills_texts_and_columns_by_record(string text, string texts, string columns)
    {
        var (table, t, c) = Table();
        table.Fill(text);
        Assert.Equal(texts, string.Join("|", t));
        Assert.Equal(columns, Show(c));
    }

    [Theory]
    [InlineData("name,a,b\r\n甲,1,2.5\r\n乙,3,4", "甲|乙", "[1,3]")]
    [InlineData("name,a,b\r\n甲,1,\r\n乙,2,3", "甲|乙", "[1,2]")]
    [InlineData("name,a\r\n甲,abc", "甲", "")]
    [InlineData("name,a,b\r\n甲,1,99999999999", "甲", "[1]")]
    [InlineData("name,a,b,c\r\n甲,1,2\r\n乙,3,4,5", "甲|乙", "[1,3] [2,4]")]
    // A line break after the last record makes an empty record with no numbers.
    [InlineData("name,a\r\n甲,1\r\n", "甲|", "")]
    public void A_bad_record_stops_with_the_texts_and_the_finished_columns(string text, string texts, string columns)
    {
        var (table, t, c) = Table();
        var e = Assert.Throws<FormatException>(() => table.Fill(text));
        Assert.StartsWith("t.csv line ", e.Message);
        Assert.Equal(texts, string.Join("|", t));
        Assert.Equal(columns, Show(c));
    }

    [Fact]
    public void Several_text_fields_fill_in_field_order_and_a_short_record_stops_between_them()
    {
        var info = new List<string>();
        var first = new List<string>();
        var second = new List<string>();
        var columns = new List<List<int>>();
        var table = new DataTable("m.csv", columns, 3, (1, first), (2, second), (0, info));

        Assert.Throws<FormatException>(() => table.Fill("i,a,b,n\r\n说,甲,乙,5\r\n问,丙"));

        // Fails when record 1 has no field 2; what came before it on that line stays.
        Assert.Equal(["说", "问"], info);
        Assert.Equal(["甲", "丙"], first);
        Assert.Equal(["乙"], second);
        Assert.Empty(columns);
    }
}
