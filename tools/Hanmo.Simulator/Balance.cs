/*
 * Reduces the results of a run of games to one record of counts, means and shares, which Report
 * prints. Of does the arithmetic; plain means of an empty run are 0, while figures that need a
 * beaten boss or a revived battle are null when there was none. A record compares its array by
 * reference, so SameAs puts the other's array into a copy before comparing, then checks the
 * elements.
 */
namespace Hanmo.Simulator;

/// <summary>The figures of a run of games: the same seed always gives the same figures.</summary>
public sealed record Balance(
    string Strategy,
    string Adverts,
    int Seed,
    int Games,
    int BossBeaten,
    int Lost,
    int LapCap,
    int PressCap,
    double BossShare,
    double BattlesWon,
    double BattlesLost,
    int RevivedBattles,
    double? RevivedWinShare,
    double Laps,
    double? LapsToBoss,
    double? BattlesToBoss,
    double Money,
    double[] Attributes,
    double AttributeSum,
    long Frames)
{
    public static Balance Of(string strategy, string adverts, int seed, IReadOnlyList<GameResult> games)
    {
        var beaten = games.Where(g => g.Outcome == Outcome.BossBeaten).ToList();
        double Mean(Func<GameResult, double> f) => games.Count == 0 ? 0 : Math.Round(games.Average(f), 2);
        double? MeanBeaten(Func<GameResult, double> f) => beaten.Count == 0 ? null : Math.Round(beaten.Average(f), 2);
        // AttributeSum averages each game's own total, so it can differ slightly from the sum of
        // the rounded means. Frames are widened to long because an int Sum throws on overflow.
        return new Balance(strategy, adverts, seed, games.Count,
            beaten.Count,
            games.Count(g => g.Outcome == Outcome.Lost),
            games.Count(g => g.Outcome == Outcome.LapCap),
            games.Count(g => g.Outcome == Outcome.PressCap),
            games.Count == 0 ? 0 : Math.Round((double)beaten.Count / games.Count, 4),
            Mean(g => g.BattlesWon),
            Mean(g => g.BattlesLost),
            games.Sum(g => g.RevivedWon + g.RevivedLost),
            Share(games.Sum(g => g.RevivedWon), games.Sum(g => g.RevivedWon + g.RevivedLost)),
            Mean(g => g.Laps),
            MeanBeaten(g => g.Laps),
            MeanBeaten(g => g.BattlesWon + g.BattlesLost),
            Mean(g => g.Money),
            Enumerable.Range(0, 6).Select(a => Mean(g => g.Attributes[a])).ToArray(),
            Mean(g => g.Attributes.Sum()),
            games.Sum(g => (long)g.Frames));
    }

    /// <summary>
    /// Share(1, 3) gives 0.3333, and Share(0, 0) gives null, which keeps "nothing fought again"
    /// apart from "none won".
    /// </summary>
    private static double? Share(int part, int whole) => whole == 0 ? null : Math.Round((double)part / whole, 4);

    /// <summary>Equal figures, the attribute means compared value by value.</summary>
    public bool SameAs(Balance other) => this with { Attributes = other.Attributes } == other
        && Attributes.SequenceEqual(other.Attributes);
}
