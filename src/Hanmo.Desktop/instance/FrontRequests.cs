using Hanmo.Platform;

namespace Hanmo.Desktop.Instance;

/// <summary>
/// A second start on a data folder that a running game holds asks that game to come to the
/// front: it writes hanmo.front in the folder, and the running game, watching the folder,
/// takes the file away and brings its window up at its next frame.
/// </summary>
public sealed class FrontRequests : IDisposable
{
    public const string FileName = "hanmo.front";

    private readonly string _file;
    private readonly FileSystemWatcher? _watcher;
    private int _pending;

    private FrontRequests(string folder)
    {
        _file = Path.Combine(folder, FileName);
        try
        {
            _watcher = new FileSystemWatcher(folder, FileName) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            _watcher.Created += (_, _) => Arrived();
            _watcher.Changed += (_, _) => Arrived();
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            _watcher?.Dispose();
            _watcher = null;
            GameLog.Warning($"the data folder cannot be watched ({e.Message}); a second start will not bring this window up");
        }
        // A request written while this game was starting (a double start) is served at once.
        if (File.Exists(_file)) Arrived();
    }

    /// <summary>Starts watching <paramref name="folder"/>, which this process holds the lock of.</summary>
    public static FrontRequests Watch(string folder) => new(folder);

    /// <summary>Asks the game that holds <paramref name="folder"/> to come to the front; false when the request could not be written.</summary>
    public static bool Send(string folder)
    {
        try
        {
            File.WriteAllText(Path.Combine(folder, FileName), Environment.ProcessId + "\n");
            return true;
        }
        catch (Exception e) when (Storage.FileWrites.Refused(e))
        {
            return false;
        }
    }

    /// <summary>Called, from the watching thread, when a request arrives, to wake the main thread.</summary>
    public Action? Wake { get; set; }

    /// <summary>True once for each request that arrived since the last call (requests close together count once).</summary>
    public bool Take() => Interlocked.Exchange(ref _pending, 0) == 1;

    /// <summary>One request gives two events (made, then written): only the one that still finds the file counts.</summary>
    private void Arrived()
    {
        try
        {
            if (!File.Exists(_file)) return;
            File.Delete(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind it does no harm: the next request writes it again.
        }
        if (Interlocked.Exchange(ref _pending, 1) == 1) return;
        GameLog.Info("a second start asks for this window");
        Wake?.Invoke();
    }

    public void Dispose() => _watcher?.Dispose();
}
