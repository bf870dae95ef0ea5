using System.Runtime.InteropServices;

namespace Hanmo.Desktop.Memory;

/// <summary>
/// How the C library hands out the native memory of decoded sprites, textures and glyph
/// atlases: every block of 64 KB or more gets pages of its own, which go back to the system
/// the moment the block is freed. Left to itself the library raises that bar after each large
/// free and keeps the freed space in its pools, so a sprite decoded and uploaded once goes on
/// counting against the game for the rest of the session.
/// </summary>
/// <remarks>
/// While the window opens and draws its first frame, the graphics driver allocates and frees
/// blocks of 64 to 150 KB by the hundred (the software renderer about 300 while the window
/// opens). Pages of their own for each cost two system calls and a run of fresh page faults
/// every time, about 20 ms of the start, so until the first frame is shown blocks under 256 KB
/// come from the pools; then the bar goes back to 64 KB and what the pools hold free goes back
/// to the system.
/// </remarks>
public static partial class NativeHeap
{
    private const string CLibrary = "libc.so.6";
    private const int MmapThreshold = -3;
    private const int OwnPagesFrom = 64 * 1024;
    private const int OwnPagesWhileOpening = 256 * 1024;

    /// <summary>Sets the bar; called before the window, the decoder or any worker allocates.</summary>
    public static void KeepLargeBlocksApart() => InCLibrary(() => SetBar(OwnPagesFrom));

    /// <summary>Lets the pools serve the driver's blocks until <see cref="WindowOpened"/>.</summary>
    public static void PoolWhileWindowOpens() => InCLibrary(() => SetBar(OwnPagesWhileOpening));

    /// <summary>After the first frame: the bar back at 64 KB, and the pools' free space given back.</summary>
    public static void WindowOpened() => InCLibrary(() =>
    {
        SetBar(OwnPagesFrom);
        GiveBackFree(0);
    });

    private static void SetBar(int bytes)
    {
        if (SetOption(MmapThreshold, bytes) == 0) Platform.GameLog.Warning("the C library refused the large-block setting; memory use may run higher");
    }

    private static void InCLibrary(Action call)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            call();
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not the GNU C library (musl has neither its name nor these calls): nothing to set.
        }
    }

    [LibraryImport(CLibrary, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(CLibrary, EntryPoint = "malloc_trim")]
    private static partial int GiveBackFree(nuint keep);
}
