using System.Runtime.InteropServices;

namespace Hanmo.Desktop.X11;

/// <summary>The C library's report of an error the X server sent, as far as its codes.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct XError
{
    public readonly int Type;
    public readonly nint Display;
    public readonly nuint ResourceId;
    public readonly nuint Serial;
    public readonly byte ErrorCode;
    /// <summary>The major code of the request refused: the core request's, or the extension's.</summary>
    public readonly byte RequestCode;
    /// <summary>The extension's own request within it.</summary>
    public readonly byte MinorCode;
}
