using System.Runtime.InteropServices;
using Hanmo.Platform;

namespace Hanmo.Desktop.X11;

/// <summary>
/// The game's one answer to the X window system's errors, where the C library's own answer to
/// any error is to end the process. The parts that make calls of their own say which errors they
/// forgive (<see cref="Forgive"/>): a window of another client gone in the meantime, a part of a
/// frame refused while the window is resized. An error that none of them forgives is named in
/// the log, once, and goes to the answer there was before, as it always did; a lost connection
/// (the X server gone) is named in the log before the C library ends the process.
/// </summary>
internal static unsafe partial class XErrors
{
    private const string Library = "libX11.so.6";

    private static readonly Lock Answering = new();
    // Replaced whole when a part registers, so an error on any thread reads a list that no
    // registration changes under it.
    private static Forgiveness[] _forgiven = [];
    private static delegate* unmanaged<nint, nint, int> _formerAnswer;
    private static bool _answering;
    private static int _refusalLogged;

    /// <summary>Whether an error the X server reported on <paramref name="display"/> costs only the call it answers.</summary>
    public delegate bool Forgiveness(nint display, in XError error);

    /// <summary>
    /// Forgives, from now on, the errors <paramref name="rule"/> says cost nothing, and puts in
    /// the game's answer the first time. To be called on the main thread, where the window
    /// library swaps in answers of its own around some of its calls and puts back the one it
    /// found.
    /// </summary>
    public static void Forgive(Forgiveness rule)
    {
        lock (Answering)
        {
            // A part that registers again (a test per display) is still asked once.
            if (!_forgiven.Contains(rule)) _forgiven = [.. _forgiven, rule];
            if (_answering) return;
            _formerAnswer = XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnConnectionLost);
            _answering = true;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint record)
    {
        var error = *(XError*)record;
        if (display != 0)
            foreach (var rule in _forgiven)
                if (rule(display, error)) return 0;
        LogRefusal(display, error);
        return _formerAnswer != null ? _formerAnswer(display, record) : 0;
    }

    /// <summary>Names a refused call that nothing forgives, once: the C library's answer ends the game on it.</summary>
    private static void LogRefusal(nint display, in XError error)
    {
        if (Interlocked.Exchange(ref _refusalLogged, 1) == 1) return;
        var text = stackalloc byte[160];
        XGetErrorText(display, error.ErrorCode, text, 160);
        GameLog.Error($"the X server refused a call on the game window's connection: {Marshal.PtrToStringUTF8((nint)text)} "
            + $"(request {error.RequestCode}.{error.MinorCode}, resource 0x{error.ResourceId:x}); most likely another program "
            + "destroyed the window. The game ends here; every step it showed is in the save");
    }

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        GameLog.Error($"the connection to the X server at DISPLAY={Environment.GetEnvironmentVariable("DISPLAY")} was lost: "
            + "the server ended or closed the game's connection. The game ends here; every step it showed is in the save");
        return 0;
    }

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, int> XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(Library)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);
}
