using System.Diagnostics;
using System.Reflection;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;
using Xunit.Abstractions;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// A long session: random presses over both scenes and the desktop's own adverts, with the
/// scene changed every three minutes of game time. Managed memory, the engine's tickers and
/// routines and the handlers on the shared reward video must stay flat. HANMO_SOAK_MINUTES sets
/// the game time (10 minutes by default; 120 for the two-hour run).
/// </summary>
public class SoakTests(ITestOutputHelper output) : GameTest
{
    private const double SceneChangeSeconds = 180;

    [Fact]
    public void A_long_session_keeps_memory_tickers_and_handlers_flat()
    {
        var minutes = int.TryParse(Environment.GetEnvironmentVariable("HANMO_SOAK_MINUTES"), out var m) && m > 0 ? m : 10;
        var random = new Random(4242);
        var host = new HeadlessHost(new MemorySettings(), new SeededRandom(4242), adverts: e => LocalAdverts.Create("normal", e));
        // The test's own log would grow with the session; the game's memory is what is measured.
        GameLog.Sink = new DiscardingLog();
        var rewardVideo = host.Engine.Adverts!.Promo.RewardVideo;
        var samples = new List<(int Tickers, int Routines, int Handlers)>();
        var clock = Stopwatch.StartNew();
        var memory = new List<long>();
        var played = 0.0;
        var nextChange = SceneChangeSeconds;
        var presses = 0;

        while (played < minutes * 60)
        {
            var buttons = ShownButtons.Pressable(host.Engine).Where(b => b.Node.Name is not ("btn_quit" or "btn_exit")).ToList();
            if (buttons.Count > 0)
            {
                host.Engine.ClickPath(buttons[random.Next(buttons.Count)].Path);
                presses++;
            }
            var seconds = random.NextDouble() * 1.5;
            host.RunFrames(1);
            host.Advance(seconds);
            played += seconds + HeadlessHost.FrameTime;
            if (played < nextChange) continue;
            nextChange += SceneChangeSeconds;
            host.Engine.LoadScene(host.Scene.Name == "Menu" ? "Game" : "Menu");
            host.RunFrames(2);
            samples.Add((host.Engine.TickerCount, host.Engine.Routines.Count, HandlerCount(rewardVideo)));
            memory.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
        // The first change has built both scenes once: from there on nothing new should pile up.
        var (startMemory, endMemory) = (memory[0], memory[^1]);

        output.WriteLine($"{minutes} minutes of game time, {presses} presses, {samples.Count} scene changes in "
            + $"{clock.Elapsed.TotalSeconds:F1} s; managed memory {startMemory / 1024} KB after the first change, "
            + $"{endMemory / 1024} KB at the end ({string.Join(",", memory.Select(b => b / 1024))}); tickers {string.Join(",", samples.Select(s => s.Tickers))}; "
            + $"routines max {samples.Max(s => s.Routines)}; reward video handlers {string.Join(",", samples.Select(s => s.Handlers).Distinct())}");
        Assert.All(samples, s => Assert.Equal(4, s.Handlers));
        Assert.All(samples, s => Assert.InRange(s.Routines, 0, 1));
        Assert.All(samples, s => Assert.InRange(s.Tickers, 0, 8));
        Assert.InRange(endMemory - startMemory, long.MinValue, 2 * 1024 * 1024);
    }

    /// <summary>Handlers attached to any event of an object, read from the events' own fields.</summary>
    private static int HandlerCount(object source) =>
        source.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
            .Sum(f => (f.GetValue(source) as Delegate)?.GetInvocationList().Length ?? 0);

    private sealed class DiscardingLog : ILogSink
    {
        public void Write(LogLevel level, string line)
        {
        }
    }
}
