using System.Runtime.InteropServices;

namespace Hanmo.Tests.Desktop;

/// <summary>Reads what the X server itself shows on the screen, not what the game drew into its own buffers.</summary>
internal static class XScreenPixels
{
    private const string Library = "libX11.so.6";
    private const int ZPixmap = 2;

    /// <summary>The colour of each point of the screen, as 0xRRGGBB.</summary>
    public static uint[] At(string display, params (int X, int Y)[] points)
    {
        var d = XOpenDisplay(display);
        if (d == 0) throw new InvalidOperationException("no X display " + display);
        try
        {
            var root = XDefaultRootWindow(d);
            return points.Select(p =>
            {
                var image = XGetImage(d, root, p.X, p.Y, 1, 1, nuint.MaxValue, ZPixmap);
                if (image == 0) throw new InvalidOperationException($"no pixel read at {p}");
                try
                {
                    return (uint)(XGetPixel(image, 0, 0) & 0xFFFFFF);
                }
                finally
                {
                    XDestroyImage(image);
                }
            }).ToArray();
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Library)]
    private static extern nuint XDefaultRootWindow(nint display);

    [DllImport(Library)]
    private static extern nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planes, int format);

    [DllImport(Library)]
    private static extern nuint XGetPixel(nint image, int x, int y);

    [DllImport(Library)]
    private static extern int XDestroyImage(nint image);
}
