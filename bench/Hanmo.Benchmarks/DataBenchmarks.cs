using BenchmarkDotNet.Attributes;
using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Benchmarks;

/// <summary>The board's load of the four shipped data files: read from the assets and parsed into the tables.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class DataBenchmarks
{
    private HeadlessHost _host = null!;
    private string _location = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = Boards.Menu();
        _location = Game.DataLocation(RuntimePlatform.Other, _host.Engine.DataPath);
    }

    [Benchmark]
    public int LoadFourDataFiles()
    {
        // The headless file source answers at once, so the routine runs through in one go.
        var load = Game.ReadTxt(_location);
        while (load.MoveNext()) { }
        return Game.battle_data.Count + Game.luck_data.Count + Game.master_data.Count + Game.skill_data.Count;
    }
}
