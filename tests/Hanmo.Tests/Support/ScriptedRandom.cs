using Hanmo.Platform;

namespace Hanmo.Tests.Support;

/// <summary>
/// Returns the queued values in order (each must lie in the asked range), then falls back to a
/// seeded generator. Lets a test fix a dice roll or a cell kind.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _values;
    private readonly SeededRandom _fallback = new(7);

    public ScriptedRandom(params int[] values) => _values = new Queue<int>(values);

    public List<(int Min, int Max)> Asked { get; } = new();

    public void Enqueue(params int[] values)
    {
        foreach (var v in values) _values.Enqueue(v);
    }

    /// <summary>The box's shuffles come from the seeded fallback, so a test plays the same each time.</summary>
    public Random NewGenerator() => _fallback.NewGenerator();

    public int Range(int minInclusive, int maxExclusive)
    {
        Asked.Add((minInclusive, maxExclusive));
        if (_values.Count == 0) return _fallback.Range(minInclusive, maxExclusive);
        var v = _values.Dequeue();
        if (v < minInclusive || v >= maxExclusive)
            throw new InvalidOperationException($"scripted {v} is outside [{minInclusive}, {maxExclusive})");
        return v;
    }
}
