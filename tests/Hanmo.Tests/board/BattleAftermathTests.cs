/*
 * Plays the two ways on from a lost battle, revival and restart. Both tests start a board, lose
 * through LoseFirstBattle, then clear the recorded writes and mark the sounds, so that what is
 * compared afterwards comes from the tested action alone.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class BattleAftermathTests : EventsBoardTest
{
    /// <summary>
    /// Needs a started board. Six attributes of 10 make a sum of 60, which loses this battle; the
    /// closing assertion confirms the loss, marked by 11.
    /// </summary>
    private void LoseFirstBattle()
    {
        EventsTables.SetBattle(0, 60, 30, 0, 0, 0, 100, 4);
        SetAttributes(10, 10, 10, 10, 10, 10);
        Board.battle_index = 0;
        Board.makeBattle();
        Host.Click("ui_battle/btn_fight");
        Assert.Equal(11, Game.game_win);
    }

    [Fact]
    public void Revival_adds_five_to_every_attribute_and_fights_the_same_battle_one_step_harder()
    {
        StartBoard();
        LoseFirstBattle();
        Host.Click("ui_result/btn_relive");
        // The button itself revives nobody: it asks for video 1, and as none loads here the result
        // dialog stays up.
        Assert.Equal(1, Board.video_index);
        Assert.True(Host.IsShown("ui_result/btn_relive"));
        Assert.Equal("加载视频失败！请稍后再试！", Host.Text("ui_ts/txt_info"));
        Host.Click("ui_ts/btn_close");
        Host.Settings.ClearWrites();
        MarkSounds();

        Board.Relive();

        Assert.Equal([15, 15, 15, 15, 15, 15], Menu.role_value);
        Assert.Equal(Enumerable.Range(0, 6).Select(i => ("role_value" + i, 15)), Host.Settings.Writes);
        Assert.False(Host.IsShown("ui_result"));
        Assert.Equal("战报0", Host.Text("ui_battle/txt_info"));
        Assert.Equal(["as_battle"], Sounds());

        // The sum is now 90, exactly the enemy after one battle fought: still a loss.
        Host.Click("ui_battle/btn_fight");
        // A lost fight counts as well, so the second loss brings battle_count to 2.
        Assert.Equal((11, 2), (Game.game_win, Game.battle_count));
    }

    [Fact]
    public void Restart_wipes_what_the_save_wipe_wipes_and_goes_back_to_creation()
    {
        StartBoard(("battle_count", 3), ("power", 9));
        Host.Engine.RegisterScene("Menu", _ => new Scene("Menu", Engine.Canvas));
        Menu.total_money = 500;
        Menu.select_step = 1;
        Menu.tf_level[2] = 4;
        Game.skill_open[1] = Game.skill_lv[1] = 1;
        LoseFirstBattle();
        Host.Settings.ClearWrites();
        MarkSounds();

        Host.Click("ui_result/btn_restart");
        // The first click merely opens the confirmation; nothing is written before yes.
        Assert.Empty(Host.Settings.Writes);
        Host.Click("ui_confirm/btn_yes");

        var restartWrites = Host.Settings.Writes.ToArray();
        Assert.Equal("Menu", Host.Scene.Name);
        Assert.Empty(Sounds());
        Assert.Equal(500, Menu.total_money);
        Assert.Equal((0, 0, 0, 0), (Menu.select_step, Menu.tf_level[2], Game.skill_open[1], Game.battle_count));
        // A fresh store records what resetSave writes, and restart must have written the same
        // entries in the same order.
        var wipe = new MemorySettings();
        Prefs.Store = wipe;
        Game.resetSave();
        Assert.Equal(wipe.Writes, restartWrites);
    }
}
