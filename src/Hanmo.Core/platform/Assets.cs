using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// The shipped sprites, by resource path ("game/img_r0" is sprites/game/img_r0.png under the
/// asset folder). Both hosts use the same catalog, so a test sees exactly what a player sees.
/// </summary>
public static class Assets
{
    private static readonly HashSet<string> Reported = new();
    private static AssetFolder? _folder;

    /// <summary>The asset folder in use; null until a host sets it (then every sprite is missing).</summary>
    public static AssetFolder? Folder
    {
        get => _folder;
        set { _folder = value; lock (Reported) Reported.Clear(); }
    }

    public static bool HasSprite(string path) => _folder?.HasSprite(path) ?? false;

    public static bool TryGetSpriteSize(string path, out Vector2 size)
    {
        size = default;
        return _folder != null && _folder.TryGetSpriteSize(path, out size);
    }

    internal static void ReportMissingSprite(string path)
    {
        lock (Reported)
            if (!Reported.Add(path)) return;
        // A file that is there but damaged is worth a different word to whoever reads the log.
        GameLog.Error(_folder?.IsBroken(path) == true
            ? $"sprite {path} is damaged, not a readable PNG: {_folder.SpriteFile(path)}"
            : $"sprite not found: {path}");
    }
}
