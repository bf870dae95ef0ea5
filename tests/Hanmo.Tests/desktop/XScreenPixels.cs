using static Hanmo.Tests.Desktop.XLib;

namespace Hanmo.Tests.Desktop;

/// <summary>Reads what the X server itself shows on the screen, not what the game drew into its own buffers.</summary>
internal static class XScreenPixels
{
    private const int ZPixmap = 2;

    /// <summary>The colour of each point of the screen, as 0xRRGGBB.</summary>
    public static uint[] At(string display, params (int X, int Y)[] points)
    {
        var d = Open(display);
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
}
