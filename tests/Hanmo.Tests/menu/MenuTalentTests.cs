/*
 * Checks the talent screen: how raises spend the points left by the background, which texts,
 * sprites and buttons follow, and what going back undoes. Most tests arrive through WalkToTalents
 * and spend points with Raise, which selects a talent and then presses btn_up. Levels and points
 * live in static fields of Menu, while the current selection belongs to the controller of the
 * scene.
 */
namespace Hanmo.Tests.Menu;

using Menu = Hanmo.Menu;

public class MenuTalentTests : MenuTest
{
    [Fact]
    public void The_talent_screen_opens_on_talent_zero_with_plain_sprites_and_no_complete_button()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        Assert.True(host.IsShown("ui_tf"));
        for (var i = 0; i < 6; i++) Assert.Equal("ui_tf" + i, host.Node("btn_s" + i).Image!.Sprite);
        Assert.Equal([0], Highlighted(host, "btn_s", 6));
        Assert.Equal("未开启", host.Text("ui_tf/txt_info"));
        Assert.False(host.IsShown("ui_tf/btn_complete"));
    }

    [Fact]
    public void The_first_point_opens_a_talent_and_later_points_raise_its_title()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        Raise(host, 4, 1);
        Assert.Equal("ui_tf4_s", host.Node("btn_s4").Image!.Sprite);
        Assert.True(host.IsShown("ui_tf/btn_complete"));
        Assert.Equal("等级1，农业", host.Text("ui_tf/txt_info"));
        Assert.Equal("可用特质点数 ：9", host.Text("ui_tf/txt_point"));
        host.Click("btn_up");
        Assert.Equal("等级2，商业", host.Text("ui_tf/txt_info"));
        Assert.Equal("ui_tf4_s", host.Node("btn_s4").Image!.Sprite);
        // The _s sprite marks a talent that has been opened, so talent 0, preselected but never
        // raised, keeps its plain one.
        Assert.Equal("ui_tf0", host.Node("btn_s0").Image!.Sprite);
        Assert.Equal(2, Menu.tf_level[4]);
    }

    /// <summary>The red button is the one Enter presses: 提升 while points remain, 完成 once none do, 提升 again after a video's points.</summary>
    [Fact]
    public void The_raise_is_drawn_as_the_main_button_while_points_remain_and_the_finish_once_they_are_spent()
    {
        var host = StartMenu();
        WalkToTalents(host, 5);
        bool Red(string button) => host.Node("ui_tf/" + button).Image!.Sprite == Hanmo.Scenes.Theme.PrimarySprite;
        // Background 5 leaves five points, so four raises stop one short of the change, and the
        // next click spends the last point.
        Raise(host, 0, 4);
        Assert.True(Red("btn_up"));
        Assert.False(Red("btn_complete"));
        host.Click("btn_up");
        Assert.False(Red("btn_up"));
        Assert.True(Red("btn_complete"));
        host.Click("ui_tf/btn_video");
        EndVideo(host);
        Assert.Equal("特质点 +5", host.Text("ui_ts/txt_info"));
        // Talent 0 is still selected and already full at level five, yet the raise is the main
        // button again: the choice follows the points left and not the level of the talent.
        Assert.True(Red("btn_up"));
        Assert.False(Red("btn_complete"));
    }

    [Fact]
    public void Choosing_a_talent_shows_its_level_and_title_or_that_it_is_not_opened()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        Raise(host, 0, 2);
        host.Click("btn_s5");
        Assert.Equal("未开启", host.Text("ui_tf/txt_info"));
        Assert.Equal([5], Highlighted(host, "btn_s", 6));
        host.Click("btn_s0");
        Assert.Equal("等级2，名将", host.Text("ui_tf/txt_info"));
        Assert.Equal(0, host.Controller<Menu>().select_tf_index);
    }

    // Background 5 leaves 5 points: five levels in one talent fill it; five talents once each spend them all.
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, "等级已满！", "等级5，神将")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, "可用特质点数不足！", "未开启")]
    public void A_raise_past_level_five_or_the_points_left_is_refused(int[] talents, string tip, string info)
    {
        var host = StartMenu();
        WalkToTalents(host, 5);
        Assert.Equal("可用特质点数 ：5", host.Text("ui_tf/txt_point"));
        foreach (var t in talents[..5]) Raise(host, t, 1);
        Assert.False(host.IsShown("ui_ts"));
        // A copy is taken so that a change made to the level array in place would not alter the
        // expected values too.
        var before = Menu.tf_level.ToArray();

        // The sixth raise finds no points in either case. Talent 0 is also full, and that reason
        // is given first; talent 5 is still at level 0, so it is refused for want of points and
        // goes on reading as not opened.
        Raise(host, talents[5], 1);
        Assert.True(host.IsShown("ui_ts"));
        Assert.Equal(tip, host.Text("ui_ts/txt_info"));
        Assert.Equal(before, Menu.tf_level);
        Assert.Equal(0, Menu.point_num);
        Assert.Equal(info, host.Text("ui_tf/txt_info"));
        Assert.Equal("可用特质点数 ：0", host.Text("ui_tf/txt_point"));
        host.Click("ui_ts/btn_close");
        Assert.False(host.IsShown("ui_ts"));
    }

    [Fact]
    public void Back_and_forward_again_resets_the_talents_and_reopens_background_zero()
    {
        var host = StartMenu();
        WalkToTalents(host, 3);
        Raise(host, 1, 2);
        Raise(host, 5, 1);
        host.Click("ui_tf/btn_back");
        Assert.False(host.IsShown("ui_tf"));
        Assert.True(host.IsShown("ui_bj"));
        Assert.Equal([0], Highlighted(host, "btn_bj", 6));
        Assert.Equal(Menu.BJ_INFO[0], host.Text("txt_bj_info"));
        // Going back returns both the three points of the background and the three spent on
        // levels, so all ten are available again.
        Assert.Equal("可用特质点数 ：10", host.Text("ui_bj/txt_point"));
        // The screen highlights background 0, but bj_index keeps the confirmed 3 until btn_bj_ok
        // is pressed again.
        Assert.Equal(3, Menu.bj_index);
        Assert.All(Menu.tf_level, l => Assert.Equal(0, l));

        host.Click("btn_bj1");
        host.Click("btn_bj_ok");
        // Only the new price counts: 10 - 1 = 9, with nothing left of the earlier background or
        // levels.
        Assert.Equal("可用特质点数 ：9", host.Text("ui_tf/txt_point"));
        for (var i = 0; i < 6; i++) Assert.Equal("ui_tf" + i, host.Node("btn_s" + i).Image!.Sprite);
        Assert.Equal([0], Highlighted(host, "btn_s", 6));
        Assert.False(host.IsShown("ui_tf/btn_complete"));
        Assert.Equal("未开启", host.Text("ui_tf/txt_info"));
    }

    [Fact]
    public void Trait_points_won_by_video_survive_going_back()
    {
        var host = StartMenu();
        WalkToTalents(host, 2);
        host.Click("ui_tf/btn_video");
        Assert.Equal(2, host.Controller<Menu>().video_index);
        EndVideo(host);
        Assert.Equal("特质点 +5", host.Text("ui_ts/txt_info"));
        // Background 2 leaves eight points and the video adds five to them.
        Assert.Equal("可用特质点数 ：13", host.Text("ui_tf/txt_point"));
        host.Click("ui_ts/btn_close");

        host.Click("ui_tf/btn_back");
        // Going back refunds the two points of the background but keeps the five won, so the
        // budget is now 15. The screen reopens on background 0, which costs nothing, and
        // confirming it leaves all 15.
        Assert.Equal("可用特质点数 ：15", host.Text("ui_bj/txt_point"));
        host.Click("btn_bj_ok");
        Assert.Equal("可用特质点数 ：15", host.Text("ui_tf/txt_point"));
        Assert.Equal((15, 15), (Menu.point_num, Menu.point_max_num));
    }

    [Fact]
    public void Completing_the_talents_offers_the_special_ability_over_the_talent_screen()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        Raise(host, 2, 1);
        host.Click("ui_tf/btn_complete");
        Assert.True(host.IsShown("ui_yi_neng0"));
        Assert.True(host.Node("ui_tf").IsShownInTree);
    }
}
