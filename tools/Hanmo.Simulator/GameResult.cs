namespace Hanmo.Simulator;

/// <summary>One simulated game: how it ended, what it took, and every press that made it.</summary>
public sealed record GameResult(
    int Seed,
    Outcome Outcome,
    int Laps,
    int BattlesWon,
    int BattlesLost,
    int RevivedWon,
    int RevivedLost,
    int Money,
    int[] Attributes,
    int StartFrames,
    IReadOnlyList<Click> Clicks,
    IReadOnlyList<(string Key, int Value)> Saves)
{
    public int Frames => StartFrames + Clicks.Sum(c => c.Frames);
}
