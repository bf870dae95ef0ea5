/*
 * Follows a master's visit from the drawn record to the applied choice. A master record holds two
 * pairs of effect code and amount, one pair per button. Each test queues the record number, opens
 * the panel with makeGaoRen and, where a choice is made, clicks a button and reads the attributes,
 * the cultivation in Game.power, the saved keys and the reward line.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class EventsMasterTests : EventsBoardTest
{
    [Fact]
    public void Master_speaks_with_the_drawn_record_and_its_two_choices()
    {
        StartBoard();
        Random.Enqueue(3);

        Board.makeGaoRen();

        // The upper bound is exclusive: five master records give draws from 0 to 4.
        Assert.Equal((0, 5), Random.Asked[^1]);
        Assert.Equal("隐士3曰：且听我一言。", Host.Text("ui_gao_ren/txt_info"));
        Assert.Equal("习武3", Host.Text("ui_gao_ren/btn0/txt"));
        Assert.Equal("悟道3", Host.Text("ui_gao_ren/btn1/txt"));
        Assert.True(Host.IsShown("ui_gao_ren"));
        Assert.Equal(["as_say"], Sounds());
    }

    /// <summary>
    /// Codes 1 to 6 raise one attribute, 50 raises cultivation and 100 raises all six attributes.
    /// Code 77 matches none of these, so it changes nothing and reports an empty line, yet the
    /// reward panel still opens.
    /// </summary>
    public static TheoryData<int, int[], int, string> Codes => new()
    {
        // code, expected attribute changes, expected cultivation change, reported line
        { 1, [7, 0, 0, 0, 0, 0], 0, "武力 + 7" },
        { 2, [0, 7, 0, 0, 0, 0], 0, "智力 + 7" },
        { 3, [0, 0, 7, 0, 0, 0], 0, "魅力 + 7" },
        { 4, [0, 0, 0, 7, 0, 0], 0, "统帅 + 7" },
        { 5, [0, 0, 0, 0, 7, 0], 0, "政治 + 7" },
        { 6, [0, 0, 0, 0, 0, 7], 0, "杂艺 + 7" },
        { 50, [0, 0, 0, 0, 0, 0], 7, "修为 + 7" },
        { 100, [7, 7, 7, 7, 7, 7], 0, "全属性 + 7" },
        { 77, [0, 0, 0, 0, 0, 0], 0, "" },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Choice_applies_its_effect_code_and_reports_it(int code, int[] gain, int powerGain, string line)
    {
        StartBoard();
        // Different starting values make a gain that lands on the wrong attribute visible.
        SetAttributes(10, 11, 12, 13, 14, 15);
        Game.power = 3;
        // The first pair is a decoy: if button 1 read it, force would rise by 99 instead of the
        // tested code adding 7.
        EventsTables.SetMaster(2, 1, 99, code, 7);
        Random.Enqueue(2);
        Board.makeGaoRen();
        MarkSounds();

        Host.Click("ui_gao_ren/btn1");

        int[] before = [10, 11, 12, 13, 14, 15];
        Assert.Equal(before.Zip(gain, (a, b) => a + b), Menu.role_value);
        Assert.Equal(3 + powerGain, Game.power);
        // Only changed values may be saved, attributes in index order and then power. Code 100
        // expects role_value0 to role_value5, code 50 just power, and code 77 no key at all.
        var expectedKeys = Enumerable.Range(0, 6).Where(i => gain[i] != 0).Select(i => "role_value" + i)
            .Concat(powerGain != 0 ? ["power"] : []);
        Assert.Equal(expectedKeys, WrittenKeys());
        Assert.Equal(1, Board.gao_ren_select_index);
        Assert.False(Host.IsShown("ui_gao_ren"));
        Assert.True(Host.IsShown("ui_get/txt_info2"));
        Assert.Equal(line, Host.Text("ui_get/txt_info2"));
        Assert.False(Host.IsShown("ui_get/img"));
        Assert.False(Host.IsShown("ui_get/txt_info"));
        Assert.Equal(["as_btn", "as_get"], Sounds());
    }

    [Fact]
    public void Choice_zero_uses_the_first_pair_of_columns()
    {
        StartBoard();
        // Here the decoy is the second pair, which would add 99 force; the first gives 12
        // cultivation.
        EventsTables.SetMaster(4, 50, 12, 1, 99);
        Random.Enqueue(4);
        Board.makeGaoRen();

        Host.Click("ui_gao_ren/btn0");

        Assert.Equal(12, Game.power);
        Assert.Equal([("power", 12)], Host.Settings.OfGame());
        Assert.Equal("修为 + 12", Host.Text("ui_get/txt_info2"));
    }
}
