using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Sprite textures by resource path, each loaded once. The bytes are read here (not by the
/// native loader) so any file name works; a file that cannot be read or decoded is logged
/// once and its node falls back to its plain fill.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public Texture2D? Get(string sprite)
    {
        if (_textures.TryGetValue(sprite, out var cached)) return cached;
        var texture = Load(sprite);
        _textures[sprite] = texture;
        return texture;
    }

    private static Texture2D? Load(string sprite)
    {
        var folder = Assets.Folder;
        if (folder == null) return null;
        var file = folder.SpriteFile(sprite);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"sprite {sprite} cannot be read from {file}: {e.Message}");
            return null;
        }
        var image = Raylib.LoadImageFromMemory(".png", bytes);
        if (!Raylib.IsImageValid(image))
        {
            GameLog.Error($"sprite {sprite} is not a PNG image that can be decoded: {file}");
            return null;
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            GameLog.Error($"sprite {sprite} could not be made into a texture");
            return null;
        }
        // Mipmaps keep sprites smooth when a small window shrinks them a lot.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
