namespace Hanmo.Platform;

/// <summary>A source of uniform integers in half-open ranges; tests script it or seed it.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>
    /// A fresh general-purpose generator, one per shuffle of the adventure box. A source with no
    /// fixed seed makes it with the generator's default seed.
    /// </summary>
    Random NewGenerator() => new();
}

/// <summary>
/// The game's random draws (dice, cells, masters, luck, encounters, the special ability, the
/// box's shuffles): every one goes through the one source, so a fixed seed replays a game.
/// </summary>
public static class EngineRandom
{
    private static IRandomSource _source = new SystemRandom();

    public static IRandomSource Source
    {
        get => _source;
        set => _source = value;
    }

    public static int Range(int minInclusive, int maxExclusive) => _source.Range(minInclusive, maxExclusive);

    /// <summary>The generator for one shuffle, made by the source: a new one every time.</summary>
    public static Random NewGenerator() => _source.NewGenerator();

    /// <summary>No seed fixed: the system's generator, and shuffles with the default seed.</summary>
    private sealed class SystemRandom : IRandomSource
    {
        public int Range(int minInclusive, int maxExclusive) =>
            maxExclusive <= minInclusive ? minInclusive : Random.Shared.Next(minInclusive, maxExclusive);
    }
}

/// <summary>
/// A seeded source: the same seed gives the same game. The box's shuffles still each get a
/// generator of their own, seeded one after the other from a second stream of this source,
/// so a shuffle never shifts the dice that follow it.
/// </summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;
    private readonly Random _shuffleSeeds;

    public SeededRandom(int seed) : this(seed, ShuffleSeedOf(seed)) { }

    /// <param name="seed">Seeds the draws in ranges.</param>
    /// <param name="shuffleSeed">Seeds the stream the shuffles' own generators are seeded from.</param>
    public SeededRandom(int seed, int shuffleSeed)
    {
        _random = new Random(seed);
        _shuffleSeeds = new Random(shuffleSeed);
    }

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public Random NewGenerator() => new(_shuffleSeeds.Next());

    // A fixed odd multiplier spreads neighbouring seeds apart, so seed n's shuffles are not seed n + 1's.
    private static int ShuffleSeedOf(int seed) => unchecked(seed * -1640531535 + 0x6A09E667);
}
