using System.Diagnostics;
using System.Globalization;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;
using Hanmo.Tests.Desktop;
using Xunit.Abstractions;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// The real save store in a child process, killed with SIGKILL at random moments: while the
/// runtime starts, while the file is opened or created, and in the middle of a stream of writes.
/// After every kill the file must open as it is, and hold every write whose Set had returned.
/// Kills run in a few lanes side by side, each lane on its own file. HANMO_KILL_ROUNDS sets the
/// number of kills (200 by default).
/// </summary>
public class KilledWriterTests(ITestOutputHelper output)
{
    private const int KeyCount = 23;
    private const int DefaultRounds = 200;

    [Fact]
    public async Task Every_returned_write_survives_a_kill_at_a_random_moment()
    {
        GameLog.Sink = new MemoryLogSink();
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("HANMO_KILL_ROUNDS"), out var r) && r > 0 ? r : DefaultRounds;
        var lanes = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
        var probe = BuiltProgram.Dll("tests/Hanmo.StoreProbe", "Hanmo.StoreProbe");
        var clock = Stopwatch.StartNew();

        var results = await Task.WhenAll(Enumerable.Range(0, lanes).Select(lane =>
            Task.Run(() => RunLane(probe, 7100 + lane, rounds / lanes + (lane < rounds % lanes ? 1 : 0)))));

        var kills = results.Sum(l => l.Kills);
        Assert.Equal(rounds, kills);
        output.WriteLine($"{kills} kills in {lanes} lanes, {clock.Elapsed.TotalSeconds:F1} s: "
            + $"{results.Sum(l => l.BeforeFirstWrite)} before the first write returned, "
            + $"{results.Sum(l => l.Writes)} writes acknowledged, every one found after its kill");
        // The moments must really spread over start-up and over writing, or the test proves half of what it says.
        if (kills >= 50) Assert.InRange(results.Sum(l => l.BeforeFirstWrite), 1, kills - 1);
    }

    private static Lane RunLane(string probe, int seed, int rounds)
    {
        var random = new Random(seed);
        var known = new int[KeyCount];
        var next = 1;
        var lane = new Lane();
        using var dir = new TempFolder();
        for (var round = 0; round < rounds; round++)
        {
            var acknowledged = KillAtRandom(probe, dir.Path, next, random);
            foreach (var i in acknowledged) known[i % KeyCount] = i;
            var inFlight = (acknowledged.Count > 0 ? acknowledged[^1] : next - 1) + 1;
            CheckFile(dir.Path, known, inFlight, $"seed {seed} round {round}");
            lane.Kills++;
            lane.Writes += acknowledged.Count;
            if (acknowledged.Count == 0) lane.BeforeFirstWrite++;
            next = inFlight + 1;
        }
        return lane;
    }

    /// <summary>
    /// Starts the probe at write <paramref name="first"/> and kills it either at a random time after
    /// the start (often before the store is open) or a random time after its first write returned.
    /// Returns every write it acknowledged.
    /// </summary>
    private static List<int> KillAtRandom(string probe, string dataDir, int first, Random random)
    {
        using var process = Process.Start(BuiltProgram.Start(probe, dataDir,
            KeyCount.ToString(CultureInfo.InvariantCulture), first.ToString(CultureInfo.InvariantCulture)))!;
        var acknowledged = new List<int>();
        var firstWrite = new ManualResetEventSlim();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                lock (acknowledged) acknowledged.Add(int.Parse(line, CultureInfo.InvariantCulture));
                firstWrite.Set();
            }
        });
        if (random.Next(3) == 0)
        {
            Thread.Sleep(random.Next(0, 250));
        }
        else
        {
            firstWrite.Wait(TimeSpan.FromSeconds(20));
            Thread.Sleep(random.Next(0, 40));
        }
        process.Kill();
        process.WaitForExit();
        // The lines the probe printed before the signal landed were acknowledged writes too.
        reader.Wait(TimeSpan.FromSeconds(10));
        lock (acknowledged) return acknowledged.ToList();
    }

    private static void CheckFile(string dataDir, int[] known, int inFlight, string where)
    {
        using var store = SqliteSettings.Open(dataDir);
        Assert.True(store.Persistent, $"{where}: the save file does not open after the kill");
        Assert.Empty(Directory.GetFiles(dataDir, "*corrupt*"));
        for (var k = 0; k < KeyCount; k++)
        {
            var stored = store.Get("k" + k, 0);
            // The write after the last acknowledged one may or may not have landed.
            var landedInFlight = inFlight % KeyCount == k && stored == inFlight;
            Assert.True(stored == known[k] || landedInFlight,
                $"{where}: k{k} holds {stored}, but write {known[k]} had returned");
            known[k] = stored;
        }
    }

    private sealed class Lane
    {
        public int Kills;
        public int Writes;
        public int BeforeFirstWrite;
    }
}
