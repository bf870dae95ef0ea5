using System.Globalization;
using Hanmo.Platform;
using Microsoft.Data.Sqlite;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// The one table of the save, "settings": a text key and a 32-bit integer value. A file that
/// holds anything else (another program's tables, a view, a trigger), a table of another shape
/// or of other declared types, or one that refuses a write of its own shape is a damaged save; a
/// value that is not a 32-bit integer (a hand edit, another program) is brought to the nearest
/// one it stands for and logged, or passed over.
/// </summary>
internal static class SettingsTable
{
    public const string Create =
        "CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) WITHOUT ROWID";

    public const string Upsert =
        "INSERT INTO settings(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    /// <summary>A key the game never uses, written and taken back again to see that the table takes writes.</summary>
    private const string ProbeKey = "hanmo_probe";

    /// <summary>A write that leaves the table as it was.</summary>
    public const string Untouched =
        $"INSERT INTO settings(key, value) VALUES ('{ProbeKey}', 0) ON CONFLICT(key) DO NOTHING; DELETE FROM settings WHERE key = '{ProbeKey}'";

    /// <summary>Why the file cannot be the game's save, or null (also when it holds nothing yet).</summary>
    public static string? ShapeProblem(SqliteConnection connection)
    {
        var others = new List<string>();
        using (var schema = connection.CreateCommand())
        {
            // The table's own key index is made by the library; everything else was made by someone.
            schema.CommandText = "SELECT type, name FROM sqlite_schema WHERE NOT (type = 'table' AND name = 'settings') "
                + "AND NOT (type = 'index' AND name LIKE 'sqlite_autoindex_settings_%') ORDER BY name";
            using var rows = schema.ExecuteReader();
            while (rows.Read()) others.Add($"{rows.GetString(0)} {rows.GetString(1)}");
        }
        if (others.Count > 0) return "it holds what the game never made: " + string.Join(", ", others.Take(5)) + (others.Count > 5 ? ", ..." : "");
        var columns = new List<(string Name, string Type, bool Key)>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = "SELECT name, type, pk FROM pragma_table_info('settings')";
            using var rows = info.ExecuteReader();
            while (rows.Read()) columns.Add((rows.GetString(0), rows.GetString(1), rows.GetInt64(2) == 1));
        }
        if (columns.Count == 0) return null;
        var shape = columns.Select(c => c.Name.ToLowerInvariant()).Order(StringComparer.Ordinal).ToArray();
        if (!shape.SequenceEqual(["key", "value"]) || !columns.Any(c => c.Key && c.Name.Equals("key", StringComparison.OrdinalIgnoreCase)))
            return "its settings table has the columns (" + string.Join(", ", columns.Select(c => c.Name)) + ")";
        var key = columns.Single(c => c.Name.Equals("key", StringComparison.OrdinalIgnoreCase)).Type;
        var value = columns.Single(c => c.Name.Equals("value", StringComparison.OrdinalIgnoreCase)).Type;
        // A key column that turns text to numbers (or holds the row numbers) cannot keep the
        // game's keys; a value column that keeps text or fractions is read as it is (see ReadAll).
        if (Affinity(key) is not ("text" or "blob") || Affinity(value) is not ("integer" or "numeric" or "blob"))
            return $"its settings table declares the types (key {Shown(key)}, value {Shown(value)})";
        using var empty = connection.CreateCommand();
        empty.CommandText = "SELECT count(*) FROM settings WHERE key IS NULL OR value IS NULL";
        var holes = (long)empty.ExecuteScalar()!;
        return holes > 0 ? $"its settings table has {holes} rows with no key or no value" : null;
    }

    /// <summary>
    /// Writes a value of the game's own shape twice (a new key, then the same key again) in a
    /// transaction that is rolled back, so the file is left as it was. A table that refuses it
    /// (a check on its values, a constraint) would refuse every step of the game: the answer
    /// is why, or null. A refusal from the machine (<paramref name="fromOutside"/>: a lock, a
    /// full disk) says nothing about the file and is left to the writes that follow.
    /// </summary>
    public static string? RefusedProbe(SqliteConnection connection, Func<int, bool> fromOutside)
    {
        using var table = connection.CreateCommand();
        table.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'settings'";
        if ((long)table.ExecuteScalar()! == 0) return null;
        using var transaction = connection.BeginTransaction();
        using var probe = connection.CreateCommand();
        probe.Transaction = transaction;
        probe.CommandText = Upsert;
        probe.Parameters.AddWithValue("$key", ProbeKey);
        probe.Parameters.AddWithValue("$value", 1);
        try
        {
            probe.ExecuteNonQuery();
            probe.Parameters["$value"].Value = 2;
            probe.ExecuteNonQuery();
            return null;
        }
        catch (SqliteException e) when (!fromOutside(e.SqliteErrorCode))
        {
            return "its settings table refuses a write: " + e.Message;
        }
        catch (SqliteException)
        {
            return null;
        }
        finally
        {
            transaction.Rollback();
        }
    }

    /// <summary>The kind of values a column of this declared type turns what it is given into, by the library's own rules.</summary>
    private static string Affinity(string declared)
    {
        var type = declared.ToUpperInvariant();
        if (type.Contains("INT")) return "integer";
        if (type.Contains("CHAR") || type.Contains("CLOB") || type.Contains("TEXT")) return "text";
        if (type.Length == 0 || type.Contains("BLOB")) return "blob";
        if (type.Contains("REAL") || type.Contains("FLOA") || type.Contains("DOUB")) return "real";
        return "numeric";
    }

    private static string Shown(string declared) => declared.Length == 0 ? "none" : declared;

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
