namespace Hanmo.Simulator.Strategies;

/// <summary>The strategies by the names the command line takes.</summary>
public static class StrategyCatalog
{
    public static readonly string[] Names = ["random", "sensible", "reviving", "greedy"];

    /// <summary>A strategy for one game; <paramref name="choices"/> is its own source of whims.</summary>
    public static IStrategy Create(string name, Random choices, BattleBook book) => name switch
    {
        "random" => new RandomStrategy(choices),
        "sensible" => new SensibleStrategy(choices, book),
        "reviving" => new SensibleStrategy(choices, book, revives: true),
        "greedy" => new GreedyStrategy(choices),
        _ => throw new ArgumentException($"unknown strategy '{name}' ({string.Join(", ", Names)})", nameof(name)),
    };
}
