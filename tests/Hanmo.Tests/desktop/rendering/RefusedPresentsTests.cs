using System.Runtime.InteropServices;
using Hanmo.Desktop.Rendering;
using static Hanmo.Tests.Desktop.XLib;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// A part of a frame that the window system refuses, as it refused the GL's software driver a
/// part named past the edge of its buffer when the window had just been resized. The C
/// library's own answer to the refusal ends the process, so a failure here takes the test run
/// down with it.
/// </summary>
public class RefusedPresentsTests
{
    private const int ZPixmap = 2;

    [Fact]
    public unsafe void A_shared_image_put_past_its_edge_is_counted_as_a_refused_part_and_the_process_goes_on()
    {
        using var display = XDisplay.Acquire();
        var d = Open(display.Name);
        var info = (SegmentInfo*)NativeMemory.AllocZeroed((nuint)sizeof(SegmentInfo));
        try
        {
            RefusedPresents.AnswerShown(d);
            var screen = XDefaultScreen(d);
            var image = XShmCreateImage(d, XDefaultVisual(d, screen), (uint)XDefaultDepth(d, screen), ZPixmap, 0, info, 64, 32);
            Assert.NotEqual(0, image);
            info->Id = shmget(0, 64 * 32 * 4, 0x200 | 0x180);
            Assert.True(info->Id >= 0, "no shared memory");
            info->Address = shmat(info->Id, 0, 0);
            Marshal.WriteIntPtr(image, DataOffset, info->Address);
            Assert.NotEqual(0, XShmAttach(d, info));
            XSync(d, 0);
            var before = RefusedPresents.Count;

            // Twice as wide as the image, as a part of the old buffer's size was named in the new one.
            XShmPutImage(d, XDefaultRootWindow(d), XDefaultGC(d, screen), image, 0, 0, 0, 0, 128, 32, 0);
            XSync(d, 0);

            Assert.Equal(before + 1, RefusedPresents.Count);
            XShmDetach(d, info);
            XSync(d, 0);
        }
        finally
        {
            if (info->Address != 0) shmdt(info->Address);
            if (info->Id > 0) shmctl(info->Id, 0, 0);
            NativeMemory.Free(info);
            XCloseDisplay(d);
        }
    }

    // Where the image record keeps its pixels' address: after its width, height, offset and format.
    private const int DataOffset = 16;

    [StructLayout(LayoutKind.Sequential)]
    private struct SegmentInfo
    {
        public nuint Segment;
        public int Id;
        public nint Address;
        public int ReadOnly;
    }

    [DllImport("libXext.so.6")]
    private static extern unsafe nint XShmCreateImage(nint display, nint visual, uint depth, int format, nint data, SegmentInfo* info,
        uint width, uint height);

    [DllImport("libXext.so.6")]
    private static extern unsafe int XShmAttach(nint display, SegmentInfo* info);

    [DllImport("libXext.so.6")]
    private static extern unsafe int XShmDetach(nint display, SegmentInfo* info);

    [DllImport("libXext.so.6")]
    private static extern int XShmPutImage(nint display, nuint drawable, nint gc, nint image, int srcX, int srcY, int dstX, int dstY,
        uint width, uint height, int sendEvent);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultScreen(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultVisual(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern int XDefaultDepth(nint display, int screen);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultGC(nint display, int screen);

    [DllImport("libc")]
    private static extern int shmget(int key, nuint size, int flags);

    [DllImport("libc")]
    private static extern nint shmat(int id, nint address, int flags);

    [DllImport("libc")]
    private static extern int shmdt(nint address);

    [DllImport("libc")]
    private static extern int shmctl(int id, int command, nint buffer);
}
