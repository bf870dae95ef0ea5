using Hanmo.Platform;

namespace Hanmo.Desktop.Logging;

/// <summary>
/// The log while its file opens on a worker, beside the window's opening: its first line is
/// made and written there, lines written meanwhile wait, in order, and follow it once the file is
/// open; later lines go straight there.
/// </summary>
public sealed class LogOpening : ILogSink, IDisposable
{
    private readonly object _gate = new();
    private readonly List<(LogLevel Level, string Line)> _waiting = new();
    private readonly Task<HostLogSink> _opening;
    private HostLogSink? _open;

    /// <param name="firstLine">The log's first line (what is running), made on the worker.</param>
    public LogOpening(string folder, Func<string> firstLine) => _opening = Task.Run(() =>
    {
        var sink = HostLogSink.Open(folder);
        sink.Write(LogLevel.Info, firstLine());
        return Opened(sink);
    });

    /// <summary>The log once its file is open (or known not to open), waiting for it if need be.</summary>
    public HostLogSink Sink => _opening.GetAwaiter().GetResult();

    public void Write(LogLevel level, string line)
    {
        lock (_gate)
        {
            if (_open == null) _waiting.Add((level, line));
            else _open.Write(level, line);
        }
    }

    private HostLogSink Opened(HostLogSink sink)
    {
        lock (_gate)
        {
            foreach (var (level, line) in _waiting) sink.Write(level, line);
            _waiting.Clear();
            _open = sink;
        }
        return sink;
    }

    public void Dispose() => Sink.Dispose();
}
