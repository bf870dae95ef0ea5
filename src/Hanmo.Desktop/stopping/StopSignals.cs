using System.Runtime.InteropServices;

namespace Hanmo.Desktop.Stopping;

/// <summary>
/// The system's polite requests to stop close the game as its 退出 button does: every step
/// stored, the closing line logged, exit code 0. On Linux and macOS they are SIGTERM (a logout,
/// a shutdown, <c>kill</c>), SIGINT (Ctrl+C in a terminal) and SIGHUP (the terminal closed); on
/// Windows Ctrl+C and the closing of the console it was started from (the session's end comes
/// to the window instead, see <see cref="SessionEnd"/>). The request only marks the game to stop
/// and wakes its window; the main thread then leaves its loop and closes as always. Windows ends
/// the process once its answer to the console's closing returns, so there the answer waits (a
/// few seconds at most) until the game has closed.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(4.5);
    private readonly PosixSignalRegistration[] _registrations;
    private readonly ManualResetEventSlim _closed = new();
    private readonly Lock _waking = new();
    private Action? _wake;
    private volatile string? _received;

    private StopSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Answer),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Answer),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Answer),
        ];
    }

    /// <summary>Listens from now on; a request before the window's loop runs ends the start as soon as it can.</summary>
    public static StopSignals Listen() => new();

    /// <summary>The request received, by its signal's name, or null while none came.</summary>
    public string? Received => _received;

    /// <summary>Wakes the main thread from its wait on the window system; set once the window is open.</summary>
    public Action? Wake
    {
        set
        {
            lock (_waking)
            {
                _wake = value;
                if (_received != null) value?.Invoke();
            }
        }
    }

    /// <summary>Called by the main thread once the game has closed (or would not start), to let a waiting answer return.</summary>
    public void Closed() => _closed.Set();

    private void Answer(PosixSignalContext context)
    {
        // The game closes by itself, rather than being ended by the default answer.
        context.Cancel = true;
        _received ??= context.Signal.ToString();
        lock (_waking) _wake?.Invoke();
        if (OperatingSystem.IsWindows() && context.Signal != PosixSignal.SIGINT) _closed.Wait(LongestWait);
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
