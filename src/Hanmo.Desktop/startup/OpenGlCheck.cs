using System.Runtime.InteropServices;
using Hanmo.Desktop.Audio;

namespace Hanmo.Desktop.Startup;

/// <summary>
/// Asks the display, on the display check's own connection, whether the OpenGL 3.3 the window
/// library draws with can be had there: the GL library, the display's GL extension, and then
/// the driver's own word on the versions it offers where it gives one (Mesa's drivers do,
/// without a context being made), or else a context of that version, made and let go at once.
/// The window library would otherwise end the process without a word inside its opening where
/// a machine has no usable driver. Errors the display reports meanwhile are counted here rather
/// than left to the C library, whose own answer to one is to end the process; the GL library's
/// lines on standard error are muted, since the game says the one that matters itself.
/// </summary>
/// <remarks>
/// Readying the driver here costs the native start a few milliseconds at most, since the window
/// library then finds it ready; a context made for the check cost about 10 ms, which the
/// driver's word saves wherever it is given.
/// </remarks>
internal static unsafe partial class OpenGlCheck
{
    private const string Library = "libGL.so.1";
    private const int RenderType = 0x8011, RgbaBit = 1, DrawableType = 0x8010, WindowBit = 1, DoubleBuffer = 5;
    private const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfile = 1;
    private const int CoreProfileVersion = 0x818A;
    private static int _errors;

    /// <summary>What is missing, in Chinese and English on one line, or null when the window can draw.</summary>
    public static string? Problem(nint display, string name)
    {
        string? problem = null;
        NativeErrorsMuted.Run(() => problem = Ask(display, name));
        return problem;
    }

    /// <summary>
    /// Readies the GL driver on the connection given, as the check does but asking nothing of
    /// its answer: for a start whose last check still holds, on a thread of its own beside the
    /// window's opening. The window library's own readying of the driver then finds the
    /// driver's libraries loaded and its one-time work done (the software renderer moves the
    /// thread that first loads it across every core in turn, to learn which share a cache).
    /// </summary>
    public static void ReadyDriver(nint display)
    {
        try
        {
            if (glXQueryExtension(display, out _, out _)) glXQueryExtensionsString(display, XDefaultScreen(display));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The window library reports for itself.
        }
    }

    private static string? Ask(nint display, string name)
    {
        var former = XSetErrorHandler(&OnError);
        _errors = 0;
        try
        {
            if (!glXQueryExtension(display, out _, out _))
                return $"缺少 OpenGL：X 显示服务不提供 GLX / no OpenGL on DISPLAY={name}: the X server offers no GLX";
            var screen = XDefaultScreen(display);
            if (DriverVersion(display, screen) is { } offered)
                return offered >= new Version(3, 3) ? null
                    : $"缺少 OpenGL 3.3：显卡驱动只提供 OpenGL {offered} / no OpenGL 3.3 on DISPLAY={name}: the graphics driver offers OpenGL {offered} only";
            return ContextMade(display, screen) ? null
                : $"缺少 OpenGL 3.3：没有可用的显卡驱动或软件绘图程序 / no OpenGL 3.3 on DISPLAY={name}: no usable graphics driver, nor a software renderer such as Mesa's llvmpipe";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"缺少 OpenGL 库 {Library} / the OpenGL library {Library} is not installed";
        }
        finally
        {
            XSetErrorHandler(former);
        }
    }

    /// <summary>
    /// The highest core version the screen's driver offers, where it says (Mesa's extension for
    /// it is listed only by a driver that was loaded, never by the fallback that draws nothing).
    /// </summary>
    private static Version? DriverVersion(nint display, int screen)
    {
        var extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, screen)) ?? "";
        if (!extensions.Split(' ').Contains("GLX_MESA_query_renderer")) return null;
        var query = (delegate* unmanaged<nint, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA");
        var version = stackalloc uint[3];
        if (query == null || query(display, screen, 0, CoreProfileVersion, version) == 0) return null;
        return new Version((int)version[0], (int)version[1]);
    }

    /// <summary>Whether a 3.3 core context can be made for a double-buffered window on the screen.</summary>
    private static bool ContextMade(nint display, int screen)
    {
        var made = false;
        var attributes = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0 };
        var configs = glXChooseFBConfig(display, screen, attributes, out var count);
        if (configs == 0) return false;
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)glXGetProcAddressARB("glXCreateContextAttribsARB");
        if (count > 0 && create != null)
        {
            var version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
            var context = create(display, *(nint*)configs, 0, 1, version);
            XSync(display, 0);
            if (context != 0)
            {
                made = _errors == 0;
                glXDestroyContext(display, context);
            }
        }
        _ = XFree(configs);
        XSync(display, 0);
        return made;
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        _errors++;
        return 0;
    }

    [LibraryImport(Library)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool glXQueryExtension(nint display, out int errorBase, out int eventBase);

    [LibraryImport(Library)]
    private static partial nint glXQueryExtensionsString(nint display, int screen);

    [LibraryImport(Library)]
    private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport(Library)]
    private static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
