using System.Runtime.InteropServices;
using Hanmo.Desktop.X11;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Instance;

/// <summary>
/// Wakes the main thread from any other thread while it sleeps in the window system waiting
/// for input (as an idle board does), by posting the game's own window a message that means
/// nothing. Where the game knows no way to do that, the main thread sees the news at its next
/// input event.
/// </summary>
internal sealed partial class WindowWaker
{
    private readonly nint _windowsHandle;
    private nuint _xWindow;
    private bool _failed;

    /// <summary>Made on the main thread once the window is open.</summary>
    public unsafe WindowWaker()
    {
        if (OperatingSystem.IsWindows()) _windowsHandle = (nint)Raylib.GetWindowHandle();
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            X11Windows.KeepErrorsToOwnCalls();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            GiveUp(e);
        }
    }

    /// <summary>Called from any thread, one at a time.</summary>
    public void Wake()
    {
        if (_failed) return;
        try
        {
            if (OperatingSystem.IsWindows())
            {
                PostMessageW(_windowsHandle, 0, 0, 0);
                return;
            }
            if (!OperatingSystem.IsLinux()) return;
            if (_xWindow == 0) _xWindow = X11Windows.WindowOf(Environment.ProcessId);
            if (_xWindow != 0 && X11Windows.Nudge(_xWindow)) return;
            _xWindow = 0;
            GameLog.Warning("the game's window was not found on the display; it comes to the front at the next input");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            GiveUp(e);
        }
    }

    private void GiveUp(Exception e)
    {
        _failed = true;
        GameLog.Warning($"the window system cannot be reached from here ({e.Message}); a second start is served at the next input");
    }

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool PostMessageW(nint window, uint message, nint wParam, nint lParam);
}
