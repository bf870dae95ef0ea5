using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// Guards the readers of the data tables: a table that has not arrived, failed to load or is
/// too short is reported instead of indexed.
/// </summary>
public static class TableCheck
{
    /// <summary>What the player sees when a table is missing.</summary>
    public const string DataTip = "数据加载失败，请重新进入游戏！";

    /// <summary>True when the table has at least this many records in its text list and in each of the first columns.</summary>
    public static bool Has(string table, IReadOnlyList<string> texts, List<List<int>> columns, int records, int columnCount)
    {
        var ok = texts.Count >= records && columns.Count >= columnCount;
        for (var c = 0; ok && c < columnCount; c++) ok = columns[c].Count >= records;
        if (!ok)
            GameLog.Error($"data table {table} is short: needs {records} records and {columnCount} columns, "
                + $"has {texts.Count} records and {columns.Count} columns");
        return ok;
    }

    /// <summary>
    /// True when a record's attribute number is one of the six, 1 to 6; otherwise the record is
    /// logged as bad data, for the reader to refuse it as it refuses a short table.
    /// </summary>
    public static bool NamesAttribute(string table, int record, string column, int number)
    {
        if (Game.IsAttribute(number)) return true;
        GameLog.Error($"data table {table}: record {record} has {column} {number}, not an attribute 1 to 6");
        return false;
    }
}
