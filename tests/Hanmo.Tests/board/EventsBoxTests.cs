/*
 * Covers the box event from its panel to the reward panel: what opening it grants, what is saved,
 * and what merely closing it or clicking the open button leaves alone. The reward tests call
 * openBox directly, because the button only asks for a video and grants nothing itself. What was
 * granted is read from Board.qy_index, which is 0 for silver and otherwise the skill's index plus
 * one.
 */
using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class EventsBoxTests : EventsBoardTest
{
    /// <summary>
    /// Sets every skill's flag, so it also undoes unlocks from an earlier round; with no arguments
    /// all skills end up open.
    /// </summary>
    private void OpenAllSkillsBut(params int[] locked)
    {
        for (var i = 0; i < Game.SKILL_NUM; i++) Game.skill_open[i] = locked.Contains(i) ? 0 : 1;
    }

    [Fact]
    public void Box_with_every_skill_open_pays_fifty_silver()
    {
        StartBoard();
        OpenAllSkillsBut();
        Menu.total_money = 120;
        Board.makeQY();
        Assert.True(Host.IsShown("ui_qi_yu/btn_open"));

        Board.openBox();

        Assert.Equal(170, Menu.total_money);
        Assert.Equal([("total_money", 170)], Host.Settings.Writes);
        Assert.Equal(0, Board.qy_index);
        Assert.False(Host.IsShown("ui_qi_yu"));
        Assert.Equal("game/icon_money", Host.Node("ui_get/img").Image!.Sprite);
        Assert.Equal(new Vector2(120, 120), Host.Node("ui_get/img").Size);
        Assert.Equal("银子 + 50", Host.Text("ui_get/txt_info"));
        Assert.False(Host.IsShown("ui_get/txt_info2"));
        Assert.Equal(["as_get"], Sounds());
    }

    /// <summary>
    /// With a single candidate the draw cannot matter, and twenty rounds check that no roll falls
    /// through to silver or to a skill already open.
    /// </summary>
    [Fact]
    public void Box_with_one_locked_skill_always_unlocks_that_skill()
    {
        StartBoard();
        for (var round = 0; round < 20; round++)
        {
            OpenAllSkillsBut(3);
            // The level goes back to 0 so that the 1 checked below must come from this opening.
            Game.skill_lv[3] = 0;
            Host.Settings.ClearWrites();
            Board.openBox();
            Assert.Equal([("skill_open3", 1), ("skill_lv3", 1)], Host.Settings.Writes);
            Assert.Equal((1, 1, 4), (Game.skill_open[3], Game.skill_lv[3], Board.qy_index));
        }
        Assert.True(Host.IsShown("ui_get/img"));
        Assert.Equal("game/img_skill3", Host.Node("ui_get/img").Image!.Sprite);
        Assert.Equal("八阵图", Host.Text("ui_get/txt_info"));
        Assert.False(Host.IsShown("ui_get/txt_info2"));
    }

    /// <summary>
    /// Three locked skills over 900 rounds should come up about 300 times each; the range of 200 to
    /// 400 leaves room for chance while still catching a skill that is clearly favoured or
    /// neglected.
    /// </summary>
    [Fact]
    public void Box_unlocks_each_of_several_locked_skills_equally_often()
    {
        StartBoard();
        var unlocked = new Dictionary<int, int> { [0] = 0, [2] = 0, [4] = 0 };
        const int rounds = 900;
        for (var round = 0; round < rounds; round++)
        {
            // Locked again each round, since the previous opening unlocked one of the three.
            OpenAllSkillsBut(0, 2, 4);
            Board.openBox();
            var s = Board.qy_index - 1;
            Assert.Contains(s, unlocked.Keys);
            unlocked[s]++;
        }
        Assert.All(unlocked.Values, n => Assert.InRange(n, 200, 400));
    }

    [Fact]
    public void Closing_the_box_unopened_clicks_and_changes_nothing()
    {
        StartBoard();
        Board.makeQY();
        Assert.Empty(Sounds());

        Host.Click("ui_qi_yu/btn_close");

        Assert.False(Host.IsShown("ui_qi_yu"));
        Assert.Empty(Host.Settings.Writes);
        Assert.Equal(["as_btn"], Sounds());
        Assert.All(Game.skill_open, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Open_button_asks_for_the_box_video_and_grants_nothing_by_itself()
    {
        StartBoard();
        // Starts at 1 so that the 0 checked after the click proves the button set it.
        Board.video_index = 1;
        Board.makeQY();

        Host.Click("ui_qi_yu/btn_open");

        Assert.Equal(0, Board.video_index);
        Assert.Empty(Host.Settings.Writes);
        Assert.Empty(Sounds());
    }

    [Fact]
    public void Reward_panel_closes_with_a_click()
    {
        StartBoard();
        Board.openBox();
        // Leaves out the sound of the reward itself, so only the closing click is compared.
        MarkSounds();

        Host.Click("ui_get/btn_close");

        Assert.False(Host.IsShown("ui_get"));
        Assert.Equal(["as_btn"], Sounds());
    }
}
