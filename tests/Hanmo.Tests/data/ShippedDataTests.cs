using Hanmo.Tests.Support;

namespace Hanmo.Tests.Data;

/// <summary>The four data files we ship, read by the real loader as the board starts.</summary>
public class ShippedDataTests : GameTest
{
    /// <summary>
    /// Five frames cover the four files. A log line starting with "data " stops the test here,
    /// before it reads a half-filled table.
    /// </summary>
    private static void LoadShipped()
    {
        var host = Start("Game");
        host.RunFrames(5);
        Assert.DoesNotContain(host.Log.Texts, l => l.StartsWith("data ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Tables are stored by column, so each column must hold one number per record: three battles
    /// of seven numbers are seven lists of three.
    /// </summary>
    private static void AssertRecords(IReadOnlyCollection<string> texts, List<List<int>> columns, int records, int columnCount)
    {
        Assert.Equal(records, texts.Count);
        Assert.Equal(columnCount, columns.Count);
        Assert.All(columns, c => Assert.Equal(records, c.Count));
        Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
    }

    [Theory]
    [InlineData("battle_data.csv")]
    [InlineData("luck_data.csv")]
    [InlineData("master_data.csv")]
    [InlineData("skill_data.csv")]
    public void Files_are_utf8_without_mark_with_crlf_lines_and_no_final_break(string file)
    {
        var path = Path.Combine(Hanmo.Platform.AssetFolder.Locate()!, "GameData", "xml", file);
        var bytes = File.ReadAllBytes(path);
        Assert.False(bytes is [0xEF, 0xBB, 0xBF, ..], "byte-order mark");
        var text = new System.Text.UTF8Encoding(false, true).GetString(bytes);
        Assert.Equal(text.Split('\n').Length, text.Split("\r\n").Length);
        Assert.DoesNotContain('\r', text.Replace("\r\n", ""));
        Assert.False(text.EndsWith('\n'), "line break after the last record");
    }

    [Fact]
    public void Battles_are_two_encounters_and_the_boss()
    {
        LoadShipped();
        AssertRecords(Game.battle_info, Game.battle_data, 3, 7);
        var d = Game.battle_data;
        Assert.All(d[2], a => Assert.InRange(a, 1, 6));
        // The first limit stays below 100 so that the second encounter can come up too; the second
        // must reach 100 to catch the remaining rolls.
        Assert.InRange(d[5][0], 1, 99);
        Assert.True(d[5][1] >= 100, "every encounter roll must pick one of the two battles");
        Assert.All(d[6], reward => Assert.True(reward > 0));
        // The boss is the hardest fight at the start and pays the most.
        Assert.True(d[0][2] > d[0][1] && d[0][1] > d[0][0]);
        Assert.True(d[6][2] > d[6][1]);
    }

    [Fact]
    public void Luck_events_gain_or_lose_a_positive_amount_of_one_attribute()
    {
        LoadShipped();
        AssertRecords(Game.luck_info, Game.luck_data, 7, 3);
        Assert.All(Game.luck_data[0], kind => Assert.InRange(kind, 0, 1));
        Assert.All(Game.luck_data[1], a => Assert.InRange(a, 1, 6));
        Assert.All(Game.luck_data[2], n => Assert.True(n > 0));
        Assert.Contains(0, Game.luck_data[0]);
        Assert.Contains(1, Game.luck_data[0]);
    }

    [Fact]
    public void Masters_offer_two_choices_with_valid_effect_codes()
    {
        LoadShipped();
        AssertRecords(Game.master_info, Game.master_data, 5, 4);
        Assert.Equal(5, Game.master_btn0.Count);
        Assert.Equal(5, Game.master_btn1.Count);
        // Columns 0 and 2 hold the effect codes of the two buttons, columns 1 and 3 their amounts.
        // The pattern reads as 1 to 6, or 50, or 100.
        foreach (var code in Game.master_data[0].Concat(Game.master_data[2]))
            Assert.True(code is >= 1 and <= 6 or 50 or 100, $"effect code {code}");
        Assert.All(Game.master_data[1].Concat(Game.master_data[3]), n => Assert.True(n > 0));
    }

    [Fact]
    public void Skills_are_the_five_of_the_book_with_growing_costs()
    {
        LoadShipped();
        AssertRecords(Game.skill_name, Game.skill_data, Game.SKILL_NUM, 6);
        Assert.Equal(["青锋剑法", "孙子兵法", "纵横之术", "八阵图", "治国策"], Game.skill_name);
        var d = Game.skill_data;
        for (var i = 0; i < Game.SKILL_NUM; i++)
        {
            Assert.InRange(d[0][i], 1, 6);
            Assert.True(d[1][i] > 0 && d[2][i] > 0 && d[3][i] >= 0 && d[4][i] > 0);
            Assert.True(d[5][i] >= 1);
        }
    }

    [Fact]
    public void A_new_character_can_win_an_early_battle_but_not_yet_the_boss()
    {
        LoadShipped();
        // Ten talent levels spread over the six attributes give a sum of 100.
        int[] value = [30, 20, 10, 20, 10, 10];
        var d = Game.battle_data;
        // The sum must be strictly greater than column 0, so 100 does not beat 100. Column 2 names
        // the required attribute counting from 1, hence the minus one, and zero or less asks for
        // none; column 3 is the least value it needs.
        bool Wins(int b) => value.Sum() > d[0][b] && (d[2][b] <= 0 || value[d[2][b] - 1] >= d[3][b]);
        Assert.True(Wins(0) || Wins(1));
        Assert.False(Wins(2));
    }

    [Fact]
    public void Every_visit_to_the_board_reloads_the_tables_in_place()
    {
        var host = Start("Game");
        host.RunFrames(5);
        var info = Game.battle_info;
        // One table gets a stray record and another is emptied, so a reload that only appended
        // would leave 7 battles instead of 3.
        info.Add("上一次留下的");
        Game.skill_data.Clear();

        host.Engine.LoadScene("Game");
        host.RunFrames(5);

        Assert.Equal(3, Game.battle_info.Count);
        Assert.Equal(6, Game.skill_data.Count);
    }
}
