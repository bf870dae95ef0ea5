using System.Runtime.InteropServices;

namespace Hanmo.Desktop;

/// <summary>
/// How the C library hands out the native memory of decoded sprites, textures and glyph
/// atlases: every block of 64 KB or more gets pages of its own, which go back to the system
/// the moment the block is freed. Left to itself the library raises that bar after each large
/// free and keeps the freed space in its pools, so a sprite decoded and uploaded once goes on
/// counting against the game for the rest of the session.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int OwnPagesFrom = 64 * 1024;

    /// <summary>Sets the bar; called before the window, the decoder or any worker allocates.</summary>
    public static void KeepLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (SetOption(MmapThreshold, OwnPagesFrom) == 0) Platform.GameLog.Warning("the C library refused the large-block setting; memory use may run higher");
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the setting (musl): nothing to set.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
