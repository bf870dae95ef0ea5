/*
 * Checks how the static fields of Menu and Game travel to and from the saved settings. Each test
 * puts its own store in Prefs.Store before calling a load, add or reset method, then compares the
 * fields and the recorded reads or writes. MemorySettings records what is written, while
 * ReadRecorder notes which keys are read. The order of keys is part of what is checked, so
 * reordering the loads or the reset fails a test even when the values are right.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.State;

using Menu = Hanmo.Menu;

public class SavedStateTests : GameTest
{
    [Fact]
    public void Fresh_install_gives_the_default_character_and_progress()
    {
        Prefs.Store = new MemorySettings();
        Menu.LoadCharacter();
        Game.LoadProgress();

        // On an empty store the first two roles and the first three xg entries are open, and sound
        // is on.
        Assert.Equal([1, 1, 0, 0], Menu.role_open);
        Assert.Equal([1, 1, 1, 0, 0], Menu.xg_open);
        Assert.Equal(1, Menu.is_sound);
        Assert.All(Menu.tf_level.Concat(Menu.role_value), v => Assert.Equal(0, v));
        Assert.Equal(0, Menu.select_step + Menu.total_money + Menu.role_index + Menu.yn_index);
        Assert.Equal(0, Game.turn_count + Game.battle_count + Game.power + Game.boss_dead);
    }

    [Fact]
    public void Loads_read_every_key_in_the_saved_order()
    {
        var reads = new List<string>();
        Prefs.Store = new ReadRecorder(reads);
        Menu.LoadCharacter();
        Assert.Equal(
            ["is_sound", "role_index", "xg_index", "bj_index", "yn_index", "select_step",
             "role_open0", "role_open1", "role_open2", "role_open3",
             "xg_open0", "xg_open1", "xg_open2", "xg_open3", "xg_open4",
             "tf_level0", "tf_level1", "tf_level2", "tf_level3", "tf_level4", "tf_level5",
             "total_money",
             "role_value0", "role_value1", "role_value2", "role_value3", "role_value4", "role_value5"],
            reads);

        reads.Clear();
        Game.LoadProgress();
        // Progress is read skill by skill, three keys each, before the four single counters.
        var expected = Enumerable.Range(0, 5).SelectMany(i => new[] { "skill_read" + i, "skill_open" + i, "skill_lv" + i })
            .Concat(["boss_dead", "battle_count", "turn_count", "power"]);
        Assert.Equal(expected, reads);
    }

    /// <summary>
    /// 20 - 50 would be -30 and is stored as 0. The last row ends 5 below the largest int, so it
    /// must pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(20, -50, 0)]
    [InlineData(20, -20, 0)]
    [InlineData(20, 5, 25)]
    [InlineData(int.MaxValue - 10, 5, int.MaxValue - 5)]
    public void AddValue_never_goes_below_zero_and_saves_the_stored_value(int start, int change, int expected)
    {
        var store = new MemorySettings();
        Prefs.Store = store;
        Menu.role_value[2] = start;
        Game.addValue(2, change);
        Assert.Equal(expected, Menu.role_value[2]);
        // Single also fails on a second write, so a value may not be saved once raw and once
        // clamped.
        Assert.Equal(("role_value2", expected), store.Writes.Single());
    }

    /// <summary>
    /// The sums stop at either end of int: MaxValue - 10 + 50 gives MaxValue, and MinValue + 1 - 5
    /// gives MinValue. The row ending at -1 stays in range and shows that power may go negative.
    /// </summary>
    public static TheoryData<string, int, int, int> Gains => new()
    {
        // what changes, its value, the change, the value after
        { "money", int.MaxValue - 10, 50, int.MaxValue },
        { "money", int.MinValue + 1, -5, int.MinValue },
        { "power", int.MaxValue, 1, int.MaxValue },
        { "power", int.MaxValue - 1, -int.MaxValue, -1 },
        { "attribute", int.MaxValue - 2, 5, int.MaxValue },
    };

    [Theory]
    [MemberData(nameof(Gains))]
    public void A_gain_stops_at_the_largest_number_the_save_holds_instead_of_turning_negative(string what, int start, int change, int expected)
    {
        var store = new MemorySettings();
        Prefs.Store = store;
        // Picking a case also runs it: Apply sets the start, makes the change and returns the
        // field, so the write exists by the time the store is checked.
        var (key, read) = what switch
        {
            "money" => ("total_money", Apply(() => Menu.total_money = start, () => Game.addMoney(change), () => Menu.total_money)),
            "power" => ("power", Apply(() => Game.power = start, () => Game.addPower(change), () => Game.power)),
            _ => ("role_value4", Apply(() => Menu.role_value[4] = start, () => Game.addValue(4, change), () => Menu.role_value[4])),
        };
        Assert.Equal(expected, read);
        Assert.Equal((key, expected), store.Writes.Single());
    }

    /// <summary>
    /// The start is set straight on the field, which saves nothing; the change is then the only
    /// write.
    /// </summary>
    private static int Apply(Action set, Action change, Func<int> read)
    {
        set();
        change();
        return read();
    }

    /// <summary>
    /// Unlike attributes, money and power have no floor at 0: -7 + 3 leaves -4. Each call writes
    /// the new total, not the amount added.
    /// </summary>
    [Fact]
    public void Money_and_cultivation_accept_any_amount_and_save_at_once()
    {
        var store = new MemorySettings();
        Prefs.Store = store;
        Game.addMoney(-30);
        Game.addPower(-7);
        Game.addPower(3);
        Assert.Equal(-30, Menu.total_money);
        Assert.Equal(-4, Game.power);
        Assert.Equal([("total_money", -30), ("power", -7), ("power", -4)], store.Writes);
    }

    [Fact]
    public void ResetSave_writes_in_order_and_keeps_money_unlocks_and_sound()
    {
        var store = new MemorySettings();
        Prefs.Store = store;
        // Fields are given nonzero values first, so those cleared can be told from those kept.
        Menu.total_money = 777;
        Menu.role_open = [1, 1, 0, 1];
        Menu.xg_open[4] = 1;
        Menu.is_sound = 1;
        Menu.select_step = 1;
        Menu.role_index = 3;
        Menu.tf_level[0] = 5;
        Menu.role_value[5] = 40;
        Game.skill_open[1] = Game.skill_lv[1] = Game.skill_read[1] = 1;
        Game.turn_count = 5;
        Game.power = 12;
        Game.battle_count = 4;
        Game.boss_dead = 1;

        Game.resetSave();

        // The reset clears skills, then attributes, counters, choices, talent levels and the
        // journey. The keys for money, unlocks and sound are absent, so their saved values stay.
        var expected = Enumerable.Range(0, 5).SelectMany(i => new[] { "skill_read" + i, "skill_open" + i, "skill_lv" + i })
            .Concat(Enumerable.Range(0, 6).Select(i => "role_value" + i))
            .Concat(["boss_dead", "turn_count", "battle_count", "power", "role_index", "xg_index", "bj_index", "yn_index"])
            .Concat(Enumerable.Range(0, 6).Select(i => "tf_level" + i))
            .Append("select_step")
            // The character's journey goes with it.
            .Concat(["journey_laps", "journey_won", "journey_victory"]);
        Assert.Equal(expected, store.WrittenKeys);
        // Every key the reset writes gets 0, including the journey keys.
        Assert.All(store.Writes, w => Assert.Equal(0, w.Value));
        Assert.Equal(777, Menu.total_money);
        Assert.Equal([1, 1, 0, 1], Menu.role_open);
        Assert.Equal(1, Menu.xg_open[4]);
        Assert.Equal(1, Menu.is_sound);
        Assert.Equal(0, Menu.select_step + Menu.role_index + Menu.tf_level[0] + Menu.role_value[5]);
        Assert.Equal(0, Game.turn_count + Game.power + Game.battle_count + Game.boss_dead + Game.skill_lv[1]);
    }

    /// <summary>
    /// Answers each read with the caller's default, as an empty store would, and adds the key to
    /// the list the test passed in. Writes and groups are ignored because the test compares reads
    /// alone.
    /// </summary>
    private sealed class ReadRecorder(List<string> reads) : ISavedSettings
    {
        public int Get(string key, int defaultValue)
        {
            reads.Add(key);
            return defaultValue;
        }

        public void Set(string key, int value) { }

        public void BeginGroup() { }

        public void EndGroup(bool keep) { }
    }
}
