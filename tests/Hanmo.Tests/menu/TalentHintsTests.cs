using Hanmo.Platform;

namespace Hanmo.Tests.Menu;

using Menu = Hanmo.Menu;

/// <summary>The talent screen shows each tile's level and a raise that cannot be made; points left unspent are told of before they are lost.</summary>
public class TalentHintsTests : MenuTest
{
    [Fact]
    public void Each_tile_wears_its_own_level_once_a_point_is_in_it_and_going_back_clears_them()
    {
        var host = StartMenu();
        WalkToTalents(host, 0);
        Raise(host, 0, 1);
        Raise(host, 3, 5);

        string[] Levels() => Enumerable.Range(0, 6)
            .Select(i => host.IsShown("btn_s" + i + "/lv_badge/txt_lv") ? host.Text("btn_s" + i + "/lv_badge/txt_lv") : "").ToArray();
        Assert.Equal(["Lv.1", "", "", "Lv.5", "", ""], Levels());

        host.Click("ui_tf/btn_back");
        host.Click("btn_bj_ok");
        Assert.All(Levels(), level => Assert.Equal("", level));
    }

    [Theory]
    // background (its cost), points to spend on talent 0 then talent 1, the talent highlighted last, at the limit, the tip a press gives
    [InlineData(0, 3, 0, 0, false, null)]
    [InlineData(0, 5, 0, 0, true, "等级已满！")]                // talent 0 full, points remain
    [InlineData(0, 5, 0, 1, false, null)]                       // another talent highlighted: it can take them
    [InlineData(5, 3, 2, 1, true, "可用特质点数不足！")]         // every point spent
    public void The_raise_looks_unavailable_at_its_limit_and_a_press_still_gives_the_tip(int background, int first, int second,
        int highlighted, bool atLimit, string? tip)
    {
        var host = StartMenu();
        WalkToTalents(host, background);
        Raise(host, 0, first);
        Raise(host, 1, second);
        host.Click("btn_s" + highlighted);

        var up = host.Node("ui_tf/btn_up").Button!;
        Assert.Equal(atLimit, up.AtLimit);
        // Enter never aims at a raise that cannot be made, so a quick Enter opens no tip box.
        Assert.NotEqual(atLimit, host.Engine.Keyboard.Primary()?.Name == "btn_up");
        host.Click("ui_tf/btn_up");
        Assert.Equal(tip, host.IsShown("ui_ts") ? host.Text("ui_ts/txt_info") : null);
    }

    [Fact]
    public void Finishing_with_points_left_says_how_many_over_the_offer_and_the_way_back_keeps_the_talents()
    {
        var host = StartMenu();
        WalkToTalents(host, 2);
        Raise(host, 0, 2);

        host.Click("ui_tf/btn_complete");
        Assert.True(host.IsShown("ui_yi_neng0"));
        Assert.Equal(TraitPoints.Unspent(6), host.Text("ui_yi_neng0/txt_unspent"));
        // Enter still takes the offer; the way back is a press of its own.
        Assert.Equal("btn_watch", host.Engine.Keyboard.Primary()?.Name);
        // Escape backs out to the talents, not on to the end of creation.
        host.PressKey(GameKey.Escape);
        host.RunFrames(1);
        Assert.False(host.IsShown("ui_yi_neng0"));
        Assert.True(host.IsShown("ui_tf"));
        Assert.Equal([2, 0, 0, 0, 0, 0], Menu.tf_level);
        Assert.Equal(6, Menu.point_num);

        Raise(host, 1, 5);
        Raise(host, 2, 1);
        host.Click("ui_tf/btn_complete");
        Assert.True(host.IsShown("ui_yi_neng0"));
        Assert.False(host.IsShown("ui_yi_neng0/txt_unspent"));
        Assert.False(host.IsShown("ui_yi_neng0/btn_spend"));
    }

    [Fact]
    public void Each_ability_emblem_notes_what_it_is_on_hover_and_on_focus()
    {
        var host = StartMenu();
        WalkToTalents(host, 5);
        Raise(host, 2, 5);
        host.Click("ui_tf/btn_complete");

        for (var i = 0; i < Menu.YN_INFO.Length; i++)
        {
            var emblem = host.Node("ui_yi_neng0/emblem" + i);
            Assert.Contains(Menu.YN_INFO[i], emblem.Tooltip);
            Assert.Same(emblem, TooltipLookup.At(host.Engine, emblem.WorldCentre));
        }
        host.PressKey(GameKey.Tab);
        host.PressKey(GameKey.ShiftTab);
        host.RunFrames(1);
        Assert.Equal("emblem3", host.Engine.Keyboard.Focused?.Name);
        Assert.Contains(Menu.YN_INFO[3], host.Engine.Keyboard.Focused!.Tooltip);
        Assert.True(host.IsShown("ui_yi_neng0"));
    }
}
