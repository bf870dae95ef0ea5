/*
 * Checks that loading a damaged save pulls each bad value into its range without touching the
 * stored numbers. One test calls the two load methods directly on a store with twelve bad entries;
 * the other starts the board on such a save and reads what it shows.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.State;

using Menu = Hanmo.Menu;

public class OutOfRangeSaveTests : GameTest
{
    [Fact]
    public void Out_of_range_values_are_clamped_with_one_log_line_per_key_and_the_store_is_left_alone()
    {
        var store = new MemorySettings(new Dictionary<string, int>
        {
            ["role_index"] = 9, ["xg_index"] = -1, ["tf_level2"] = 7, ["yn_index"] = 6, ["select_step"] = 3,
            ["role_open1"] = 5, ["role_value4"] = -20, ["turn_count"] = 99, ["boss_dead"] = -4, ["skill_open0"] = 2,
            ["total_money"] = -300, ["power"] = -8,
        });
        // Store and log sink must be in place before the loads, which read and report through
        // them.
        Prefs.Store = store;
        var log = new MemoryLogSink();
        GameLog.Sink = log;

        Menu.LoadCharacter();
        Game.LoadProgress();

        Assert.Equal(3, Menu.role_index);
        Assert.Equal(0, Menu.xg_index);
        Assert.Equal(5, Menu.tf_level[2]);
        Assert.Equal(4, Menu.yn_index);
        Assert.Equal(1, Menu.select_step);
        Assert.Equal(1, Menu.role_open[1]);
        Assert.Equal(0, Menu.role_value[4]);
        Assert.Equal(5, Game.turn_count);
        Assert.Equal(0, Game.boss_dead);
        Assert.Equal(1, Game.skill_open[0]);
        Assert.Equal(0, Menu.total_money);
        Assert.Equal(0, Game.power);
        // Twelve bad keys, twelve warnings: a second warning for one key would break the count.
        Assert.Equal(12, log.Lines.Count(l => l.Level == LogLevel.Warning));
        Assert.Contains(log.Texts, l => l.Contains("saved total_money = -300") && l.Contains("using 0"));
        // The clamped values live in memory alone; turn_count plays as 5 while the store still
        // holds 99.
        Assert.Empty(store.Writes);
        Assert.Equal(99, store.Values["turn_count"]);
    }

    [Fact]
    public void The_board_and_the_summary_open_on_a_damaged_save()
    {
        var host = Start("Game", saved: [("role_index", 9), ("turn_count", 99), ("yn_index", 6), ("tf_level0", 7)]);
        Menu.LoadCharacter();
        // The scene is loaded again after LoadCharacter, so the board is built from the clamped
        // character.
        host.Engine.LoadScene("Game");
        host.RunFrames(2);
        Assert.Equal("回合: 5 / 5", host.Text("txt_turn"));
        Assert.Equal("game/img_r3", host.Node("sp_role").Image!.Sprite);
        // A yn_index of 6 is clamped to 4, and the text comes from entry 3, one below the index.
        Assert.EndsWith("神将，" + Menu.YN_INFO[3], Menu.getStrZZ());
    }
}
