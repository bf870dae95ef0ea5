/*
 * Checks the five figures of the records panel and that they outlive the character. Board starts
 * the Game scene on a given save, Fight stages a chosen battle whose outcome the attributes
 * decide, and Shown reads the panel's texts in a fixed order. The tests play through creation,
 * battles or changes of cultivation, then compare the saved values or the panel, once also after a
 * restart on the same save.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Settings;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Settings;

using Menu = Hanmo.Menu;

public class RecordsTests : SettingsTest
{
    private static HeadlessHost Board(MemorySettings save)
    {
        // Static values such as Game.power outlive a host, so they are reset before the new one is
        // built.
        GameState.ResetAll();
        var host = new HeadlessHost(save, new ScriptedRandom(), "Game", SpriteFolder.Path);
        host.RunFrames(2);
        EventsTables.FillAll();
        return host;
    }

    /// <summary>
    /// Sets every attribute alike: in these tests 40 wins and 0 loses. The battle is chosen by
    /// index, without a walk to its cell, and the index must be set before makeBattle is called.
    /// </summary>
    private static void Fight(HeadlessHost host, int record, int attribute)
    {
        Array.Fill(Menu.role_value, attribute);
        var game = host.Controller<Game>();
        game.battle_index = record;
        game.makeBattle();
        host.Click("ui_battle/btn_fight");
    }

    /// <summary>
    /// The order is created, won, lost, bosses, best power, so "0", "2", "1", "1", "53" means two
    /// wins, one loss, one boss and a best of 53. The panel must be closed when this is called,
    /// since Toggle would otherwise close it, and it is left open.
    /// </summary>
    private static string[] Shown(HeadlessHost host)
    {
        // As the gamepad's Start button does: the gear is out of reach under the battle's result.
        SettingsLayer.Toggle();
        host.Click("ui_settings/btn_records");
        string[] names = ["created", "won", "lost", "bosses", "best_power"];
        return names.Select(n => host.Text("ui_records/txt_" + n)).ToArray();
    }

    [Fact]
    public void Finishing_a_character_counts_one_created()
    {
        var host = Start("Menu", saved: (RecordKeys.Created, 4));
        host.RunFrames(2);
        host.Click("btn_start");
        host.Click("ui_role/btn_ok");
        host.Click("ui_xg/btn_xg_ok");
        host.Click("ui_bj/btn_bj_ok");
        host.Click("ui_tf/btn_up");
        host.Click("ui_tf/btn_complete");
        // The count is still 4 here: only leaving the last creation screen adds the new character.
        Assert.Equal(4, host.Settings.Values[RecordKeys.Created]);

        host.Click("ui_yi_neng0/btn_decline");

        Assert.Equal(5, host.Settings.Values[RecordKeys.Created]);
    }

    [Fact]
    public void Battles_bosses_and_the_best_cultivation_count_across_a_lost_battle_restart_and_a_new_start()
    {
        var save = new MemorySettings();
        var host = Board(save);
        Fight(host, 0, 40);
        host.Click("ui_result/btn_ok");
        Fight(host, 2, 40);
        host.Click("ui_result/btn_ok");
        host.Click("ui_victory/btn_close");
        Assert.Equal(53, Game.power);
        Fight(host, 1, 0);

        host.Click("ui_result/btn_restart");
        host.Click("ui_confirm/btn_yes");
        host.RunFrames(2);

        Assert.Equal("Menu", host.Scene.Name);
        Assert.Equal(0, Game.power);
        Assert.Equal(["0", "2", "1", "1", "53"], Shown(host));
        var next = Restart(save);
        Assert.Equal(["0", "2", "1", "1", "53"], Shown(next));
    }

    [Fact]
    public void Spending_cultivation_keeps_the_best_and_only_a_new_height_raises_it()
    {
        // From a saved best of 20, cultivation goes to 15, down to 5 and up to 21. Only the last
        // passes 20, so the best becomes 21 and not the sum of the gains.
        var save = new MemorySettings([new(RecordKeys.BestPower, 20)]);
        var host = Board(save);

        Game.addPower(15);
        host.RunFrames(2);
        Game.addPower(-10);
        host.RunFrames(2);
        Assert.Equal(20, save.Values[RecordKeys.BestPower]);
        Game.addPower(16);
        host.RunFrames(2);

        Assert.Equal(21, save.Values[RecordKeys.BestPower]);
        Assert.Equal(["0", "0", "0", "0", "21"], Shown(host));
    }

    [Fact]
    public void A_lost_boss_battle_is_a_loss_and_no_boss()
    {
        // The saved turn count lets the test press the boss's button at once. The attributes stay
        // as the reset left them, which loses the battle.
        var host = Board(new MemorySettings([new("turn_count", 5)]));

        host.Click("sp_boss/btn_boss");
        host.Click("ui_battle/btn_fight");

        Assert.Equal(["0", "0", "1", "0", "0"], Shown(host));
    }
}
