using System.Runtime.InteropServices;
using Hanmo.Desktop.X11;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The X window system's errors forgiven on the connections that show the game's frames. A part
/// of the back buffer put on the window just as the window is resized can be refused (the GL's
/// buffer and the window no longer the same size): the refusal costs that one frame, and the
/// frames after it are shown whole. An error on the connection of <see cref="WindowWatch"/>
/// costs only that call's answer. Any other error is left to the rest of the game's answer
/// (<see cref="XErrors"/>).
/// </summary>
internal static partial class RefusedPresents
{
    private const string Library = "libX11.so.6";
    // The shared-memory extension's request that puts an image on a window, which the GL's
    // software drivers show a frame with.
    private const byte PutImage = 3;

    private static nint _shown;
    private static byte _sharedMemory;
    private static nint _watch;
    private static long _count;

    /// <summary>How many parts of a frame the window system has refused to show so far.</summary>
    public static long Count => Interlocked.Read(ref _count);

    /// <summary>Forgives the refusals of the frames shown on <paramref name="display"/>, the GL's connection, from now on.</summary>
    /// <remarks>To be called on the main thread, as every registration with <see cref="XErrors"/> is.</remarks>
    public static void AnswerShown(nint display)
    {
        if (XQueryExtension(display, "MIT-SHM", out var major, out _, out _) != 0) _sharedMemory = (byte)major;
        _shown = display;
        XErrors.Forgive(RefusedPart);
    }

    /// <summary>Forgives every error on <paramref name="display"/>, the watch's own connection, from now on.</summary>
    public static void Forgive(nint display)
    {
        _watch = display;
        XErrors.Forgive(OnWatch);
    }

    private static bool OnWatch(nint display, in XError error) => display == _watch;

    private static bool RefusedPart(nint display, in XError error)
    {
        if (display != _shown || _sharedMemory == 0 || error.RequestCode != _sharedMemory || error.MinorCode != PutImage) return false;
        Interlocked.Increment(ref _count);
        return true;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int major, out int firstEvent, out int firstError);
}
