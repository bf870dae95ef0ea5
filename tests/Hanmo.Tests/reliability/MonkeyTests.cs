using System.Diagnostics;
using Hanmo.Tests.Support;
using Xunit.Abstractions;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// Random presses over both scenes with adverts answering at random. HANMO_MONKEY_PRESSES sets
/// the number of presses (10,000 by default; 100000 for the long run) and HANMO_MONKEY_SEED the
/// seed, so a failure's seed replays it.
/// </summary>
public class MonkeyTests(ITestOutputHelper output) : GameTest
{
    private const int DefaultPresses = 10_000;

    private static int FromEnvironment(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), out var v) && v > 0 ? v : fallback;

    [Fact]
    public void Random_presses_never_throw_and_never_break_the_rules_of_the_save()
    {
        var presses = FromEnvironment("HANMO_MONKEY_PRESSES", DefaultPresses);
        var monkey = new Monkey(FromEnvironment("HANMO_MONKEY_SEED", 20260101));
        var clock = Stopwatch.StartNew();

        monkey.Play(presses);

        output.WriteLine($"seed {monkey.Seed}: {presses} presses in {clock.Elapsed.TotalSeconds:F1} s, "
            + $"{monkey.GameSeconds / 60:F0} minutes of game time, {monkey.Restarts} restarts, "
            + $"{monkey.Pressed.Distinct().Count()} different buttons");
        // A monkey stuck on one screen proves little: a full run must reach the board's panels, the book and the boss.
        if (presses < DefaultPresses) return;
        var missed = new[] { ("ui_end", "btn_game"), ("up_layer", "btn_up"), ("ui_result", "btn_restart"),
                ("ui_qi_yu", "btn_open"), ("ui_gao_ren", "btn1"), ("ui_luck", "btn_ok"), ("sp_boss", "btn_boss") }
            .Where(b => !monkey.Pressed.Any(p => p.Contains("/" + b.Item1 + "/", StringComparison.Ordinal)
                && p.EndsWith("/" + b.Item2, StringComparison.Ordinal)));
        Assert.Empty(missed);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        var first = new Monkey(77);
        first.Play(600);
        var firstSave = first.Store.Values.ToDictionary();
        GameState.ResetAll();

        var second = new Monkey(77);
        second.Play(600);

        Assert.Equal(first.Pressed, second.Pressed);
        Assert.Equal(firstSave, second.Store.Values.ToDictionary());
    }
}
