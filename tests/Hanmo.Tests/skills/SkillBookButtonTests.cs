/*
 * Checks what the skill book's list shows for locked, learnt and mastered skills. Saved settings
 * unlock one skill, clicks go through the headless host, and texts, sprites and visibility are
 * read back by path. The list catches up with a purchase only when the detail panel closes, so two
 * tests read it on both sides of that click.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Skills;

public class SkillBookButtonTests : SkillBookTest
{
    [Fact]
    public void A_locked_skill_shows_the_locked_picture_and_cannot_be_pressed()
    {
        var host = StartBoard(With(0, Learnt(0, 1)));
        // Must come before the click on btn_skill, since a book without a whole table shows a data
        // tip instead.
        FillTable();
        Assert.False(host.IsShown("skill_layer"));
        Assert.False(host.IsShown("up_layer"));

        host.Click("btn_skill");

        Assert.True(host.IsShown("skill_layer"));
        Assert.Equal("game/img_skill0", Sprite(host, "skill_layer/btn_skill0"));
        Assert.Equal("Lv.1", host.Text("skill_layer/btn_skill0/txt_lv"));
        Assert.Equal("game/img_skill_no", Sprite(host, "skill_layer/btn_skill1"));
        Assert.False(host.IsShown("skill_layer/btn_skill1/txt_lv"));
        Assert.False(host.IsShown("skill_layer/btn_skill1/img_read"));
        Assert.Equal(Names[1], host.Text("skill_layer/btn_skill1/txt_name"));

        Assert.Equal(ClickResult.NotInteractable, host.TryClick("skill_layer/btn_skill1"));
        Assert.False(host.IsShown("up_layer"));
    }

    [Fact]
    public void The_book_shows_a_new_level_only_once_the_detail_panel_closes()
    {
        // Power 10 is exactly what skill 0 costs from level 1 to 2.
        var host = OpenDetail(0, With(10, Learnt(0, 1)));

        host.Click("up_layer/btn_up");

        Assert.Equal("Lv. 2 / 5", host.Text("up_layer/txt_lv"));
        Assert.Equal("Lv.1", host.Text("skill_layer/btn_skill0/txt_lv"));

        host.Click("up_layer/btn_close");

        Assert.False(host.IsShown("up_layer"));
        Assert.True(host.IsShown("skill_layer"));
        Assert.Equal("Lv.2", host.Text("skill_layer/btn_skill0/txt_lv"));

        host.Click("skill_layer/btn_close");
        Assert.False(host.IsShown("skill_layer"));
    }

    [Fact]
    public void The_book_shows_the_seal_of_a_new_mastery_once_the_detail_panel_closes()
    {
        // Skill 2 has a top level of 1, so at level 1 the button already masters, for 120.
        var host = OpenDetail(2, With(120, Learnt(2, 1)));

        host.Click("up_layer/btn_up");
        Assert.False(host.IsShown("skill_layer/btn_skill2/img_read"));

        host.Click("up_layer/btn_close");
        Assert.True(host.IsShown("skill_layer/btn_skill2/img_read"));
    }
}
