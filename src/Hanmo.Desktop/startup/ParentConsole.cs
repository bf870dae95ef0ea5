using System.Runtime.InteropServices;

namespace Hanmo.Desktop.Startup;

/// <summary>
/// On Windows the game is a program of the window system, which gets no console of its own: a
/// double-click opens the window alone. Started from a console (a player typing
/// <c>hanmo --version</c>), it writes to that console instead, so the version, the help and the
/// log's lines are read where they were asked for. Output already sent elsewhere (a pipe, a
/// file) stays where it goes.
/// </summary>
internal static partial class ParentConsole
{
    private const uint OfParentProcess = unchecked((uint)-1);
    private const int StandardOutput = -11;
    private const int StandardError = -12;

    /// <summary>Called first thing, before anything is written.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        if (Usable(GetStdHandle(StandardOutput)) || Usable(GetStdHandle(StandardError))) return;
        // Fails where there is no parent console (a start from Explorer), which is what it should do.
        _ = AttachConsole(OfParentProcess);
    }

    private static bool Usable(nint handle) => handle != 0 && handle != -1;

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint processId);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);
}
