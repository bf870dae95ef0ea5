/*
 * Checks that a missing, short or wrong skill table leads to a tip in ui_ts and not to a broken
 * book. The table is spoiled either before the book opens or while it is already open, and then
 * one button is clicked. The first two tests also expect an error in the log that names the cause.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Skills;

public class SkillTableTipTests : SkillBookTest
{
    /// <summary>
    /// A whole table has 5 records in 6 columns, so the last two rows each lack just one.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // not arrived, or failed
    [InlineData(4, 6)] // a skill short
    [InlineData(5, 5)] // a column short
    public void The_book_without_a_whole_skill_table_shows_the_data_tip(int records, int columns)
    {
        var host = StartBoard(With(0, Learnt(0, 1)));
        FillTable(records, columns);

        host.Click("btn_skill");

        Assert.False(host.IsShown("skill_layer"));
        Assert.True(host.IsShown("ui_ts"));
        Assert.Equal(TableCheck.DataTip, host.Text("ui_ts/txt_info"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("skill_data"));
    }

    /// <summary>
    /// The numbers 0 and 7 lie just outside the six attributes, which count from 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_skill_naming_no_attribute_shows_the_data_tip_instead_of_breaking_the_book(int attribute)
    {
        var host = StartBoard(With(100, Learnt(2, 1)));
        FillTable();
        Game.skill_data[0][2] = attribute;

        host.Click("btn_skill");

        Assert.False(host.IsShown("skill_layer"));
        Assert.Equal(TableCheck.DataTip, host.Text("ui_ts/txt_info"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("attribute " + attribute));
    }

    [Theory]
    [InlineData("skill_layer/btn_skill0", false)]
    [InlineData("up_layer/btn_up", true)]
    public void A_table_lost_while_the_book_is_open_shows_the_data_tip(string click, bool detailOpen)
    {
        // Power 100 covers the level-up cost of 10, so only the lost table can stop the purchase.
        var host = detailOpen ? OpenDetail(0, With(100, Learnt(0, 1))) : OpenBook(With(100, Learnt(0, 1)));
        Game.skill_data.Clear();
        host.Settings.ClearWrites();

        host.Click(click);

        Assert.True(host.IsShown("ui_ts"));
        Assert.Equal(TableCheck.DataTip, host.Text("ui_ts/txt_info"));
        // The detail panel keeps its state: it does not open on a lost table, and an open one
        // stays open.
        Assert.Equal(detailOpen, host.IsShown("up_layer"));
        Assert.Equal(1, Game.skill_lv[0]);
        Assert.Empty(host.Settings.Writes);
    }
}
