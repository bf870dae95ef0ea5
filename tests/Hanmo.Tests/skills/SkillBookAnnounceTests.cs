namespace Hanmo.Tests.Skills;

/// <summary>What a level-up or a mastery bought is said in the detail panel, and by the status numbers it changed.</summary>
public class SkillBookAnnounceTests : SkillBookTest
{
    private static string? Note(Hanmo.Hosting.HeadlessHost host, string of) =>
        host.IsShown("ui_rise/rise_" + of) ? host.Text("ui_rise/rise_" + of) : null;

    [Fact]
    public void A_level_up_says_the_attribute_gained_and_the_cultivation_paid_in_the_panel_and_by_the_status()
    {
        var host = OpenDetail(0, With(25, Learnt(0, 2)));
        host.RunFrames(2);

        host.Click("up_layer/btn_up");
        host.RunFrames(2);

        // Skill 0 raises force by 5; the level-up from level 2 costs 10 + 4.
        Assert.Equal("武力 + 5", Note(host, "txt_lv"));
        Assert.Equal("修为 - 14", Note(host, "txt_up"));
        Assert.Equal("-14", Note(host, "txt0"));
        Assert.Equal("+5", Note(host, "txt1"));
        Assert.Null(Note(host, "txt_success"));
    }

    [Fact]
    public void A_mastery_says_what_it_cost_beside_the_mastered_mark()
    {
        // Skill 2 tops out at level 1 and masters for 120.
        var host = OpenDetail(2, With(130, Learnt(2, 1)));
        host.RunFrames(2);

        host.Click("up_layer/btn_up");
        host.RunFrames(2);

        Assert.True(host.IsShown("up_layer/txt_success"));
        Assert.Equal("修为 - 120", Note(host, "txt_success"));
        Assert.Equal("-120", Note(host, "txt0"));
        Assert.Null(Note(host, "txt_lv"));
    }

    [Fact]
    public void Not_enough_cultivation_says_nothing_but_the_tip()
    {
        var host = OpenDetail(0, With(3, Learnt(0, 1)));
        host.RunFrames(2);

        host.Click("up_layer/btn_up");
        host.RunFrames(2);

        Assert.True(host.IsShown("ui_ts"));
        Assert.DoesNotContain(host.Node("ui_rise").Children, n => n.Shown);
    }
}
