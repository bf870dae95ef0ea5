using System.Collections;
using Hanmo.Platform;

namespace Hanmo;

// Loads the four data files each time the board starts; nothing waits for it.
public partial class Game
{
    /// <summary>The four files, in the order they are read.</summary>
    private static DataTable[] DataTables() =>
    [
        new("battle_data.csv", battle_data, 1, (0, battle_info)),
        new("luck_data.csv", luck_data, 1, (0, luck_info)),
        new("master_data.csv", master_data, 5, (3, master_btn0), (4, master_btn1), (2, master_info)),
        new("skill_data.csv", skill_data, 1, (0, skill_name)),
    ];

    /// <summary>Where the game's own data files live on this kind of device.</summary>
    internal static string DataLocation(RuntimePlatform platform, string dataPath) => platform switch
    {
        RuntimePlatform.IPhone => dataPath + "/Raw",
        RuntimePlatform.Android => "jar:file://" + dataPath + "!/assets",
        _ => "file://" + dataPath + "/GameData",
    };

    internal void readCSV()
    {
        var engine = Engine.Require;
        StartRoutine(ReadTxt(DataLocation(engine.Platform, engine.DataPath)));
    }

    /// <summary>
    /// Reads the files one after another. A file that did not arrive leaves its table as it was;
    /// a file that does not parse stops the load there, its table as far as it got.
    /// </summary>
    internal static IEnumerator ReadTxt(string pat)
    {
        foreach (var table in DataTables())
        {
            var request = Engine.Require.Files.Request(pat + "/xml/" + table.File);
            yield return request;
            if (!request.IsDone)
            {
                GameLog.Warning($"data file {table.File} has not arrived; its table is kept");
                continue;
            }
            if (request.Error != null)
            {
                GameLog.Error($"data file {table.File} is missing or unreadable ({request.Error}); its table is kept");
                continue;
            }
            try
            {
                table.Fill(request.Text);
            }
            catch (FormatException e)
            {
                GameLog.Error("data load stopped: " + e.Message);
                yield break;
            }
        }
    }
}
