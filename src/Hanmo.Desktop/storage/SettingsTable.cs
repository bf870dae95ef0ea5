using System.Globalization;
using Hanmo.Platform;
using Microsoft.Data.Sqlite;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// The one table of the save, "settings": a text key and a 32-bit integer value. A table of
/// another shape is a damaged save; a value that is not a 32-bit integer (a hand edit, another
/// program) is brought to the nearest one it stands for and logged, or passed over.
/// </summary>
internal static class SettingsTable
{
    public const string Create =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID";

    /// <summary>Why the file's settings table cannot be the game's, or null (also when there is none yet).</summary>
    public static string? ShapeProblem(SqliteConnection connection)
    {
        var columns = new List<(string Name, bool Key)>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name, pk FROM pragma_table_info('settings')";
            using var rows = info.ExecuteReader();
            while (rows.Read()) columns.Add((rows.GetString(0), rows.GetInt64(1) == 1));
        }
        if (columns.Count == 0) return null;
        var shape = columns.Select(c => c.Name.ToLowerInvariant()).Order(StringComparer.Ordinal).ToArray();
        if (!shape.SequenceEqual(["key", "value"]) || !columns.Any(c => c.Key && c.Name.Equals("key", StringComparison.OrdinalIgnoreCase)))
            return "its settings table has the columns (" + string.Join(", ", columns.Select(c => c.Name)) + ")";
        using var empty = connection.CreateCommand();
        empty.CommandText = "SELECT count(*) FROM settings WHERE key IS NULL OR value IS NULL";
        var holes = (long)empty.ExecuteScalar()!;
        return holes > 0 ? $"its settings table has {holes} rows with no key or no value" : null;
    }

    public static void ReadAll(SqliteConnection connection, Dictionary<string, int> into)
    {
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT key, value, typeof(value) FROM settings WHERE key IS NOT NULL AND value IS NOT NULL";
        using var rows = read.ExecuteReader();
        while (rows.Read())
        {
            var key = rows.GetString(0);
            if (Value(rows, key) is { } value) into[key] = value;
        }
    }

    private static int? Value(SqliteDataReader rows, string key)
    {
        switch (rows.GetString(2))
        {
            case "integer":
                return Fit(key, rows.GetInt64(1), rows.GetInt64(1).ToString(CultureInfo.InvariantCulture));
            case "real":
                var real = rows.GetDouble(1);
                if (double.IsFinite(real)) return Fit(key, (long)Math.Clamp(Math.Round(real), long.MinValue, long.MaxValue), real.ToString(CultureInfo.InvariantCulture), always: true);
                break;
            case "text":
                var text = rows.GetString(1);
                if (long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                    return Fit(key, number, $"'{text}'", always: true);
                break;
        }
        GameLog.Warning($"saved {key} is not a number ({rows.GetString(2)}); it is passed over");
        return null;
    }

    private static int Fit(string key, long value, string shown, bool always = false)
    {
        var fitted = (int)Math.Clamp(value, int.MinValue, int.MaxValue);
        if (always || fitted != value)
            GameLog.Warning($"saved {key} = {shown} is not a 32-bit integer; using {fitted}");
        return fitted;
    }
}
