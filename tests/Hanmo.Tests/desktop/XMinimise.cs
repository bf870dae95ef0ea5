using static Hanmo.Tests.Desktop.XLib;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// Minimises a window as a window manager does, for a display that runs none: the window is
/// marked iconic in its WM_STATE and taken off the screen, and put back as normal and on the
/// screen again. Reads back whether it is on the screen.
/// </summary>
internal static class XMinimise
{
    private const int NormalState = 1;
    private const int IconicState = 3;
    private const int PropModeReplace = 0;
    private const int IsViewable = 2;

    public static void Minimise(string display, nuint window) => SetState(display, window, IconicState);

    public static void Restore(string display, nuint window) => SetState(display, window, NormalState);

    private static void SetState(string display, nuint window, int wanted)
    {
        var d = Open(display);
        try
        {
            var state = XInternAtom(d, "WM_STATE", 0);
            var value = new nint[] { wanted, 0 };
            XChangeProperty(d, window, state, state, 32, PropModeReplace, value, value.Length);
            if (wanted == IconicState) XUnmapWindow(d, window);
            else XMapWindow(d, window);
            XSync(d, 0);
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    public static bool OnScreen(string display, nuint window)
    {
        var d = Open(display);
        try
        {
            // Room enough for the whole attribute record; the map state is one int in it.
            var attributes = new byte[256];
            return XGetWindowAttributes(d, window, attributes) != 0 && BitConverter.ToInt32(attributes, MapStateOffset) == IsViewable;
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    // Where the map state lies in the attribute record on a 64-bit system: after six ints, the
    // visual and the root, four ints, two longs, save-under padded to eight, the colormap and
    // map-installed.
    private const int MapStateOffset = 92;
}
