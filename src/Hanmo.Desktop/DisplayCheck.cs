using System.Runtime.InteropServices;

namespace Hanmo.Desktop;

/// <summary>
/// Asks, before the window library does, whether there is a display to open the window on: on
/// Linux the library crashes without a word when DISPLAY is unset or names a display where no X
/// server answers.
/// </summary>
internal static partial class DisplayCheck
{
    private const int Attempts = 4;
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(250);

    /// <summary>Why no window can be opened, or null when a display answers (or cannot be asked).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display to open the window on: DISPLAY is not set (under Xvfb, start it and set DISPLAY=:99)"
                : null;
        try
        {
            // A server busy with other clients (a login session still starting, a loaded machine)
            // may refuse a connection now and take it a moment later: ask a few times first.
            for (var attempt = 1; ; attempt++)
            {
                var connection = XOpenDisplay(null);
                if (connection != IntPtr.Zero)
                {
                    _ = XCloseDisplay(connection);
                    break;
                }
                if (attempt == Attempts)
                    return $"no display to open the window on: no X server answers at DISPLAY={display} (is it running? under Xvfb, start it first)";
                Thread.Sleep(RetryPause);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library reports for itself.
        }
        return null;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
