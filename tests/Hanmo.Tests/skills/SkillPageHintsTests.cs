using Hanmo.Platform;

namespace Hanmo.Tests.Skills;

/// <summary>The skill page says what a press buys and what the player holds before it is pressed.</summary>
public class SkillPageHintsTests : SkillBookTest
{
    [Theory]
    // skill, level, cultivation held, the gain line, held line, at the limit
    [InlineData(0, 1, 10, "升至 Lv.2：武力 +5", "持有修为: 10", false)]     // the cost exactly
    [InlineData(0, 3, 17, "升至 Lv.4：武力 +5", "持有修为: 17", true)]      // 10 + 2 x 4 = 18 > 17
    [InlineData(3, 2, 500, "升至 Lv.3：统帅 +8", "持有修为: 500", false)]
    [InlineData(2, 1, 119, Skill.MasteryMeaning, "持有修为: 119", true)]   // top level 1: mastery for 120
    [InlineData(2, 1, 120, Skill.MasteryMeaning, "持有修为: 120", false)]
    public void The_page_shows_the_next_gain_the_cultivation_held_and_an_unpayable_press_as_unavailable(int skill, int level,
        int power, string gain, string held, bool atLimit)
    {
        var host = OpenDetail(skill, With(power, Learnt(skill, level)));

        Assert.Equal(gain, host.Text("up_layer/txt_gain"));
        Assert.Equal(held, host.Text("up_layer/txt_power"));
        var up = host.Node("up_layer/btn_up").Button!;
        Assert.Equal(atLimit, up.AtLimit);
        // Enter aims at the raise only while it can be paid; else it closes the page.
        Assert.Equal(atLimit ? "btn_close" : "btn_up", host.Engine.Keyboard.Primary()?.Name);
    }

    [Fact]
    public void An_unavailable_raise_still_answers_a_click_with_the_tip_and_changes_nothing()
    {
        var host = OpenDetail(0, With(9, Learnt(0, 1)));

        host.Click("up_layer/btn_up");

        Assert.Equal("修为不足！", host.Text("ui_ts/txt_info"));
        Assert.Equal(1, Game.skill_lv[0]);
        Assert.Equal(9, Game.power);
    }

    [Fact]
    public void A_level_up_moves_the_page_on_to_the_next_gain_and_the_cultivation_left()
    {
        var host = OpenDetail(1, With(45, Learnt(1, 1)));

        host.Click("up_layer/btn_up");

        Assert.Equal("升至 Lv.3：智力 +6", host.Text("up_layer/txt_gain"));
        Assert.Equal("持有修为: 25", host.Text("up_layer/txt_power"));
        Assert.False(host.Node("up_layer/btn_up").Button!.AtLimit);   // 20 + 5 = 25 exactly: still payable

        host.Click("up_layer/btn_up");
        Assert.Equal("持有修为: 0", host.Text("up_layer/txt_power"));
        Assert.True(host.Node("up_layer/btn_up").Button!.AtLimit);
    }

    [Fact]
    public void A_mastered_skill_says_it_is_finished_and_shows_no_cultivation_line()
    {
        var host = OpenDetail(4, With(3, Learnt(4, 5, mastered: true)));

        Assert.Equal(Skill.MasteredMeaning, host.Text("up_layer/txt_gain"));
        Assert.False(host.IsShown("up_layer/txt_power"));
    }
}
