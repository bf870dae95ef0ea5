using static Hanmo.Tests.Desktop.XLib;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// Another client on a display, which makes plain top-level windows (marked with a process id,
/// as a window manager expects) and destroys them again, the way other programs' windows come
/// and go on a player's desktop.
/// </summary>
internal sealed class XOtherClient : IDisposable
{
    private const int PropModeReplace = 0;
    private const nuint Cardinal = 6;
    private readonly nint _display;

    public XOtherClient(string display) => _display = Open(display);

    public nuint MakeWindow(long pid)
    {
        var window = XCreateSimpleWindow(_display, XDefaultRootWindow(_display), 0, 0, 16, 16, 0, 0, 0);
        XChangeProperty(_display, window, XInternAtom(_display, "_NET_WM_PID", 0), Cardinal, 32, PropModeReplace, [(nint)pid], 1);
        XSync(_display, 0);
        return window;
    }

    /// <summary>A plain window put up over whatever is at that place on the screen.</summary>
    public nuint Cover(int x, int y, uint width, uint height)
    {
        var window = XCreateSimpleWindow(_display, XDefaultRootWindow(_display), x, y, width, height, 0, 0, 0);
        XMapWindow(_display, window);
        XSync(_display, 0);
        return window;
    }

    public void DestroyWindow(nuint window)
    {
        XDestroyWindow(_display, window);
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);
}
