using Hanmo.Platform;

namespace Hanmo;

// Every event and battle reads the data tables. A table that has not arrived, failed to load or
// is too short must not crash the board: the player gets the data tip, the event does nothing.
public partial class Game
{
    private static bool SkillTableOk => TableCheck.Has("skill_data", skill_name, skill_data, SKILL_NUM, 0);

    private static bool MasterTableOk =>
        TableCheck.Has("master_data", master_info, master_data, 5, 4)
        && TableCheck.Has("master_data", master_btn0, master_data, 5, 0)
        && TableCheck.Has("master_data", master_btn1, master_data, 5, 0);

    private static bool LuckTableOk => TableCheck.Has("luck_data", luck_info, luck_data, 7, 3);

    private static bool BattleTableOk => TableCheck.Has("battle_data", battle_info, battle_data, 3, 7);

    /// <summary>
    /// True when the tables are there. Otherwise shows the data tip and closes the panel that
    /// asked, so a player is never left in front of a panel whose button cannot work.
    /// </summary>
    internal bool TablesReady(bool tablesOk, Node? askingPanel = null)
    {
        if (tablesOk) return true;
        askingPanel?.Hide();
        makeTS(TableCheck.DataTip);
        return false;
    }
}
