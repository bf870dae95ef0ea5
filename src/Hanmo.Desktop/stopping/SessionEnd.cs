using System.Runtime.InteropServices;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Stopping;

/// <summary>
/// On Windows the end of the session (a logout, a shutdown, a restart) is told to the game's
/// window, not to its stop signals: the window is asked whether the session may end, then told
/// that it ends, and the process is ended as soon as it has answered that. So the game listens
/// in on its window's messages and, told that the session ends, closes there and then, as its
/// 退出 button does, before it answers.
/// </summary>
internal sealed unsafe partial class SessionEnd : IDisposable
{
    private const uint EndsNow = 0x0016;
    private const int WindowProcedure = -4;
    private static Action? _close;
    private static nint _former;
    private static nint _window;

    private SessionEnd()
    {
    }

    /// <summary>
    /// Listens on the game's open window; <paramref name="close"/> closes the game and ends the
    /// process. Called on the main thread, which the window's messages come to. Null elsewhere than Windows.
    /// </summary>
    public static SessionEnd? Watch(Action close)
    {
        if (!OperatingSystem.IsWindows()) return null;
        _close = close;
        _window = (nint)Raylib.GetWindowHandle();
        _former = SetWindowLongPtrW(_window, WindowProcedure, (nint)(delegate* unmanaged<nint, uint, nint, nint, nint>)&Answer);
        return new SessionEnd();
    }

    [UnmanagedCallersOnly]
    private static nint Answer(nint window, uint message, nint wParam, nint lParam)
    {
        if (message == EndsNow && wParam != 0 && Interlocked.Exchange(ref _close, null) is { } close)
        {
            try
            {
                GameLog.Info("the session ends: the game closes");
                close();
            }
            catch (Exception e)
            {
                // Nothing may leave the window's answer; the session ends the process anyway.
                GameLog.Error($"the game could not close at the session's end: {e}");
            }
        }
        return CallWindowProcW(_former, window, message, wParam, lParam);
    }

    public void Dispose()
    {
        if (_former != 0) SetWindowLongPtrW(_window, WindowProcedure, _former);
        _former = 0;
        _close = null;
    }

    [LibraryImport("user32.dll")]
    private static partial nint SetWindowLongPtrW(nint window, int index, nint value);

    [LibraryImport("user32.dll")]
    private static partial nint CallWindowProcW(nint former, nint window, uint message, nint wParam, nint lParam);
}
