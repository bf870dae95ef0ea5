using System.Runtime.InteropServices;

namespace Hanmo.Desktop;

/// <summary>
/// Asks, before the window library does, whether there is a display to open the window on: on
/// Linux the library crashes without a word when DISPLAY is unset or names a display where no X
/// server answers.
/// </summary>
internal static partial class DisplayCheck
{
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
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
                return $"no display to open the window on: no X server answers at DISPLAY={display} (is it running? under Xvfb, start it first)";
            _ = XCloseDisplay(connection);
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
