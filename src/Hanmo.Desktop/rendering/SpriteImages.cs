using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Decodes every sprite of the asset folder on a worker thread while the window opens and the first screens are drawn. Drawing a sprite for the first
/// time then costs only its upload, and a new scene shows without a stall. A sprite not decoded
/// yet when it is first drawn is decoded on the spot. The menu's sprites come first.
/// </summary>
public sealed class SpriteImages : IDisposable
{
    private readonly object _lock = new();
    private readonly Dictionary<string, Image?> _ready = new(StringComparer.Ordinal);
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);
    private readonly Thread _worker;
    private volatile bool _stop;

    /// <summary>The bytes of the file being decoded, kept between files (every decode holds the lock).</summary>
    private byte[] _file = [];

    public SpriteImages(AssetFolder folder)
    {
        var order = folder.SpritePaths.OrderBy(p => p.StartsWith("game/", StringComparison.Ordinal)).ThenBy(p => p, StringComparer.Ordinal).ToArray();
        _worker = new Thread(() => DecodeAll(folder, order)) { IsBackground = true, Name = "sprite decoder" };
        _worker.Start();
    }

    /// <summary>The decoded image of a sprite, now owned by the caller; null when it cannot be read.</summary>
    public Image? Take(AssetFolder folder, string sprite)
    {
        lock (_lock)
        {
            _taken.Add(sprite);
            return _ready.Remove(sprite, out var image) ? image : Decode(folder, sprite);
        }
    }

    /// <summary>
    /// Some sprite decoded ahead and not taken yet, now owned by the caller; false when none is
    /// ready at the moment. <paramref name="more"/> is false once the decoder is done and every sprite it decoded has been taken.
    /// </summary>
    public bool TakeAnyReady(out string sprite, out Image? image, out bool more)
    {
        lock (_lock)
        {
            foreach (var (name, decoded) in _ready)
            {
                _ready.Remove(name);
                _taken.Add(name);
                (sprite, image) = (name, decoded);
                more = true;
                return true;
            }
            more = _worker.IsAlive;
            (sprite, image) = ("", null);
            return false;
        }
    }

    private void DecodeAll(AssetFolder folder, string[] sprites)
    {
        foreach (var sprite in sprites)
        {
            if (_stop) return;
            lock (_lock)
            {
                if (_stop || _taken.Contains(sprite) || _ready.ContainsKey(sprite)) continue;
                _ready[sprite] = Decode(folder, sprite);
            }
        }
    }

    /// <summary>
    /// Reads and decodes one sprite (the bytes are read here, so any file name works), into the
    /// one buffer kept for it rather than an array per file.
    /// </summary>
    private unsafe Image? Decode(AssetFolder folder, string sprite)
    {
        var file = folder.SpriteFile(sprite);
        int length;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (stream.Length > int.MaxValue) throw new IOException("the file is too large for a sprite");
            length = (int)stream.Length;
            if (_file.Length < length) _file = new byte[length];
            stream.ReadExactly(_file, 0, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"sprite {sprite} cannot be read from {file}: {e.Message}");
            return null;
        }
        if (PngCheck.Problem(_file.AsSpan(0, length)) is { } why)
        {
            GameLog.Error($"sprite {sprite} is not a PNG image that can be decoded ({why}): {file}");
            return null;
        }
        Image image;
        fixed (byte* type = ".png\0"u8)
        fixed (byte* bytes = _file)
            image = Raylib.LoadImageFromMemory((sbyte*)type, bytes, length);
        if (!Raylib.IsImageValid(image))
        {
            GameLog.Error($"sprite {sprite} is not a PNG image that can be decoded: {file}");
            return null;
        }
        return image;
    }

    public void Dispose()
    {
        _stop = true;
        _worker.Join();
        foreach (var image in _ready.Values)
            if (image is { } i) Raylib.UnloadImage(i);
        _ready.Clear();
    }
}
