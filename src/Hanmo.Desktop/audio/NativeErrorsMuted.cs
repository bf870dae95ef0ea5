using System.Runtime.InteropServices;

namespace Hanmo.Desktop.Audio;

/// <summary>
/// Silences what native libraries print straight to the error stream while a call runs: on a
/// machine with no sound card the Linux sound library prints dozens of lines while the device
/// is probed, and the game says the one line that matters itself. The game's log writes to its
/// own copy of the stream (<see cref="Logging.GameErrorStream"/>), which this leaves alone.
/// </summary>
internal static partial class NativeErrorsMuted
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        Console.Error.Flush();
        var saved = Dup(StandardError);
        var sink = Open("/dev/null", WriteOnly);
        if (saved < 0 || sink < 0)
        {
            if (saved >= 0) Close(saved);
            if (sink >= 0) Close(sink);
            action();
            return;
        }
        Dup2(sink, StandardError);
        Close(sink);
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
