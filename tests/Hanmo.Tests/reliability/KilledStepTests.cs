/*
 * Checks that a step storing several values reaches the save wholly or not at all. Record sets up
 * the game for a named step on a headless host and passes the step's last action to Capture, which
 * returns the saved values before it and the batches of writes it made. KilledReplay then stores
 * those batches again in a folder of their own, stopping after a given number of writes, and the
 * tests compare what was saved with the recorded values. The game's state sits in the statics of
 * Menu and Game, so each step is recorded in full before its replays start.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;
using Xunit.Abstractions;

namespace Hanmo.Tests.Reliability;

using Menu = Hanmo.Menu;

/// <summary>
/// The steps of the game that store several values, played on the real game headless, then
/// stored again through the real save by a child process that is killed after each one of its
/// writes in turn. After every kill the save holds the values wholly before the step or wholly
/// after it: never a wiped character that still stands on the board, never cultivation spent on
/// a level that was not raised.
/// </summary>
public class KilledStepTests(ITestOutputHelper output) : GameTest
{
    /// <summary>
    /// One set of adverts serves each host built here, so EndVideo ends the video that a click on
    /// that host started.
    /// </summary>
    private readonly ScriptedAdverts _adverts = new() { VideoReady = true };

    /// <summary>
    /// Each name must match a case in Record, which throws for a name it does not know.
    /// </summary>
    public static TheoryData<string> Steps =>
        ["wipe after a lost battle", "end of creation", "level-up", "mastery", "adventure box", "master's gift",
         "boss beaten", "lap end", "revival"];

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_kill_after_any_write_of_a_step_leaves_the_save_wholly_before_or_after_it(string step)
    {
        var (before, stored) = Record(step);
        // The step is the first thing stored; a record noted on the next frame may follow it.
        var writes = stored.Sum(s => s.Length);
        // With a first batch of 5 writes and a later batch of 1, kills run from 0 to 6: after
        // writes 0 to 4 only the old values pass, and from 5 on the whole first batch passes too.
        var stepWrites = stored.Count > 0 ? stored[0].Length : 0;
        // A single write cannot be half done, so such a step would prove nothing. This also guards
        // the use of stored[0] below when nothing was stored.
        Assert.True(stepWrites > 1, $"{step} was stored as {stored.Count} steps, the first of {stepWrites} writes");
        var after = new Dictionary<string, int>(before, StringComparer.Ordinal);
        // Batches are laid over the old values in order, so the last write to a key wins.
        foreach (var (key, value) in stored.SelectMany(s => s)) after[key] = value;

        using var dir = new TempFolder();
        var torn = new List<string>();
        // The upper bound is exclusive, so writes + 1 covers a kill before the first write and one
        // after the last. Each n has its own folder name, which keeps the parallel runs apart.
        Parallel.For(0, writes + 1, new ParallelOptions { MaxDegreeOfParallelism = 8 }, n =>
        {
            var saved = KilledReplay.Run(dir.File("kill" + n), before, stored, stopAfter: n);
            // The old values pass at any n, even after the step's last write; only a mixture fails
            // here.
            var wholly = SameValues(before, saved) || (n >= stepWrites && StepIsIn(stored[0], saved));
            // The loop body runs on several threads and List is not thread-safe, hence the lock.
            if (!wholly) lock (torn) torn.Add($"after write {n}: " + Changed(before, saved));
        });
        // The loop never passes -1. This run must end with all values stored, which catches a
        // replay that saves nothing and so would pass each check for the old values.
        var finished = KilledReplay.Run(dir.File("whole"), before, stored, stopAfter: -1);

        Assert.True(torn.Count == 0, $"{step}: {torn.Count} of {writes + 1} kills left a torn save; " + string.Join("; ", torn));
        Assert.True(SameValues(after, finished), $"{step}: the finished step is not in the save: " + Changed(after, finished));
        output.WriteLine($"{step}: {stepWrites} writes stored together, {writes + 1} kills, none torn");
    }

    [Fact]
    public void A_kill_the_moment_a_lap_end_is_shown_keeps_the_lap_even_on_a_slow_disk()
    {
        var (before, stored) = Record("lap end");
        var lap = stored[0];
        using var dir = new TempFolder();

        // Each sync waits a fifth of a second, as on a busy disk; the kill does not wait for any.
        var saved = KilledReplay.Run(dir.File("slow"), before, stored, stopAfter: lap.Length, shown: true,
            slowDisk: TimeSpan.FromMilliseconds(200));

        // Unlike the theory above, the old values do not pass here: once shown, the lap must be in
        // the save.
        Assert.True(StepIsIn(lap, saved), "the lap shown before the kill is not in the save: " + Changed(before, saved));
    }

    /// <summary>
    /// Looks only at the step's own keys, so writes of a later batch do not matter. A key written
    /// twice with different values could not pass, as the save holds one value for it.
    /// </summary>
    private static bool StepIsIn((string Key, int Value)[] step, Dictionary<string, int> saved) =>
        step.All(w => saved.TryGetValue(w.Key, out var v) && v == w.Value);

    /// <summary>
    /// Lists keys that are new or changed in the second set; keys missing from it are not named.
    /// The int.MinValue default makes a new key show up even when its value is 0.
    /// </summary>
    private static string Changed(IReadOnlyDictionary<string, int> from, Dictionary<string, int> to) =>
        string.Join(", ", to.Where(kv => from.GetValueOrDefault(kv.Key, int.MinValue) != kv.Value).Select(kv => $"{kv.Key}={kv.Value}"));

    /// <summary>
    /// Equal counts, with each key of a found in b, mean that b has no extra keys.
    /// </summary>
    private static bool SameValues(Dictionary<string, int> a, Dictionary<string, int> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v == kv.Value);

    /// <summary>Plays up to the step, then records the values before it and what it stored.</summary>
    private (Dictionary<string, int> Before, List<(string Key, int Value)[]> Stored) Record(string step)
    {
        // The starting save for each step except the end of creation, which begins with money
        // alone and clicks its way through creation.
        var character = new (string, int)[]
        {
            ("select_step", 1), ("role_index", 1), ("xg_index", 2), ("bj_index", 3), ("yn_index", 2), ("total_money", 300),
            ("tf_level0", 3), ("tf_level3", 2), ("role_value0", 30), ("role_value3", 20), ("power", 400),
            ("skill_open0", 1), ("skill_lv0", 1), ("turn_count", 4), ("battle_count", 2), ("rec_created", 1),
        };
        switch (step)
        {
            case "wipe after a lost battle":
            {
                var host = Board(character);
                Board(host).battle_index = 0;
                Board(host).makeBattle();
                host.Click("ui_battle/btn_fight");
                host.Click("ui_result/btn_restart");
                // Only the confirming click is captured; what the lost fight stored belongs to the
                // values before the step.
                return Capture(host, () => host.Click("ui_confirm/btn_yes"));
            }
            case "end of creation":
            {
                var host = new HeadlessHost(Seeded(("total_money", 50)), adverts: _ => _adverts.Services);
                host.RunFrames(1);
                foreach (var path in new[] { "btn_start", "btn_ok", "btn_xg_ok", "btn_bj_ok", "btn_s0", "ui_tf/btn_up", "ui_tf/btn_complete" })
                    host.Click(path);
                return Capture(host, () => host.Click("btn_decline"));
            }
            case "level-up":
            {
                var host = Board(character);
                host.Click("btn_skill");
                host.Click("skill_layer/btn_skill0");
                return Capture(host, () => host.Click("up_layer/btn_up"));
            }
            case "mastery":
            {
                var host = Board(character);
                host.Click("btn_skill");
                // The loop below raises the skill to the level in skill_data[5][0], so the
                // captured press is the one made at that level.
                host.Click("skill_layer/btn_skill0");
                while (Game.skill_lv[0] < Game.skill_data[5][0]) host.Click("up_layer/btn_up");
                return Capture(host, () => host.Click("up_layer/btn_up"));
            }
            case "adventure box":
            {
                var host = Board(character);
                Board(host).makeQY();
                host.Click("ui_qi_yu/btn_open");
                // The video is started before the capture and ended inside it, so the recorded
                // step is what the finished video brings.
                return Capture(host, () => EndVideo(host));
            }
            case "master's gift":
            {
                // Record 1's second choice raises all six attributes.
                var host = Board(character, new ScriptedRandom(1));
                Board(host).makeGaoRen();
                return Capture(host, () => host.Click("ui_gao_ren/btn1"));
            }
            case "boss beaten":
            {
                var host = Board(character);
                // The fill changes the array in memory and stores nothing itself.
                Array.Fill(Menu.role_value, 200);
                Board(host).battle_index = 2;
                Board(host).makeBattle();
                return Capture(host, () => host.Click("ui_battle/btn_fight"));
            }
            case "lap end":
            {
                var host = Board(character);
                return Capture(host, () => Board(host).spMove(100));
            }
            case "revival":
            {
                var host = Board(character);
                Board(host).battle_index = 0;
                Board(host).makeBattle();
                host.Click("ui_battle/btn_fight");
                host.Click("ui_result/btn_relive");
                return Capture(host, () => EndVideo(host));
            }
            default: throw new ArgumentOutOfRangeException(nameof(step), step, null);
        }
    }

    private static MemorySettings Seeded(params (string Key, int Value)[] saved) =>
        new(saved.Select(s => new KeyValuePair<string, int>(s.Key, s.Value)));

    /// <summary>The board of a made character, with the shipped tables loaded.</summary>
    private HeadlessHost Board((string Key, int Value)[] saved, IRandomSource? random = null)
    {
        var host = new HeadlessHost(Seeded(saved), random, "Game", adverts: _ => _adverts.Services);
        // The board reads its four tables one a frame.
        host.RunFrames(10);
        Menu.LoadCharacter();
        // Without the tables, steps that index them, such as the mastery loop, would fail with a
        // less clear error.
        Assert.True(Game.skill_data.Count > 0 && Game.battle_data.Count > 0, "the shipped tables did not load");
        return host;
    }

    private static Game Board(HeadlessHost host) => host.Controller<Game>();

    private void EndVideo(HeadlessHost host)
    {
        _adverts.EndVideo(VideoResult.Finished);
        // This frame runs inside the captured action, so anything the game stores on it is
        // recorded as well.
        host.RunFrames(1);
    }

    private static (Dictionary<string, int>, List<(string Key, int Value)[]>) Capture(HeadlessHost host, Action step)
    {
        // A copy is needed because the step changes the live settings.
        var before = new Dictionary<string, int>(host.Settings.Values, StringComparer.Ordinal);
        // Drops the writes made while setting up, so that the first batch in Stored comes from the
        // step.
        host.Settings.ClearWrites();
        step();
        return (before, host.Settings.Stored.ToList());
    }
}
