using System.Runtime.InteropServices;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The window's own back buffer used as the kept frame, where the system's GL can copy a part
/// of it to the window without swapping (the Mesa drivers on X, the software renderer under
/// Xvfb among them). The buffer is never swapped, so it keeps every pixel drawn into it; a
/// frame draws only what changed and puts only that area on the window. Elsewhere the game
/// keeps its frame in a texture instead (<see cref="KeptFrame"/>).
/// </summary>
public sealed unsafe class BackBufferCopy
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> _copy;
    private readonly delegate* unmanaged<IntPtr> _currentDrawable;
    private readonly IntPtr _display;

    private BackBufferCopy(IntPtr copy, IntPtr currentDrawable, IntPtr display)
    {
        _copy = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
        _currentDrawable = (delegate* unmanaged<IntPtr>)currentDrawable;
        _display = display;
    }

    /// <summary>
    /// The copy for the window just opened, or null where the system offers none or
    /// HANMO_PRESENT=swap asks for the kept texture and a whole swap each frame.
    /// </summary>
    public static BackBufferCopy? Find()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("HANMO_PRESENT") == "swap") return null;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var currentDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var currentDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var extensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procAddress))
            return null;
        var display = ((delegate* unmanaged<IntPtr>)currentDisplay)();
        if (display == IntPtr.Zero || ((delegate* unmanaged<IntPtr>)currentDrawable)() == IntPtr.Zero) return null;
        // The context is made on the display's default screen, which is the only one the window library uses.
        var names = Marshal.PtrToStringAnsi(((delegate* unmanaged<IntPtr, int, IntPtr>)extensions)(display, DefaultScreen(display)));
        if (names == null || !names.Split(' ').Contains(Extension)) return null;
        var copy = IntPtr.Zero;
        fixed (byte* name = "glXCopySubBufferMESA\0"u8)
            copy = ((delegate* unmanaged<byte*, IntPtr>)procAddress)(name);
        if (copy == IntPtr.Zero) return null;
        GameLog.Info("frames are kept in the window's back buffer and only their changed area is shown");
        RefusedPresents.AnswerShown(display);
        // The first call of a function of the window library binds it, which allocates: done here,
        // while the window opens, rather than in the first frame shown this way.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        return new BackBufferCopy(copy, currentDrawable, display);
    }

    /// <summary>Puts the area of the back buffer on the window; the drawing in flight is sent first.</summary>
    public void Show(PixelBox area, int windowHeight)
    {
        if (area.IsEmpty) return;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        // The buffer's rows count from the bottom.
        _copy(_display, _currentDrawable(), area.X0, windowHeight - area.Y1, area.Width, area.Height);
    }

    private static int DefaultScreen(IntPtr display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var f)) return 0;
        return ((delegate* unmanaged<IntPtr, int>)f)(display);
    }
}
