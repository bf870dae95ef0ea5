/*
 * Binds Xlib functions for helpers that act on a display as X clients of their own. Open gives the
 * connection handle that the other calls take, and whoever opened it must pass it to
 * XCloseDisplay. Xlib may buffer requests, so helpers that change windows call XSync before they
 * return.
 */
using System.Runtime.InteropServices;

namespace Hanmo.Tests.Desktop;

/// <summary>The calls to the X client library that the window tests' own helpers make.</summary>
internal static class XLib
{
    private const string Library = "libX11.so.6";

    /// <summary>A connection to the display; a missing display fails the test.</summary>
    public static nint Open(string display)
    {
        // Xlib reports failure as a null pointer, turned into an exception here so that callers
        // never hold a zero handle.
        var d = XOpenDisplay(display);
        return d != 0 ? d : throw new InvalidOperationException("no X display " + display);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    /// <summary>The size of the display's default screen in pixels.</summary>
    public static (int Width, int Height) ScreenSize(string display)
    {
        var d = Open(display);
        try
        {
            var screen = XDefaultScreen(d);
            return (XDisplayWidth(d, screen), XDisplayHeight(d, screen));
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    [DllImport(Library)]
    private static extern int XDefaultScreen(nint display);

    [DllImport(Library)]
    private static extern int XDisplayWidth(nint display, int screen);

    [DllImport(Library)]
    private static extern int XDisplayHeight(nint display, int screen);

    [DllImport(Library)]
    public static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    public static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    public static extern nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// With format 32 Xlib reads each item as a C long, eight bytes on 64-bit Linux, hence nint;
    /// count is in items, not bytes.
    /// </summary>
    [DllImport(Library)]
    public static extern int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode,
        nint[] data, int count);

    [DllImport(Library)]
    public static extern nuint XCreateSimpleWindow(nint display, nuint parent, int x, int y, uint width, uint height,
        uint borderWidth, nuint border, nuint background);

    [DllImport(Library)]
    public static extern int XDestroyWindow(nint display, nuint window);

    [DllImport(Library)]
    public static extern int XMapWindow(nint display, nuint window);

    [DllImport(Library)]
    public static extern int XUnmapWindow(nint display, nuint window);

    /// <summary>
    /// Waits until the server has handled the requests sent so far; discard 0 keeps queued events.
    /// </summary>
    [DllImport(Library)]
    public static extern int XSync(nint display, int discard);

    /// <summary>
    /// Xlib writes a whole C struct into the array, which must be large enough; 0 means failure.
    /// </summary>
    [DllImport(Library)]
    public static extern int XGetWindowAttributes(nint display, nuint window, byte[] attributes);

    /// <summary>
    /// Returns 0 on failure; any other image must be released with XDestroyImage.
    /// </summary>
    [DllImport(Library)]
    public static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    /// <summary>
    /// Coordinates count from the image's own corner, not the screen's.
    /// </summary>
    [DllImport(Library)]
    public static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(Library)]
    public static extern int XDestroyImage(nint image);
}
