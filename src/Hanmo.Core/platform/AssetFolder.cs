using System.Buffers.Binary;
using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Reads the asset folder: sprites are PNG files under "sprites/", sounds WAV files under
/// "sounds/", the music QOA files under "music/". Sprite sizes come from the PNG header, so no image decoder is needed here.
/// </summary>
public sealed class AssetFolder
{
    private readonly Dictionary<string, Vector2> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _broken = new(StringComparer.Ordinal);
    private readonly string[] _paths = [];

    public AssetFolder(string root)
    {
        Root = root;
        var spriteDir = System.IO.Path.Combine(root, "sprites");
        if (!Directory.Exists(spriteDir)) return;
        foreach (var file in Directory.EnumerateFiles(spriteDir, "*.png", SearchOption.AllDirectories))
        {
            var rel = System.IO.Path.GetRelativePath(spriteDir, file).Replace('\\', '/');
            var key = rel[..^4];
            if (TryReadPngSize(file, out var size)) _sprites[key] = size;
            else _broken.Add(key);
        }
        _paths = new string[_sprites.Count];
        var i = 0;
        foreach (var (path, _) in _sprites) _paths[i++] = path;
        Array.Sort(_paths, StringComparer.Ordinal);
    }

    public string Root { get; }

    /// <summary>Resource paths of PNG files whose header could not be read.</summary>
    public IReadOnlyCollection<string> BrokenSprites => _broken;

    /// <summary>Resource paths of the readable sprites, in ordinal order.</summary>
    public IReadOnlyList<string> SpritePaths => _paths;

    public bool HasSprite(string path) => _sprites.ContainsKey(path);

    /// <summary>True when the sprite's file is there but is not a PNG whose size can be read.</summary>
    public bool IsBroken(string path) => _broken.Contains(path);

    public bool TryGetSpriteSize(string path, out Vector2 size) => _sprites.TryGetValue(path, out size);

    public string SpriteFile(string path) => System.IO.Path.Combine(Root, "sprites", path + ".png");

    public string SoundFile(string clip) => System.IO.Path.Combine(Root, clip + ".wav");

    /// <summary>The file of a piece of music: "music/board" is music/board.qoa.</summary>
    public string MusicFile(string piece) => System.IO.Path.Combine(Root, piece + ".qoa");

    /// <summary>
    /// Finds the asset folder next to the program or above it (a source checkout): the first
    /// "assets" folder that holds sprites or the game's data files. In a macOS app bundle the
    /// program sits in Contents/MacOS and its assets in Contents/Resources.
    /// </summary>
    public static string? Locate(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (; dir != null; dir = dir.Parent)
        {
            foreach (var candidate in (string[])[System.IO.Path.Combine(dir.FullName, "assets"),
                         System.IO.Path.Combine(dir.FullName, "Resources", "assets")])
                if (Directory.Exists(System.IO.Path.Combine(candidate, "sprites"))
                    || Directory.Exists(System.IO.Path.Combine(candidate, "GameData")))
                    return candidate;
        }
        return null;
    }

    private static bool TryReadPngSize(string file, out Vector2 size)
    {
        size = default;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var s = File.OpenRead(file);
            if (s.Read(head) != 24) return false;
            ReadOnlySpan<byte> magic = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
            if (!head[..8].SequenceEqual(magic)) return false;
            var w = BinaryPrimitives.ReadInt32BigEndian(head[16..20]);
            var h = BinaryPrimitives.ReadInt32BigEndian(head[20..24]);
            if (w <= 0 || h <= 0) return false;
            size = new Vector2(w, h);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
