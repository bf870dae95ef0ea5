using System.Runtime.InteropServices;

namespace Hanmo.PixelWatch;

/// <summary>
/// A connection to the X server that hears of every window put on the root and of every
/// drawing into one, and reads a window's pixels back from the root (so a window reaching past
/// the screen's edge is read as far as it is seen). Drawing is heard through the server's
/// damage extension, which reports each change to a window's pixels as the server makes it.
/// </summary>
internal sealed partial class ServerWatch : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Damage = "libXdamage.so.1";
    private const int CreateNotify = 16;
    private const int MapNotify = 19;
    private const nint SubstructureNotifyMask = 1 << 19;
    private const int ReportRawRectangles = 0;
    private const int ZPixmap = 2;

    private readonly nint _display;
    private readonly nuint _root;
    private readonly int _damageEvent;
    private readonly uint _screenWidth;
    private readonly uint _screenHeight;
    private readonly HashSet<nuint> _mapped = [];
    private readonly Dictionary<nuint, uint> _blank = [];

    private ServerWatch(nint display, nuint root, int damageEvent, uint width, uint height)
    {
        _display = display;
        _root = root;
        _damageEvent = damageEvent;
        _screenWidth = width;
        _screenHeight = height;
    }

    public static unsafe ServerWatch? Open()
    {
        var display = XOpenDisplay(null);
        if (display == 0) return null;
        if (XDamageQueryExtension(display, out var eventBase, out _) == 0)
        {
            XCloseDisplay(display);
            return null;
        }
        // A window that vanishes between the news and the reading of it is no fault of the watch.
        XSetErrorHandler(&IgnoreError);
        var root = XDefaultRootWindow(display);
        XGetGeometry(display, root, out _, out _, out _, out var width, out var height, out _, out _);
        XSelectInput(display, root, SubstructureNotifyMask);
        XSync(display, 0);
        return new ServerWatch(display, root, eventBase, width, height);
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    /// <summary>Waits for the next thing worth telling: a window mapped, or a mapped window that holds a picture.</summary>
    public Heard Next()
    {
        while (true)
        {
            XNextEvent(_display, out var e);
            var heard = Now();
            if (e.Type == CreateNotify && e.Parent == _root)
            {
                // Asked for as soon as the window exists, so that no drawing after its mapping is missed.
                XDamageCreate(_display, e.Window, ReportRawRectangles);
            }
            else if (e.Type == MapNotify && e.Parent == _root && _mapped.Add(e.Window))
            {
                if (ReadColours(e.Window, out var colour) is Picture.Blank) _blank[e.Window] = colour;
                else return new Heard(ServerNews.Shown, heard);
                return new Heard(ServerNews.Mapped, heard);
            }
            else if (e.Type == _damageEvent && _blank.TryGetValue(e.Drawable, out var blank))
            {
                // Every drawing queued by now is already on the screen: one reading answers for all of them.
                while (XPending(_display) > 0 && XPeekIsDamageOf(e.Drawable)) XNextEvent(_display, out _);
                XDamageSubtract(_display, e.Damage, 0, 0);
                var seen = ReadColours(e.Drawable, out var colour);
                if (seen is Picture.Many || (seen is Picture.Blank && colour != blank)) return new Heard(ServerNews.Shown, heard);
            }
        }
    }

    private bool XPeekIsDamageOf(nuint window)
    {
        XPeekEvent(_display, out var next);
        return next.Type == _damageEvent && next.Drawable == window;
    }

    private enum Picture { Unread, Blank, Many }

    /// <summary>Reads the window's pixels as the screen shows them: one colour throughout (which it gives), or more.</summary>
    private unsafe Picture ReadColours(nuint window, out uint colour)
    {
        colour = 0;
        if (XGetGeometry(_display, window, out _, out var x, out var y, out var width, out var height, out _, out _) == 0)
            return Picture.Unread;
        var left = Math.Max(x, 0);
        var top = Math.Max(y, 0);
        var right = Math.Min(x + (long)width, _screenWidth);
        var bottom = Math.Min(y + (long)height, _screenHeight);
        if (right <= left || bottom <= top) return Picture.Unread;
        var image = (Image*)XGetImage(_display, _root, left, top, (uint)(right - left), (uint)(bottom - top), ~0UL, ZPixmap);
        if (image == null) return Picture.Unread;
        try
        {
            if (image->BitsPerPixel != 32) return Picture.Unread;
            var first = *(uint*)image->Data & 0xffffff;
            for (var row = 0; row < image->Height; row++)
            {
                var pixels = (uint*)(image->Data + (long)row * image->BytesPerLine);
                for (var i = 0; i < image->Width; i++)
                    if ((pixels[i] & 0xffffff) != first) return Picture.Many;
            }
            colour = first;
            return Picture.Blank;
        }
        finally
        {
            image->DestroyImage(image);
        }
    }

    private static long Now() => (DateTime.UtcNow.Ticks - DateTime.UnixEpoch.Ticks) / 10;

    public void Dispose() => XCloseDisplay(_display);

    /// <summary>The members of the event union the watch reads, padded to the union's full size.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int Type;
        // A creation's parent, a mapping's event window; a damage report's drawable.
        [FieldOffset(32)] public nuint Parent;
        [FieldOffset(32)] public nuint Drawable;
        [FieldOffset(40)] public nuint Window;
        [FieldOffset(40)] public nuint Damage;
    }

    /// <summary>The C library's picture read from the server, as far as the watch needs it.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private unsafe struct Image
    {
        [FieldOffset(0)] public int Width;
        [FieldOffset(4)] public int Height;
        [FieldOffset(16)] public byte* Data;
        [FieldOffset(44)] public int BytesPerLine;
        [FieldOffset(48)] public int BitsPerPixel;
        [FieldOffset(96)] public delegate* unmanaged<Image*, int> DestroyImage;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XSelectInput(nint display, nuint window, nint mask);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11)]
    private static partial int XNextEvent(nint display, out XEvent e);

    [LibraryImport(X11)]
    private static partial int XPeekEvent(nint display, out XEvent e);

    [LibraryImport(X11)]
    private static partial int XPending(nint display);

    [LibraryImport(X11)]
    private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width,
        out uint height, out uint border, out uint depth);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport(X11)]
    private static unsafe partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Damage)]
    private static partial int XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [LibraryImport(Damage)]
    private static partial nuint XDamageCreate(nint display, nuint drawable, int level);

    [LibraryImport(Damage)]
    private static partial void XDamageSubtract(nint display, nuint damage, nuint repair, nuint parts);
}
