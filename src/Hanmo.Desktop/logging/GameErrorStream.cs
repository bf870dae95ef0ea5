using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hanmo.Desktop.Logging;

/// <summary>
/// The game's own way to standard error: on Linux a copy of the descriptor taken at start, so
/// that muting a native library's chatter (the sound device's probe points descriptor 2 at
/// /dev/null for a moment) never swallows a line the game logs meanwhile from another thread.
/// </summary>
internal static partial class GameErrorStream
{
    private const int StandardError = 2;

    /// <summary>A writer on a copy of standard error, or the console's own where no copy can be made.</summary>
    public static TextWriter Open()
    {
        if (!OperatingSystem.IsLinux()) return Console.Error;
        Console.Error.Flush();
        var copy = Dup(StandardError);
        if (copy < 0) return Console.Error;
        var stream = new FileStream(new SafeFileHandle(copy, ownsHandle: true), FileAccess.Write, bufferSize: 0);
        return TextWriter.Synchronized(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true });
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);
}
