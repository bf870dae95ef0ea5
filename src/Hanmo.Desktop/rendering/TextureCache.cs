using System.Diagnostics;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Sprite textures by resource path, each uploaded once from the images decoded ahead: while the
/// window has nothing to draw (<see cref="UploadAhead"/>), or else the first time it is drawn. A
/// file that cannot be read or decoded is logged once and its node falls back to its plain fill.
/// When a scene loads, the textures it cannot show are let go.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly SpriteImages _images;

    public TextureCache(SpriteImages images) => _images = images;

    /// <summary>How many sprites have been uploaded so far.</summary>
    public long Uploads { get; private set; }

    public Texture2D? Get(string sprite)
    {
        if (_textures.TryGetValue(sprite, out var cached)) return cached;
        var texture = Load(sprite);
        _textures[sprite] = texture;
        return texture;
    }

    /// <summary>
    /// Uploads sprites decoded ahead and not drawn yet, for about <paramref name="budget"/>, so
    /// that a scene or panel that shows them later waits on none. False once every sprite is done.
    /// </summary>
    public bool UploadAhead(TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        var more = true;
        while (Stopwatch.GetElapsedTime(start) < budget && _images.TakeAnyReady(out var sprite, out var image, out more))
            if (!_textures.ContainsKey(sprite)) _textures[sprite] = Upload(sprite, image);
            else if (image is { } unused) Raylib.UnloadImage(unused);
        return more;
    }

    /// <summary>
    /// A scene loaded that may show these sprites: the textures an earlier scene named and this
    /// one does not are unloaded, and the decoder readies those of them not uploaded yet. A
    /// sprite no scene has named stays: it is set only as a scene starts (the player's token,
    /// the battle's portraits), so it may well be shown in this scene's first frame.
    /// </summary>
    public void Expect(IReadOnlySet<string> sprites)
    {
        // Walked by the folder's sprites (a sprite not among them holds no texture): a copy of the
        // textures to walk would be compiled as the scene loads, as the compiled-ahead build cannot hold it.
        foreach (var sprite in Assets.Folder?.SpritePaths ?? [])
        {
            if (sprites.Contains(sprite) || !_images.WasNamed(sprite) || !_textures.Remove(sprite, out var texture)) continue;
            if (texture is { } t) Raylib.UnloadTexture(t);
            _images.Returned(sprite);
        }
        _images.Expect(sprites);
    }

    private Texture2D? Load(string sprite)
    {
        var folder = Assets.Folder;
        if (folder == null) return null;
        return Upload(sprite, _images.Take(folder, sprite));
    }

    private Texture2D? Upload(string sprite, Image? decoded)
    {
        if (decoded is not { } image) return null;
        Uploads++;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (!Raylib.IsTextureValid(texture))
        {
            GameLog.Error($"sprite {sprite} could not be made into a texture");
            return null;
        }
        // Bilinear without mipmaps: trilinear sampling costs about half again the CPU of every
        // animated frame under a software renderer, and mipmaps a third more memory per sprite.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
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
