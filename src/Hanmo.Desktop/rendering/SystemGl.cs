using System.Runtime.InteropServices;

namespace Hanmo.Desktop.Rendering;

/// <summary>The system's own GL library, for the few calls the window library does not offer.</summary>
internal static class SystemGl
{
    public static readonly string Name = OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    private static readonly IntPtr Library = NativeLibrary.TryLoad(Name, out var library) ? library : IntPtr.Zero;

    /// <summary>The address of a function the library exports; false where the library or the function is missing.</summary>
    public static bool TryFind(string function, out IntPtr address)
    {
        address = IntPtr.Zero;
        return Library != IntPtr.Zero && NativeLibrary.TryGetExport(Library, function, out address);
    }
}
