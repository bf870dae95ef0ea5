using BenchmarkDotNet.Attributes;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;

namespace Hanmo.Benchmarks;

/// <summary>The real SQLite store on disk: one committed write (synced on the store's own thread), and the wipe of a lost game.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class StoreBenchmarks
{
    private string _folder = "";
    private SqliteSettings _store = null!;
    private int _value;

    [GlobalSetup]
    public void Setup()
    {
        GameLog.Sink = new MemoryLogSink();
        _folder = Path.Combine(Path.GetTempPath(), "hanmo-bench-" + Guid.NewGuid().ToString("N"));
        _store = SqliteSettings.Open(_folder);
        // Stops the run rather than time a store that is not persistent.
        if (!_store.Persistent) throw new InvalidOperationException($"no save file in {_folder}");
        Prefs.Store = _store;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Closes the database first, since Windows refuses to delete open files.
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The increment gives each write a new value.
    /// </summary>
    [Benchmark]
    public void SettingsWrite() => _store.Set(SaveKeys.TurnCount, ++_value);

    [Benchmark]
    public void ResetSave() => Game.resetSave();
}
