using System.Globalization;
using System.Text;
using Hanmo.Platform;

namespace Hanmo.Desktop.Logging;

/// <summary>
/// Sends every log line to standard error and appends it, with the time, to hanmo.log. Lines
/// may come from file-reading workers, so writes are serialised.
/// </summary>
public sealed class HostLogSink : ILogSink, IDisposable
{
    /// <summary>A log past this size is kept as hanmo.log.1 at start-up and a new one begun.</summary>
    private const long KeepBytes = 1 << 20;

    private readonly object _gate = new();
    private readonly TextWriter _console;
    private readonly bool _ownsConsole;
    private StreamWriter? _file;

    private HostLogSink(TextWriter console, bool ownsConsole, StreamWriter? file)
    {
        _console = console;
        _ownsConsole = ownsConsole;
        _file = file;
    }

    public string? FilePath { get; private init; }

    /// <summary>Opens the log file in a folder; when it cannot be opened the log goes to standard error only.</summary>
    /// <param name="console">Where the lines go besides the file: by default the game's own copy of standard error.</param>
    public static HostLogSink Open(string folder, TextWriter? console = null)
    {
        var owned = console == null;
        console ??= GameErrorStream.Open();
        var path = Path.Combine(folder, "hanmo.log");
        try
        {
            Directory.CreateDirectory(folder);
            var old = new FileInfo(path);
            if (old.Exists && old.Length > KeepBytes) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
            return new HostLogSink(console, owned, file) { FilePath = path };
        }
        catch (Exception e) when (Storage.FileWrites.Refused(e))
        {
            console.WriteLine($"[Warning] cannot write the log file {path}: {e.Message}; logging to the console only");
            return new HostLogSink(console, owned, null);
        }
    }

    public void Write(LogLevel level, string line)
    {
        var text = level == LogLevel.Info ? line : $"[{level}] {line}";
        lock (_gate)
        {
            _console.WriteLine(text);
            if (_file == null) return;
            try
            {
                _file.WriteLine(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + text);
            }
            catch (Exception e) when (Storage.FileWrites.Refused(e))
            {
                // A full disk: say so once on the console and stop writing the file.
                _console.WriteLine($"[Warning] the log file stopped: {e.Message}");
                _file = null;
            }
        }
    }

    /// <summary>Details for the developer (such as an error's trace) that the player's console is spared.</summary>
    public void WriteToFileOnly(string text)
    {
        lock (_gate)
        {
            try
            {
                _file?.WriteLine(text);
            }
            catch (Exception e) when (Storage.FileWrites.Refused(e))
            {
                _file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            try
            {
                _file?.Dispose();
            }
            catch (Exception e) when (Storage.FileWrites.Refused(e))
            {
                // The last lines had no room; the console has them.
            }
            _file = null;
            if (_ownsConsole && _console != Console.Error) _console.Dispose();
        }
    }
}
