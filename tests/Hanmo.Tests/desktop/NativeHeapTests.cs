using System.Runtime.InteropServices;
using Hanmo.Desktop;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// Which native blocks get pages of their own, as the game moves the bar around the window's
/// opening: asked of each block itself, so other tests allocating meanwhile cannot blur it. A
/// block may always reuse free space the pools already hold, so each size is asked of a run of
/// blocks held together: past that free space, the rest show where the bar stands. The
/// program's own start sets the bar too, so the tests that run it in this process share this
/// class's collection and never run beside it.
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
        }
    }

    /// <summary>
    /// How many of <see cref="Run"/> blocks of <paramref name="bytes"/> have pages of their own.
    /// The C library (glibc) marks such a block in the word just before it, the block's size,
    /// with its second bit.
    /// </summary>
    private static unsafe int WithOwnPages(int bytes)
    {
        var blocks = new nint[Run];
        for (var i = 0; i < Run; i++) blocks[i] = (nint)NativeMemory.Alloc((nuint)bytes);
        var own = blocks.Count(b => (((nuint*)b)[-1] & 2) != 0);
        foreach (var b in blocks) NativeMemory.Free((void*)b);
        return own;
    }
}
