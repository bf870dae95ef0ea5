using System.Globalization;
using Hanmo.Platform;

namespace Hanmo.Desktop.Storage;

/// <summary>Moves a damaged save file out of the way under a new name, so nothing is ever overwritten.</summary>
public static class SaveQuarantine
{
    /// <summary>
    /// Renames the file (and its journal files) to "save.db.corrupt-YYYYMMDD-HHMMSS", adding a
    /// counter when that name is taken. Returns the new path, or null (logged) when it cannot move.
    /// </summary>
    public static string? MoveAside(string path, DateTime? now = null)
    {
        var stamp = (now ?? DateTime.Now).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"save file {path} is damaged and cannot be moved aside: {e.Message}; it is left untouched "
                + "and progress is kept for this run only");
            return null;
        }
    }

    private static bool Exists(string aside) =>
        File.Exists(aside) || File.Exists(aside + "-wal") || File.Exists(aside + "-shm");
}
