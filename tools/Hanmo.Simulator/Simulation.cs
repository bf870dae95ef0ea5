using System.Diagnostics;
using Hanmo.Simulator.Strategies;

namespace Hanmo.Simulator;

/// <summary>Plays a run of games, each on its own seed mixed from the run's seed, and times it.</summary>
public static class Simulation
{
    public static (Balance Figures, IReadOnlyList<GameResult> Games, double Seconds) Run(
        string strategy, int games, int seed, string adverts, Limits limits)
    {
        var book = BattleBook.Shipped();
        var clock = Stopwatch.StartNew();
        var results = new List<GameResult>(games);
        for (var i = 0; i < games; i++) results.Add(Playthrough.Play(Seeds.Mix(seed, i), strategy, adverts, limits, book));
        return (Balance.Of(strategy, adverts, seed, results), results, clock.Elapsed.TotalSeconds);
    }
}
