using System.Diagnostics;
using System.Globalization;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Storage;

/// <summary>
/// A child process writes through the real store and is killed without warning; every write
/// that had returned must be in the file afterwards. HANMO_KILL_ROUNDS sets how many kills
/// to try (a handful by default; set it high to hunt for rare losses).
/// </summary>
public class StoreKillTests
{
    private const int KeyCount = 37;

    [Fact]
    public void Every_write_that_returned_survives_a_kill()
    {
        GameLog.Sink = new MemoryLogSink();
        var rounds = int.TryParse(Environment.GetEnvironmentVariable("HANMO_KILL_ROUNDS"), out var r) && r > 0 ? r : 5;
        var probe = BuiltProgram.Dll("tests/Hanmo.StoreProbe", "Hanmo.StoreProbe");
        var random = new Random(20261223);
        var known = new int[KeyCount];
        var next = 1;
        using var dir = new TempFolder();
        for (var round = 0; round < rounds; round++)
        {
            // Every round but the first starts over the file a killed writer left behind.
            var killAfter = next + random.Next(10, 400);
            var acknowledged = KillDuringWrites(probe, dir.Path, next, killAfter);
            Assert.True(acknowledged.Count > 0 && acknowledged[^1] >= killAfter,
                $"round {round}: the probe stopped before the kill");
            foreach (var i in acknowledged) known[i % KeyCount] = i;
            var last = acknowledged[^1];

            using var store = SqliteSettings.Open(dir.Path);
            Assert.True(store.Persistent);
            Assert.Empty(Directory.GetFiles(dir.Path, "*corrupt*"));
            for (var k = 0; k < KeyCount; k++)
            {
                var stored = store.Get("k" + k, 0);
                // The one write after the last acknowledged one may or may not have landed.
                var inFlight = (last + 1) % KeyCount == k && stored == last + 1;
                Assert.True(stored == known[k] || inFlight,
                    $"round {round}: k{k} holds {stored}, but write {known[k]} had returned (last acknowledged {last})");
                known[k] = stored;
            }
            next = last + 2;
        }
    }

    /// <summary>Runs the probe from write number <paramref name="first"/> and kills it once it has acknowledged <paramref name="killAfter"/>.</summary>
    private static List<int> KillDuringWrites(string probe, string dataDir, int first, int killAfter)
    {
        using var process = Process.Start(BuiltProgram.Start(probe, dataDir,
            KeyCount.ToString(CultureInfo.InvariantCulture), first.ToString(CultureInfo.InvariantCulture)))!;
        var acknowledged = new List<int>();
        string? line;
        while ((line = process.StandardOutput.ReadLine()) != null)
        {
            acknowledged.Add(int.Parse(line, CultureInfo.InvariantCulture));
            if (acknowledged[^1] >= killAfter) break;
        }
        process.Kill();
        // Lines printed before the kill landed were acknowledged writes too.
        while ((line = process.StandardOutput.ReadLine()) != null)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out var n)) acknowledged.Add(n);
        process.WaitForExit();
        return acknowledged;
    }
}
