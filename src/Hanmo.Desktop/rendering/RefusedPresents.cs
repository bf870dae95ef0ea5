using System.Runtime.InteropServices;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The game's answer to the X window system's errors on the connections that show its frames,
/// where the C library's own answer to any error is to end the process. A part of the back
/// buffer put on the window just as the window is resized can be refused (the GL's buffer and
/// the window no longer the same size): the refusal costs that one frame, and the frames after
/// it are shown whole. An error on the connection of <see cref="WindowWatch"/> costs only that
/// call's answer. Any other error goes to the answer there was before, as it always did.
/// </summary>
internal static unsafe partial class RefusedPresents
{
    private const string Library = "libX11.so.6";
    // The shared-memory extension's request that puts an image on a window, which the GL's
    // software drivers show a frame with.
    private const byte PutImage = 3;

    private static readonly Lock Answering = new();
    private static delegate* unmanaged<nint, nint, int> _formerAnswer;
    private static bool _answering;
    private static nint _shown;
    private static byte _sharedMemory;
    private static nint _watch;
    private static long _count;

    /// <summary>How many parts of a frame the window system has refused to show so far.</summary>
    public static long Count => Interlocked.Read(ref _count);

    /// <summary>Answers the refusals of the frames shown on <paramref name="display"/>, the GL's connection, from now on.</summary>
    public static void AnswerShown(nint display)
    {
        if (XQueryExtension(display, "MIT-SHM", out var major, out _, out _) != 0) _sharedMemory = (byte)major;
        _shown = display;
        Answer();
    }

    /// <summary>Answers every error on <paramref name="display"/>, the watch's own connection, from now on.</summary>
    public static void Forgive(nint display)
    {
        _watch = display;
        Answer();
    }

    /// <summary>To be called on the main thread, as the window library swaps in answers of its own there around some of its calls.</summary>
    private static void Answer()
    {
        lock (Answering)
        {
            if (_answering) return;
            _formerAnswer = XSetErrorHandler(&OnError);
            _answering = true;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        // The error record: its type, the connection, the resource and the serial number, then
        // the error's code, the request's major code and its minor code, one byte each.
        var request = Marshal.ReadByte(error, 33);
        var minor = Marshal.ReadByte(error, 34);
        if (display != 0 && display == _watch) return 0;
        if (display != 0 && display == _shown && _sharedMemory != 0 && request == _sharedMemory && minor == PutImage)
        {
            Interlocked.Increment(ref _count);
            return 0;
        }
        return _formerAnswer != null ? _formerAnswer(display, error) : 0;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int major, out int firstEvent, out int firstError);

    [LibraryImport(Library)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
