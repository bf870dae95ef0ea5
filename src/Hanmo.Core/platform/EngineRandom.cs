namespace Hanmo.Platform;

/// <summary>A source of uniform integers in half-open ranges; tests script it or seed it.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
}

/// <summary>The engine's random draws (dice, cells, masters, luck, encounters).</summary>
public static class EngineRandom
{
    private static IRandomSource _source = new SeededRandom(Environment.TickCount);

    public static IRandomSource Source
    {
        get => _source;
        set => _source = value;
    }

    public static int Range(int minInclusive, int maxExclusive) => _source.Range(minInclusive, maxExclusive);

    /// <summary>
    /// Makes the fresh general-purpose generator that each shuffle of the adventure box draws
    /// from. It is seeded by the system; a host that must play the same game twice fixes its seeds.
    /// </summary>
    public static Func<Random> NewGenerator { get; set; } = () => new Random();
}

/// <summary>A seeded generator: the same seed gives the same game.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);
}
