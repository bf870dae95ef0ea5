using System.Runtime.InteropServices;
using Hanmo.Desktop.Memory;

namespace Hanmo.Tests.Desktop.Memory;

/// <summary>
/// Which native blocks get pages of their own, as the game moves the bar around the window's
/// opening: asked of each block itself, so other tests allocating meanwhile cannot blur it. A
/// block of any size may reuse free space the pools already hold, and after a busy run of tests
/// they can hold megabytes, so each size is asked of a run of blocks allocated past all that
/// free space: those show where the bar stands. The program's own start sets the bar too, so
/// the tests that run it in this process share this class's collection and never run beside it.
/// </summary>
[Collection(Collection)]
public sealed class NativeHeapTests
{
    public const string Collection = "the C library's large-block bar";

    private const int Run = 40;

    [Fact]
    public void Only_while_the_window_opens_do_the_pools_serve_blocks_under_256_KB()
    {
        if (!OperatingSystem.IsLinux()) return;
        var pins = LeaveFreeSpaceInPools();
        try
        {
            NativeHeap.KeepLargeBlocksApart();
            Assert.True(WithOwnPages(100 * 1024) > Run / 2);
            Assert.Equal(0, WithOwnPages(16 * 1024));

            NativeHeap.PoolWhileWindowOpens();
            Assert.Equal(0, WithOwnPages(100 * 1024));
            Assert.Equal(0, WithOwnPages(200 * 1024));
            Assert.True(WithOwnPages(300 * 1024) > Run / 2);

            NativeHeap.WindowOpened();
            Assert.True(WithOwnPages(100 * 1024) > Run / 2);
        }
        finally
        {
            NativeHeap.KeepLargeBlocksApart();
            foreach (var pin in pins) Free(pin);
        }
    }

    /// <summary>
    /// Leaves about 8 MB free in the pools, in 100 KB holes that small held blocks keep apart,
    /// as a busy run of tests before this one may.
    /// </summary>
    private static nint[] LeaveFreeSpaceInPools()
    {
        NativeHeap.PoolWhileWindowOpens();
        var holes = new nint[80];
        var pins = new nint[holes.Length];
        for (var i = 0; i < holes.Length; i++)
        {
            holes[i] = Alloc(100 * 1024);
            pins[i] = Alloc(4096);
        }
        foreach (var hole in holes) Free(hole);
        return pins;
    }

    /// <summary>
    /// How many of <see cref="Run"/> blocks of <paramref name="bytes"/>, allocated once the
    /// pools' free space is used up, have pages of their own. The C library (glibc) marks such a
    /// block in the word just before it, the block's size, with its second bit.
    /// </summary>
    private static unsafe int WithOwnPages(int bytes)
    {
        var pooled = (int)(FreeInPools() / (nuint)bytes) + 1;
        var blocks = new nint[pooled + Run];
        for (var i = 0; i < blocks.Length; i++) blocks[i] = Alloc(bytes);
        var own = blocks.Skip(pooled).Count(b => (((nuint*)b)[-1] & 2) != 0);
        foreach (var b in blocks) Free(b);
        return own;
    }

    private static unsafe nint Alloc(int bytes) => (nint)NativeMemory.Alloc((nuint)bytes);

    private static unsafe void Free(nint block) => NativeMemory.Free((void*)block);

    /// <summary>The bytes free in all the C library's pools, their unused tops included.</summary>
    private static nuint FreeInPools() => MallocInfo().FreeBytes;

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapFigures
    {
        private readonly nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks;
        public readonly nuint FreeBytes;
        private readonly nuint keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapFigures MallocInfo();
}
