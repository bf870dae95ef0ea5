using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// A glyph atlas as a texture of one byte a pixel, its coverage, that draws as white with that
/// coverage as alpha (tinted by the text's colour like any texture). The window library has no
/// such format: its one-channel textures draw as grey and opaque, so the texture is told to read
/// its channels that way through the system's GL library. Where that library cannot be reached,
/// the atlas is made white with the coverage as alpha at two bytes a pixel, as the window
/// library would make it.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleRed = 0x8E42;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, void> TextureSetting;

    static CoverageTexture()
    {
        if (!SystemGl.TryFind("glBindTexture", out var bind) || !SystemGl.TryFind("glTexParameteri", out var setting))
        {
            GameLog.Info($"the GL library {SystemGl.Name} cannot be reached; glyph atlases take two bytes a pixel");
            return;
        }
        BindTexture = (delegate* unmanaged<int, uint, void>)bind;
        TextureSetting = (delegate* unmanaged<int, int, int, void>)setting;
    }

    /// <summary>Makes the texture on the main thread from a one-byte coverage image, which stays the caller's.</summary>
    public static Texture2D Upload(Image coverage)
    {
        if (TextureSetting == null) return UploadWithAlpha(coverage);
        var texture = Raylib.LoadTextureFromImage(coverage);
        if (!Raylib.IsTextureValid(texture)) return texture;
        BindTexture(Texture2D, texture.Id);
        // Red, green and blue read as one; alpha reads the single channel.
        for (var channel = 0; channel < 3; channel++) TextureSetting(Texture2D, SwizzleRed + channel, One);
        TextureSetting(Texture2D, SwizzleRed + 3, Red);
        BindTexture(Texture2D, 0);
        return texture;
    }

    private static Texture2D UploadWithAlpha(Image coverage)
    {
        var pixels = coverage.Width * coverage.Height;
        var white = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        var from = (byte*)coverage.Data;
        for (var i = 0; i < pixels; i++)
        {
            white[2 * i] = 255;
            white[2 * i + 1] = from[i];
        }
        var image = coverage with { Data = white, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }
}
