using System.Numerics;
using System.Runtime.InteropServices;
using Hanmo.Desktop.X11;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// What the X window system says of the game's window, on a connection of the game's own: the
/// window's size at this very moment, and the parts of it that were exposed (uncovered by
/// another window, moved back from past the screen's edge), whose pixels the window system
/// did not keep. The window library hears of both only when it next reads its events, which
/// is too late for a frame being shown and, for an exposure, not at all.
/// </summary>
internal sealed partial class WindowWatch : IDisposable
{
    private const string Library = "libX11.so.6";
    private const nint ExposureMask = 1 << 15;
    private const int Expose = 12;
    private const int QueuedAlready = 0;
    private const int QueuedAfterReading = 1;

    private readonly nint _display;
    private readonly nuint _window;
    private PixelBox _exposed = PixelBox.Empty;

    private WindowWatch(nint display, nuint window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>
    /// The watch over the game's own window, found by its process id; null where there is no X
    /// window system to ask, or the window is not found on it.
    /// </summary>
    public static WindowWatch? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var window = X11Windows.WindowOf(Environment.ProcessId);
            var display = window == 0 ? 0 : XOpenDisplay(null);
            if (display == 0)
            {
                GameLog.Warning("the game's window was not found on the display; every frame is shown whole");
                return null;
            }
            RefusedPresents.Forgive(display);
            XSelectInput(display, window, ExposureMask);
            // Sent and answered now: the reads between frames send nothing.
            XSync(display, 0);
            var watch = new WindowWatch(display, window);
            // The first call of each binds it, which allocates: done here rather than in a drawn frame.
            watch.SizeNow();
            return watch;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            GameLog.Warning($"the window system cannot be asked about the window ({e.Message}); every frame is shown whole");
            return null;
        }
    }

    /// <summary>
    /// The window's size in pixels as the window system has it now, asked and answered; zero
    /// when it cannot say. Every exposure reported before the answer is taken in on the way.
    /// </summary>
    public Vector2 SizeNow()
    {
        if (XGetGeometry(_display, _window, out _, out _, out _, out var width, out var height, out _, out _) == 0) return Vector2.Zero;
        Gather(QueuedAlready);
        return new Vector2(width, height);
    }

    /// <summary>
    /// The area exposed since the last call, in window pixels; empty for none. With
    /// <paramref name="sure"/> it first asks the window system and waits for the answer, so
    /// that no exposure it has already reported is still on its way (before the game sleeps
    /// until the next input, which an exposure alone need not bring).
    /// </summary>
    public PixelBox TakeExposed(bool sure)
    {
        if (sure) XSync(_display, 0);
        Gather(sure ? QueuedAlready : QueuedAfterReading);
        var exposed = _exposed;
        _exposed = PixelBox.Empty;
        return exposed;
    }

    /// <summary>Reads the events that came, all of them exposures of the window (the only kind asked for).</summary>
    private void Gather(int mode)
    {
        while (XEventsQueued(_display, mode) > 0)
        {
            XNextEvent(_display, out var e);
            if (e.Type == Expose && e.Width > 0 && e.Height > 0)
                _exposed = _exposed.Union(new PixelBox(e.X, e.Y, e.X + e.Width, e.Y + e.Height));
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>The exposure member of the window system's event union, padded to the union's full size.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(40)] public int X;
        [FieldOffset(44)] public int Y;
        [FieldOffset(48)] public int Width;
        [FieldOffset(52)] public int Height;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(Library)]
    private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport(Library)]
    private static partial int XNextEvent(nint display, out XEvent e);
}
