/*
 * Checks the skill detail panel by opening it through the helpers of SkillBookTest: they save a
 * level and a cultivation amount, start the board, fill the small skill table and click through to
 * one skill. The tests then compare the panel's texts, sprites and visibility with the static
 * state in Game. A skill below its top level offers a level-up, one at the top offers mastery, and
 * a mastered one offers nothing.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Skills;

public class SkillDetailTests : SkillBookTest
{
    /// <summary>
    /// Cost is the first cost plus the growth for each level above 1: skill 0 at level 3 gives 10 +
    /// 2 x 4 = 18, and skill 3 at level 2 gives 40 + 7 = 47.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "归属: 武力", "Lv. 1 / 5", 10)]
    [InlineData(0, 3, "归属: 武力", "Lv. 3 / 5", 18)]
    [InlineData(3, 2, "归属: 统帅", "Lv. 2 / 4", 47)]
    public void Detail_shows_the_skill_and_the_cost_of_its_next_level(int skill, int level, string info, string lv, int cost)
    {
        var host = OpenDetail(skill, With(0, Learnt(skill, level)));

        Assert.True(host.IsShown("up_layer"));
        Assert.Equal(Names[skill], host.Text("up_layer/txt_name"));
        Assert.Equal(info, host.Text("up_layer/txt_info"));
        Assert.Equal(lv, host.Text("up_layer/txt_lv"));
        Assert.Equal("消耗修为: " + cost, host.Text("up_layer/txt_up"));
        Assert.Equal(cost, host.Controller<Skill>().need_power);
        Assert.Equal("game/img_skill" + skill, Sprite(host, "up_layer/img_skill"));
        Assert.Equal("game/btn_lvup", Sprite(host, "up_layer/btn_up"));
        Assert.False(host.IsShown("up_layer/txt_success"));
        Assert.False(host.IsShown("up_layer/img_read"));
        Assert.Contains(skill.ToString(), host.Log.Texts);
    }

    [Theory]
    [InlineData(2, 1, "Lv. 1 / 1", 120)] // a top level of 1: mastery right after unlocking
    [InlineData(1, 3, "Lv. 3 / 3", 110)] // at the top level
    [InlineData(0, 7, "Lv. 5 / 5", 100)] // stored above the top: counts and shows as the top, logged
    public void At_the_top_level_the_button_masters_for_the_mastery_cost(int skill, int level, string lv, int cost)
    {
        // The player holds exactly the mastery cost, so a successful press must leave 0.
        var host = OpenDetail(skill, With(cost, Learnt(skill, level)));

        Assert.Equal(lv, host.Text("up_layer/txt_lv"));
        Assert.Equal("消耗修为: " + cost, host.Text("up_layer/txt_up"));
        Assert.Equal("game/btn_read", Sprite(host, "up_layer/btn_up"));

        // Drops earlier writes, so the comparison below sees just what the press saved.
        host.Settings.ClearWrites();
        host.Click("up_layer/btn_up");

        Assert.Equal(0, Game.power);
        Assert.Equal(1, Game.skill_read[skill]);
        // A stored level of 7 counts as 5 in memory. The lowered level is not saved, as the list
        // of writes below holds no skill_lv key.
        Assert.Equal(Math.Min(level, Game.skill_data[5][skill]), Game.skill_lv[skill]);
        Assert.Equal([("power", 0), ("skill_read" + skill, 1)], host.Settings.Writes);
        Assert.Equal(level > Game.skill_data[5][skill] ? 1 : 0, host.Log.Texts.Count(l => l.Contains("above the skill's top level")));
        Assert.Equal(1, Plays(host, "as_read"));
        Assert.Equal(0, Plays(host, "as_lvup"));
    }

    [Theory]
    [InlineData(2, -20, "Lv. 1 / 5", "消耗修为: -20")] // a level-up cost below 0
    [InlineData(5, -1, "Lv. 1 / -1", "消耗修为: 100")] // a top level below 0: the button masters
    public void Detail_numbers_keep_a_plain_minus_whatever_the_locale(int column, int value, string lv, string up)
    {
        using var locale = new LocaleScope();
        var host = OpenBook(With(0, Learnt(0, 1)));
        // Must follow OpenBook, which refills the table, and precede the click that opens the
        // panel. FillTable copies each column, so the change stays out of later tests.
        Game.skill_data[column][0] = value;

        host.Click("skill_layer/btn_skill0");

        // With a top of -1, level 1 is not below the top, so the price is the mastery cost of 100;
        // the level itself is not pulled down to -1.
        Assert.Equal(lv, host.Text("up_layer/txt_lv"));
        Assert.Equal(up, host.Text("up_layer/txt_up"));
    }

    [Fact]
    public void A_mastered_skill_offers_nothing_more_and_wears_the_seal()
    {
        var host = OpenBook(With(500, Learnt(0, 5, mastered: true)));

        Assert.Equal("Lv.5", host.Text("skill_layer/btn_skill0/txt_lv"));
        Assert.True(host.IsShown("skill_layer/btn_skill0/txt_lv"));
        Assert.True(host.IsShown("skill_layer/btn_skill0/img_read"));

        host.Click("skill_layer/btn_skill0");

        Assert.False(host.IsShown("up_layer/btn_up"));
        Assert.False(host.IsShown("up_layer/txt_up"));
        Assert.True(host.IsShown("up_layer/txt_success"));
        Assert.True(host.IsShown("up_layer/img_read"));
        // The 500 held would cover the mastery cost of 100, so it is the hidden button that stops
        // the press, not a lack of cultivation.
        Assert.Equal(Hanmo.Platform.ClickResult.Hidden, host.TryClick("up_layer/btn_up"));
        Assert.Equal(500, Game.power);
    }
}
