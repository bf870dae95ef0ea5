using BenchmarkDotNet.Attributes;

namespace Hanmo.Benchmarks;

/// <summary>A whole headless game, from the start screen to the first lost battle or the fifth lap.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class GameBenchmarks
{
    private int _seed;

    [Benchmark]
    public int SimulatedGame() => SimulatedPlayer.Play(++_seed % 16 + 1);
}
