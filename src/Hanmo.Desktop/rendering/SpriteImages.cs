using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Decodes sprites on a worker thread ahead of their first drawing, so that drawing a sprite
/// for the first time costs only its upload and a new scene shows without a stall. At the start
/// every sprite is decoded, the menu's first; a decoder made to hold the rest decodes only those
/// the loaded scene may show until <see cref="DecodeTheRest"/>, so that while the window opens it
/// takes no more of the machine than the first frame needs. When a scene loads (<see cref="Expect"/>) the
/// sprites it may show come first, then those no scene has named yet (most likely the next
/// scene's); a decoded image that an earlier scene named and this one does not is let go rather
/// than held for the session. A sprite not decoded yet when it is first drawn is decoded on the spot,
/// or waited for if the worker is decoding it. The worker decodes outside the lock, so a scene that
/// loads or a sprite taken never waits behind a decode of another file.
/// </summary>
public sealed class SpriteImages : IDisposable
{
    private readonly object _lock = new();
    private readonly Dictionary<string, Image?> _ready = new(StringComparer.Ordinal);
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);
    private readonly HashSet<string> _named = new(StringComparer.Ordinal);
    private readonly AssetFolder _folder;
    private readonly Thread _worker;
    private string[] _ahead;
    private int _next;
    private bool _stop;
    private bool _restHeld;

    /// <summary>The sprite the worker is decoding now, outside the lock; null between files.</summary>
    private string? _decoding;

    /// <summary>What the last scene loaded may show; a sprite decoded for an earlier one meanwhile is let go.</summary>
    private IReadOnlySet<string> _expected = new HashSet<string>();

    /// <summary>The bytes of the file being decoded, kept between files: one buffer for the worker, one for decodes on the spot.</summary>
    private byte[] _aheadFile = [], _spotFile = [];

    /// <param name="holdTheRest">Decode ahead only what a loaded scene may show, until <see cref="DecodeTheRest"/>.</param>
    public SpriteImages(AssetFolder folder, bool holdTheRest = false)
    {
        _folder = folder;
        _restHeld = holdTheRest;
        // The menu's and the other screens' first, the board's last, each in the folder's order.
        _ahead = [.. folder.SpritePaths.Where(p => !OnTheBoard(p)), .. folder.SpritePaths.Where(OnTheBoard)];
        _worker = new Thread(DecodeAhead) { IsBackground = true, Name = "sprite decoder" };
        _worker.Start();
    }

    private static bool OnTheBoard(string sprite) => sprite.StartsWith("game/", StringComparison.Ordinal);

    /// <summary>The sprites decoded and not yet taken, for a look at what is held.</summary>
    public IReadOnlyCollection<string> Held
    {
        get
        {
            lock (_lock) return _ready.Keys.ToArray();
        }
    }

    /// <summary>The decoded image of a sprite, now owned by the caller; null when it cannot be read.</summary>
    public Image? Take(AssetFolder folder, string sprite)
    {
        lock (_lock)
        {
            _taken.Add(sprite);
            // Half decoded already: wait for it rather than decode it twice.
            while (_decoding == sprite) Monitor.Wait(_lock);
            if (_ready.Remove(sprite, out var image)) return image;
            return Decode(folder, sprite, ref _spotFile);
        }
    }

    /// <summary>
    /// Some sprite decoded ahead and not taken yet, now owned by the caller; false when none is
    /// ready at the moment. <paramref name="more"/> is false once the decoder has nothing left to
    /// decode and every sprite it decoded has been taken (until the next scene loads).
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
            more = _decoding != null;
            for (var i = _next; i < _ahead.Length && !more; i++) more = !_taken.Contains(_ahead[i]);
            (sprite, image) = ("", null);
            return false;
        }
    }

    /// <summary>
    /// A scene loaded that may show these sprites: those of them not drawn yet are decoded
    /// ahead, then those no scene has named; a decoded image named by an earlier scene and not
    /// by this one is let go.
    /// </summary>
    public void Expect(IReadOnlySet<string> sprites)
    {
        lock (_lock)
        {
            _named.UnionWith(sprites);
            _expected = sprites;
            // A dictionary may lose entries while it is walked.
            foreach (var (held, image) in _ready)
            {
                if (Wanted(held)) continue;
                _ready.Remove(held);
                if (image is { } i) Raylib.UnloadImage(i);
            }
            _ahead = sprites.Order(StringComparer.Ordinal)
                .Concat(_folder.SpritePaths.Where(s => !_named.Contains(s)).Order(StringComparer.Ordinal)).ToArray();
            _next = 0;
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Kept once decoded: the loaded scene may show it, or no scene has named it yet (called under the lock).</summary>
    private bool Wanted(string sprite) => _expected.Contains(sprite) || !_named.Contains(sprite);

    /// <summary>Whether a scene that loaded so far named the sprite as one it may show.</summary>
    public bool WasNamed(string sprite)
    {
        lock (_lock) return _named.Contains(sprite);
    }

    /// <summary>Lets the decoder go on past the sprites the loaded scene may show.</summary>
    public void DecodeTheRest()
    {
        lock (_lock)
        {
            _restHeld = false;
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>The texture made from a taken sprite is gone: a scene that may show it has it decoded ahead again.</summary>
    public void Returned(string sprite)
    {
        lock (_lock) _taken.Remove(sprite);
    }

    private void DecodeAhead()
    {
        while (NextToDecode() is { } sprite)
        {
            var image = Decode(_folder, sprite, ref _aheadFile);
            lock (_lock)
            {
                _decoding = null;
                // Not kept when taken on the spot meanwhile, or named by an earlier scene and not by the one loaded since.
                if (!_stop && !_taken.Contains(sprite) && Wanted(sprite)) _ready[sprite] = image;
                else if (image is { } unused) Raylib.UnloadImage(unused);
                Monitor.PulseAll(_lock);
            }
        }
    }

    /// <summary>The next sprite for the worker, waiting while there is none; null once the decoder stops.</summary>
    private string? NextToDecode()
    {
        lock (_lock)
        {
            while (!_stop)
            {
                if (_next >= _ahead.Length || _restHeld && !_expected.Contains(_ahead[_next]))
                {
                    Monitor.Wait(_lock);
                    continue;
                }
                var sprite = _ahead[_next++];
                if (_taken.Contains(sprite) || _ready.ContainsKey(sprite)) continue;
                _decoding = sprite;
                return sprite;
            }
            return null;
        }
    }

    /// <summary>
    /// Reads and decodes one sprite (the bytes are read here, so any file name works), into the
    /// buffer given, kept for the next file rather than an array per file.
    /// </summary>
    private static unsafe Image? Decode(AssetFolder folder, string sprite, ref byte[] buffer)
    {
        var file = folder.SpriteFile(sprite);
        int length;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (stream.Length > int.MaxValue) throw new IOException("the file is too large for a sprite");
            length = (int)stream.Length;
            if (buffer.Length < length) buffer = new byte[length];
            stream.ReadExactly(buffer, 0, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"sprite {sprite} cannot be read from {file}: {e.Message}");
            return null;
        }
        if (PngCheck.Problem(buffer.AsSpan(0, length)) is { } why)
        {
            GameLog.Error($"sprite {sprite} is not a PNG image that can be decoded ({why}): {file}");
            return null;
        }
        Image image;
        fixed (byte* type = ".png\0"u8)
        fixed (byte* bytes = buffer)
            image = Raylib.LoadImageFromMemory((sbyte*)type, bytes, length);
        if (!Raylib.IsImageValid(image))
        {
            GameLog.Error($"sprite {sprite} is not a PNG image that can be decoded: {file}");
            return null;
        }
        return image.Format == PixelFormat.UncompressedR8G8B8 ? WithOpaqueAlpha(image) : image;
    }

    /// <summary>
    /// An opaque sprite (the backgrounds) at four bytes a pixel: the graphics driver keeps every
    /// texture at four, and converting three to four itself costs the main thread about as much
    /// again as the copy (about 1 ms of the first frame for the menu's background under the
    /// software renderer).
    /// </summary>
    private static unsafe Image WithOpaqueAlpha(Image rgb)
    {
        var pixels = rgb.Width * rgb.Height;
        var from = (byte*)rgb.Data;
        // The window library's own allocator, which frees every image.
        var to = (byte*)Raylib.MemAlloc((uint)(pixels * 4));
        if (to == null) return rgb;
        for (var i = 0; i < pixels; i++)
        {
            to[4 * i] = from[3 * i];
            to[4 * i + 1] = from[3 * i + 1];
            to[4 * i + 2] = from[3 * i + 2];
            to[4 * i + 3] = 255;
        }
        Raylib.UnloadImage(rgb);
        return rgb with { Data = to, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stop = true;
            Monitor.PulseAll(_lock);
        }
        _worker.Join();
        foreach (var image in _ready.Values)
            if (image is { } i) Raylib.UnloadImage(i);
        _ready.Clear();
    }
}
