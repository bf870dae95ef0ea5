/*
 * Plays games from fixed seeds and judges each strategy by its recorded clicks, outcome and saved
 * settings. Some tests take a batch from PlayMany, to show that a thing happens in at least one
 * game or that a rule holds in all of them; others follow a single seed through Play. A change to
 * the game's data or to a strategy can shift which games are won or lost, so the checks on batches
 * depend on both.
 */
using Hanmo.Simulator;

namespace Hanmo.Tests.Simulator;

/// <summary>What each way of playing does and does not press.</summary>
public class StrategyTests : SimulatorTest
{
    /// <summary>
    /// Compares only the end of the path, so the button counts whichever panel holds it.
    /// </summary>
    private static bool Revives(GameResult g) => g.Clicks.Any(c => c.Path.EndsWith("btn_relive", StringComparison.Ordinal));

    [Fact]
    public void The_sensible_player_never_revives_and_a_lost_battle_ends_its_game()
    {
        var games = PlayMany("sensible", 16);

        // Shows that the batch holds a lost game; without one the All check below would pass on an
        // empty sequence.
        Assert.Contains(games, g => g.Outcome == Outcome.Lost);
        Assert.DoesNotContain(games, Revives);
        Assert.All(games.Where(g => g.Outcome == Outcome.Lost), g =>
        {
            Assert.Equal("ui_result/btn_restart", g.Clicks[^1].Path);
            Assert.Equal(1, g.BattlesLost);
        });
    }

    [Fact]
    public void A_sensible_player_who_revives_wins_most_battles_it_fights_again_and_gives_one_up_after_three_tries()
    {
        var games = PlayMany("reviving", 40);

        var figures = Balance.Of("reviving", "instant", 1, games);
        // Asks for enough battles first, so that the share checked next does not rest on one or
        // two.
        Assert.True(figures.RevivedBattles >= 10, $"only {figures.RevivedBattles} battles were fought again");
        Assert.True(figures.RevivedWinShare >= 0.5, $"a revival won {figures.RevivedWinShare:P0} of the battles fought again");
        Assert.All(games.Where(g => g.Outcome == Outcome.Lost), g => Assert.Equal("ui_result/btn_restart", g.Clicks[^1].Path));
        foreach (var g in games)
        {
            // Counts revival presses since the last OK or restart. Other buttons leave the count
            // alone, so revive, another button, revive counts as two.
            var inARow = 0;
            foreach (var c in g.Clicks)
            {
                if (c.Path.EndsWith("btn_relive", StringComparison.Ordinal)) inARow++;
                else if (c.Path.EndsWith("btn_ok", StringComparison.Ordinal) || c.Path.EndsWith("btn_restart", StringComparison.Ordinal)) inARow = 0;
                // Checked after each click, since a later OK would set the count back to 0 and
                // hide a run that was too long.
                Assert.InRange(inARow, 0, Hanmo.Simulator.Strategies.SensibleStrategy.RevivalsInARow);
            }
        }
    }

    [Fact]
    public void The_random_player_reaches_the_revival_button_but_never_quits_or_opens_the_settings()
    {
        var games = PlayMany("random", 16);

        // The sensible player's refusal above means something only if the button can be pressed.
        Assert.Contains(games, Revives);
        // Keeps the last part of each path, so "ui_result/btn_restart" becomes "btn_restart" and
        // the names below match in any panel.
        var pressed = games.SelectMany(g => g.Clicks).Select(c => c.Path.Split('/')[^1]).ToHashSet();
        Assert.DoesNotContain("btn_quit", pressed);
        Assert.DoesNotContain("btn_exit", pressed);
        Assert.DoesNotContain("btn_settings", pressed);
    }

    [Fact]
    public void The_sensible_player_opens_boxes_levels_skills_and_beats_the_boss_in_some_games()
    {
        var games = PlayMany("sensible", 16);

        Assert.Contains(games, g => g.Outcome == Outcome.BossBeaten);
        var presses = games.SelectMany(g => g.Clicks).Select(c => c.Path).ToHashSet();
        Assert.Contains("ui_qi_yu/btn_open", presses);
        Assert.Contains("up_layer/btn_up", presses);
        Assert.Contains("sp_boss/btn_boss", presses);
        Assert.All(games.Where(g => g.Outcome == Outcome.BossBeaten), g => Assert.Equal(0, g.BattlesLost));
    }

    [Fact]
    public void The_sensible_player_takes_the_background_that_leaves_every_trait_point()
    {
        var saves = Play(9, "sensible").Saves;
        // Takes the earliest write of a key, so later writes to it do not count; First throws if
        // the key was never written.
        int Saved(string key) => saves.First(s => s.Key == key).Value;

        Assert.Equal(0, Saved("bj_index"));
        Assert.Equal(10, Enumerable.Range(0, 6).Sum(i => Saved("tf_level" + i)));
    }

    [Fact]
    public void Without_adverts_no_box_opens_and_the_game_still_ends()
    {
        var game = Play(3, "sensible", "none");

        // Looks for the value 1 because a write of 0 to the same key unlocks nothing.
        Assert.DoesNotContain(game.Saves, s => s.Key.StartsWith("skill_open", StringComparison.Ordinal) && s.Value == 1);
        Assert.NotEqual(Outcome.PressCap, game.Outcome);
    }

    /// <summary>
    /// Each row makes one cap tight and the other loose: 1 lap against 1000 presses, then 20 laps
    /// against 6 presses.
    /// </summary>
    [Theory]
    [InlineData("sensible", 1, 1000, Outcome.LapCap)]
    [InlineData("random", 20, 6, Outcome.PressCap)]
    public void A_game_that_runs_long_is_called_off_at_its_cap(string strategy, int laps, int presses, Outcome expected)
    {
        var game = Play(21, strategy, limits: new Limits(laps, presses));

        Assert.Equal(expected, game.Outcome);
        if (expected == Outcome.LapCap) Assert.Equal(laps, game.Laps);
        else Assert.Equal(presses, game.Clicks.Count);
    }
}
