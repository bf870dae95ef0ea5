/*
 * Checks what a press of the detail panel's button does to power, attribute and level, both in
 * memory and in the saved settings. Each test opens the panel with a chosen level and cultivation,
 * presses the button once or twice, then reads Game, Menu, the recorded writes, the sounds and the
 * refreshed panel. The cases cover an exact payment, one point too few, and the step from the last
 * level-up to mastery.
 */
namespace Hanmo.Tests.Skills;

using Menu = Hanmo.Menu;

public class SkillLevelUpTests : SkillBookTest
{
    [Theory]
    [InlineData(0, 3, 18, 0, 5, 22)]  // cost at level 3: 10 + 2 x 4; force gains 5
    [InlineData(3, 1, 40, 3, 8, 47)]  // attribute number 4 is command, index 3
    public void Exact_cultivation_buys_the_level_and_saves_power_then_attribute_then_level(
        int skill, int level, int cost, int attribute, int gain, int nextCost)
    {
        var host = OpenDetail(skill, With(cost, Learnt(skill, level)));
        // A start above 0 shows that the gain is added, not assigned: 20 + 5 = 25 for skill 0.
        Menu.role_value[attribute] = 20;
        host.Settings.ClearWrites();

        host.Click("up_layer/btn_up");

        Assert.Equal(0, Game.power);
        Assert.Equal(20 + gain, Menu.role_value[attribute]);
        Assert.Equal(level + 1, Game.skill_lv[skill]);
        // The list is compared in order, so moving one save ahead of another in the level-up fails
        // here.
        Assert.Equal(
            [("power", 0), ("role_value" + attribute, 20 + gain), ("skill_lv" + skill, level + 1)],
            host.Settings.Writes);
        Assert.Equal(1, Plays(host, "as_lvup"));
        Assert.Equal("消耗修为: " + nextCost, host.Text("up_layer/txt_up"));
    }

    [Theory]
    [InlineData(3, 17)] // level-up costs 18
    [InlineData(5, 99)] // mastery costs 100
    public void One_short_shows_the_tip_and_changes_nothing(int level, int power)
    {
        var host = OpenDetail(0, With(power, Learnt(0, level)));
        var shown = host.Text("up_layer/txt_up");
        host.Settings.ClearWrites();
        // Opening the book and the panel took clicks too, so the button sound is counted from here
        // and must rise by one.
        var clicks = Plays(host, "as_btn");

        host.Click("up_layer/btn_up");

        Assert.True(host.IsShown("ui_ts"));
        Assert.Equal("修为不足！", host.Text("ui_ts/txt_info"));
        Assert.Equal(power, Game.power);
        Assert.Equal(level, Game.skill_lv[0]);
        Assert.Equal(0, Game.skill_read[0]);
        Assert.Empty(host.Settings.Writes);
        Assert.Equal(clicks + 1, Plays(host, "as_btn"));
        Assert.Equal(0, Plays(host, "as_lvup") + Plays(host, "as_read"));
        Assert.Equal(shown, host.Text("up_layer/txt_up"));

        // Closing the tip must leave the detail panel beneath it open.
        host.Click("ui_ts/btn_close");
        Assert.False(host.IsShown("ui_ts"));
        Assert.True(host.IsShown("up_layer"));
    }

    [Fact]
    public void The_last_level_up_turns_the_button_to_mastery()
    {
        // The level-up from 2 costs 20 + 5 = 25, which leaves exactly the 110 that mastery costs.
        var host = OpenDetail(1, With(25 + 110, Learnt(1, 2)));

        host.Click("up_layer/btn_up");

        Assert.Equal(3, Game.skill_lv[1]);
        Assert.Equal(110, Game.power);
        Assert.Equal("Lv. 3 / 3", host.Text("up_layer/txt_lv"));
        Assert.Equal("消耗修为: 110", host.Text("up_layer/txt_up"));
        Assert.Equal("game/btn_read", Sprite(host, "up_layer/btn_up"));

        host.Click("up_layer/btn_up");

        Assert.Equal(3, Game.skill_lv[1]);
        Assert.Equal(1, Game.skill_read[1]);
        Assert.Equal(0, Game.power);
        Assert.Equal(1, host.Settings.Values["skill_read1"]);
        Assert.True(host.IsShown("up_layer/txt_success"));
        Assert.False(host.IsShown("up_layer/btn_up"));
    }
}
