namespace Hanmo.Desktop.Rendering;

/// <summary>
/// The kept frame's texture stored with its bytes in the order of the window's own buffer, where
/// the GL says what that order is. A copy between two buffers of one layout, the same size and
/// no scaling is then a plain copy of memory for a software renderer (Mesa's, under Xvfb and on
/// machines with no graphics driver), where drawing the texture as a quad runs a shader over
/// every pixel of the window, on every core, in every frame shown.
/// </summary>
internal static unsafe class WindowLikeTexture
{
    private const uint Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint ReadFormat = 0x8B9B;
    private const uint ReadType = 0x8B9A;

    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage;
    private static readonly delegate* unmanaged<uint, int*, void> GetInteger;

    static WindowLikeTexture()
    {
        // Only Mesa's software renderer is known to gain; elsewhere the texture stays as the window library makes it.
        if (!OperatingSystem.IsLinux() || !SystemGl.TryFind("glTexImage2D", out var texImage) || !SystemGl.TryFind("glGetIntegerv", out var getInteger)) return;
        TexImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)texImage;
        GetInteger = (delegate* unmanaged<uint, int*, void>)getInteger;
    }

    /// <summary>
    /// The order and type of the bytes the GL reads the bound read buffer in most cheaply, which
    /// is how it holds them; 0 where it cannot say.
    /// </summary>
    public static long ReadLayout()
    {
        if (GetInteger == null) return 0;
        int format = 0, type = 0;
        GetInteger(ReadFormat, &format);
        GetInteger(ReadType, &type);
        return format == 0 || type == 0 ? 0 : (long)format << 32 | (uint)type;
    }

    /// <summary>
    /// Gives the texture new storage of this size with the window's usual byte order (blue, green,
    /// red, alpha): a format left to the GL to choose and handed data in that order is stored in
    /// it. False where the GL's functions could not be found, and the texture is left as it was.
    /// </summary>
    public static bool Store(uint texture, int width, int height)
    {
        if (TexImage == null) return false;
        Raylib_cs.Rlgl.EnableTexture(texture);
        TexImage(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        Raylib_cs.Rlgl.DisableTexture();
        return true;
    }
}
