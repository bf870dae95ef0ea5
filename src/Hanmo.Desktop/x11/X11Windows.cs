using System.Runtime.InteropServices;

namespace Hanmo.Desktop.X11;

/// <summary>
/// The few calls to the X window system the game makes itself, each on a connection of its
/// own so that it may run on any thread: find a process's top-level window, nudge a window
/// with a message of no meaning (which wakes the process waiting on its events), and read
/// the stacking order and the input focus. A null display name means the one in DISPLAY.
/// Another client's window may vanish between two of these calls; the window system reports
/// that as an error, and the C library's own answer to an error is to end the process, so these
/// calls forgive the errors on their own connections (<see cref="KeepErrorsToOwnCalls"/>).
/// </summary>
internal static partial class X11Windows
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    // A reparenting window manager puts a frame or two between the root and the game's window.
    private const int SearchDepth = 4;

    // The connection a call has open on this thread, and the errors reported on it so far: the
    // C library reports an error on the thread whose call it answers.
    [ThreadStatic] private static nint _connection;
    [ThreadStatic] private static int _errors;

    /// <summary>
    /// Forgives the errors on a connection of these calls (a window gone in the meantime): each is
    /// counted and the call goes on. Every other error is left to the rest of the game's answer
    /// (<see cref="XErrors"/>). To be called on the main thread.
    /// </summary>
    public static void KeepErrorsToOwnCalls() => XErrors.Forgive(OwnCall);

    private static bool OwnCall(nint display, in XError error)
    {
        if (display != _connection) return false;
        _errors++;
        return true;
    }

    /// <summary>The top-level window of the process <paramref name="pid"/>, by its _NET_WM_PID mark, or 0.</summary>
    public static nuint WindowOf(int pid, string? displayName = null)
    {
        var display = Connect(displayName);
        if (display == 0) return 0;
        try
        {
            var mark = XInternAtom(display, "_NET_WM_PID", 1);
            return mark == 0 ? 0 : Find(display, XDefaultRootWindow(display), mark, pid, SearchDepth);
        }
        finally
        {
            Disconnect(display);
        }
    }

    /// <summary>
    /// Sends the window an empty client message; false when there is no display to send it on
    /// or the window is not there.
    /// </summary>
    public static bool Nudge(nuint window, string? displayName = null)
    {
        var display = Connect(displayName);
        if (display == 0) return false;
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(display, "HANMO_WAKE", 0),
                Format = 32,
            };
            var sent = XSendEvent(display, window, 0, 0, ref message) != 0;
            // Waits for the server's answer, so that a window gone is known here.
            XSync(display, 0);
            return sent && _errors == 0;
        }
        finally
        {
            Disconnect(display);
        }
    }

    /// <summary>The root's children from the bottom of the stack to its top.</summary>
    public static nuint[] Stacking(string? displayName = null)
    {
        var display = Connect(displayName);
        if (display == 0) return [];
        try
        {
            return Children(display, XDefaultRootWindow(display));
        }
        finally
        {
            Disconnect(display);
        }
    }

    /// <summary>The window that has the keyboard's input focus (0 for none).</summary>
    public static nuint Focus(string? displayName = null)
    {
        var display = Connect(displayName);
        if (display == 0) return 0;
        try
        {
            XGetInputFocus(display, out var focus, out _);
            return focus;
        }
        finally
        {
            Disconnect(display);
        }
    }

    private static nint Connect(string? displayName)
    {
        var display = XOpenDisplay(displayName);
        _connection = display;
        _errors = 0;
        return display;
    }

    private static void Disconnect(nint display)
    {
        // Closing sends what is left and takes in the answers, errors included, so the
        // connection stays known as this call's until it is gone.
        XCloseDisplay(display);
        _connection = 0;
    }

    private static nuint Find(nint display, nuint window, nuint mark, int pid, int depth)
    {
        foreach (var child in Children(display, window))
        {
            if (PidOf(display, child, mark) == pid) return child;
            if (depth > 1 && Find(display, child, mark, pid, depth - 1) is var found and not 0) return found;
        }
        return 0;
    }

    private static nuint[] Children(nint display, nuint window)
    {
        if (XQueryTree(display, window, out _, out _, out var list, out var count) == 0) return [];
        try
        {
            var children = new nuint[count];
            for (var i = 0; i < count; i++) children[i] = (nuint)Marshal.ReadIntPtr(list, i * IntPtr.Size);
            return children;
        }
        finally
        {
            if (list != 0) XFree(list);
        }
    }

    private static long PidOf(nint display, nuint window, nuint mark)
    {
        const nuint cardinal = 6;
        if (XGetWindowProperty(display, window, mark, 0, 1, 0, cardinal, out _, out var format, out var items, out _, out var data) != 0)
            return -1;
        try
        {
            // A 32-bit property comes back as C longs.
            return format == 32 && items == 1 ? Marshal.ReadIntPtr(data) : -1;
        }
        finally
        {
            if (data != 0) XFree(data);
        }
    }

    /// <summary>The client-message member of the window system's event union, padded to the union's full size.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nuint Window;
        [FieldOffset(40)] public nuint MessageType;
        [FieldOffset(48)] public int Format;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Library)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Library)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children,
        out uint count);

    [LibraryImport(Library)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length,
        int delete, nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out nint data);

    [LibraryImport(Library)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ClientMessageEvent message);

    [LibraryImport(Library)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Library)]
    private static partial int XGetInputFocus(nint display, out nuint focus, out int revert);

    [LibraryImport(Library)]
    private static partial int XFree(nint data);
}
