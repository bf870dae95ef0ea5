using System.Runtime.InteropServices;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// Another client on a display, which makes plain top-level windows (marked with a process id,
/// as a window manager expects) and destroys them again, the way other programs' windows come
/// and go on a player's desktop.
/// </summary>
internal sealed class XOtherClient : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int PropModeReplace = 0;
    private const nuint Cardinal = 6;
    private readonly nint _display;

    public XOtherClient(string display)
    {
        _display = XOpenDisplay(display);
        if (_display == 0) throw new InvalidOperationException("no X display " + display);
    }

    public nuint MakeWindow(long pid)
    {
        var window = XCreateSimpleWindow(_display, XDefaultRootWindow(_display), 0, 0, 16, 16, 0, 0, 0);
        XChangeProperty(_display, window, XInternAtom(_display, "_NET_WM_PID", 0), Cardinal, 32, PropModeReplace, [(nint)pid], 1);
        XSync(_display, 0);
        return window;
    }

    public void DestroyWindow(nuint window)
    {
        XDestroyWindow(_display, window);
        XSync(_display, 0);
    }

    public void Dispose() => XCloseDisplay(_display);

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    [DllImport(Library)]
    private static extern int XDestroyWindow(nint display, nuint window);

    [DllImport(Library)]
    private static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(Library)]
    private static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode,
        nint[] data, int count);

    [DllImport(Library)]
    private static extern int XSync(nint display, int discard);
}
