using BenchmarkDotNet.Attributes;
using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Benchmarks;

/// <summary>The steady frames: one fixed step of the idle board, and a 1/60 s frame of each scene.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FrameBenchmarks
{
    private HeadlessHost _menu = null!;
    private HeadlessHost _board = null!;

    [GlobalSetup(Targets = [nameof(MenuStartScreenFrame)])]
    public void StartMenu() => _menu = Boards.Menu();

    [GlobalSetup(Targets = [nameof(BoardFixedStep), nameof(BoardIdleFrame)])]
    public void StartBoard() => _board = Boards.Board();

    /// <summary>Exactly one fixed step: the board's status display rewritten from the state.</summary>
    [Benchmark]
    public void BoardFixedStep() => _board.Engine.Frame(Engine.FixedStep);

    [Benchmark]
    public void BoardIdleFrame() => _board.Engine.Frame(HeadlessHost.FrameTime);

    [Benchmark]
    public void MenuStartScreenFrame() => _menu.Engine.Frame(HeadlessHost.FrameTime);
}
