using System.Diagnostics;
using System.Globalization;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// The save store opened over what a player's disk may really hold: a save cut short, an empty
/// file, a folder where the file should be, a read-only folder, a disk that fills up. It always
/// opens, never throws, never writes over a file it could not read, and reports a failed write once.
/// </summary>
public class BadSaveFileTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so the static sink is pointed at that test's own
    /// empty log.
    /// </summary>
    public BadSaveFileTests() => GameLog.Sink = _log;

    public void Dispose() => _dir.Dispose();

    private string SavePath => _dir.File(SqliteSettings.FileName);

    /// <summary>A save as a long game leaves it: many keys, closed cleanly so the journal is folded in.</summary>
    private void WriteRealSave()
    {
        // The store is disposed when this method returns, so callers can read or cut the file at
        // once.
        using var store = SqliteSettings.Open(_dir.Path);
        for (var i = 0; i < 400; i++) store.Set("key_with_a_longer_name_" + i, i);
        store.Set("turn_count", 4);
    }

    [Fact]
    public void A_save_cut_in_half_is_kept_aside_byte_for_byte_and_a_fresh_save_begins()
    {
        WriteRealSave();
        var whole = File.ReadAllBytes(SavePath);
        var half = whole[..(whole.Length / 2)];
        File.WriteAllBytes(SavePath, half);

        // The block closes the fresh store before the folder is inspected and the save reopened.
        using (var store = SqliteSettings.Open(_dir.Path))
        {
            Assert.True(store.Persistent);
            // The full save held 4 here, so getting the default 0 shows that nothing was carried
            // over from the cut file.
            Assert.Equal(0, store.Get("turn_count", 0));
            store.Set("turn_count", 1);
        }

        var aside = Assert.Single(Directory.GetFiles(_dir.Path, "save.db.corrupt-*"));
        Assert.Equal(half, File.ReadAllBytes(aside));
        Assert.Contains(_log.Texts, l => l.Contains("damaged") && l.Contains(aside));
        using var reopened = SqliteSettings.Open(_dir.Path);
        Assert.Equal(1, reopened.Get("turn_count", 0));
    }

    [Fact]
    public void An_empty_save_file_is_a_new_save_with_nothing_to_keep()
    {
        File.WriteAllBytes(SavePath, []);

        using (var store = SqliteSettings.Open(_dir.Path))
        {
            Assert.True(store.Persistent);
            store.Set("power", 7);
        }

        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
        using var reopened = SqliteSettings.Open(_dir.Path);
        Assert.Equal(7, reopened.Get("power", 0));
    }

    [Fact]
    public void A_folder_named_like_the_save_is_left_alone_and_the_game_plays_on_in_memory()
    {
        Directory.CreateDirectory(SavePath);
        File.WriteAllText(Path.Combine(SavePath, "keep.txt"), "mine");

        using var store = SqliteSettings.Open(_dir.Path);
        var reports = new List<string>();
        // Two failing writes follow, yet a single report is expected, while the value in memory
        // still moves on to 4.
        store.WriteFailed += reports.Add;
        store.Set("power", 3);
        store.Set("power", 4);

        Assert.False(store.Persistent);
        Assert.Equal(4, store.Get("power", 0));
        Assert.Single(reports);
        Assert.Contains(_log.Texts, l => l.Contains(SavePath) && l.Contains("cannot be opened"));
        // Reading through the old path also proves the folder was not renamed or replaced.
        Assert.Equal("mine", File.ReadAllText(Path.Combine(SavePath, "keep.txt")));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_read_only_folder_gives_a_store_for_this_run_that_still_reads_the_save_and_leaves_it_untouched()
    {
        WriteRealSave();
        var before = File.ReadAllBytes(SavePath);
        var reports = new List<string>();
        // Disposal runs in reverse: the store closes while the folder is still read-only, so
        // closing is covered by the checks below too.
        using (new ReadOnlyFolder(_dir.Path))
        using (var store = SqliteSettings.Open(_dir.Path))
        {
            Assert.Equal(4, store.Get("turn_count", 0));
            Assert.Equal(399, store.Get("key_with_a_longer_name_399", 0));
            store.WriteFailed += reports.Add;
            store.Set("turn_count", 5);
            store.Set("power", 1);
            Assert.Equal(5, store.Get("turn_count", 0));
        }

        Assert.Single(reports);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains(SavePath));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // The save must be the only file, with no journal or set-aside copy beside it.
        Assert.Equal([SavePath], Directory.GetFiles(_dir.Path));
    }

    [Fact]
    public async Task A_disk_that_fills_up_fails_writes_with_a_reason_and_leaves_a_save_that_opens()
    {
        // The writer runs with a small cap on file size, the way a full disk refuses to grow a
        // file, and writes ever new keys, so that the save must grow past it.
        const int keys = 20000;
        var probe = BuiltProgram.Dll("tests/Hanmo.StoreProbe", "Hanmo.StoreProbe");
        var info = FileSizeLimit.Wrap(BuiltProgram.Start(probe, _dir.Path, keys.ToString(CultureInfo.InvariantCulture), "1"), kilobytes: 48);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var failures = new List<string>();
        while (process.StandardError.ReadLine() is { } line)
        {
            if (!line.Contains("was not written")) continue;
            failures.Add(line);
            break;
        }
        // The steps after the refused one wait behind it for a while before the kill.
        await Task.Delay(300);
        process.Kill();
        var rest = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        var acknowledged = (await stdout).Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;

        var failure = Assert.Single(failures);
        Assert.Contains("SQLite Error", failure);
        Assert.Contains("wait in memory", failure);
        Assert.DoesNotContain("was not written", rest);
        Assert.InRange(acknowledged, 5, keys - 1);
        using var store = SqliteSettings.Open(_dir.Path);
        Assert.True(store.Persistent);
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
        // The save holds the writes up to the one refused, none after it.
        var stored = Enumerable.Range(0, keys).Where(k => store.Get("k" + k, 0) != 0).ToArray();
        Assert.True(stored.All(k => store.Get("k" + k, 0) == k), "a key holds a value never written to it");
        Assert.Equal(Enumerable.Range(1, stored.Length), stored);
        Assert.InRange(stored.Length, 5, acknowledged);
    }
}
