/*
 * Keeps each table as parallel static lists: entry r of its text lists and of every number column
 * belongs to the same record.
 */
namespace Hanmo;

// The data tables: filled from the four shipped files each time the board starts.
public partial class Game
{
    public static readonly List<string> battle_info = new();
    /// <summary>
    /// Column first, then record: battle_data[2][r] comes from field 3, as column 0 is field 1.
    /// </summary>
    public static readonly List<List<int>> battle_data = new();
    public static readonly List<string> luck_info = new();
    public static readonly List<List<int>> luck_data = new();
    public static readonly List<string> master_info = new();
    public static readonly List<string> master_btn0 = new();
    public static readonly List<string> master_btn1 = new();
    public static readonly List<List<int>> master_data = new();
    public static readonly List<string> skill_name = new();
    public static readonly List<List<int>> skill_data = new();

    private static void ClearTables()
    {
        // The DataTable objects are new, but wrap these same static lists, so clearing empties
        // them in place.
        foreach (var table in DataTables()) table.Clear();
    }
}
