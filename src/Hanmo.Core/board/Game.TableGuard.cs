using Hanmo.Platform;

namespace Hanmo;

// Every event and battle reads the data tables. A table that has not arrived, failed to load, is
// too short or names an attribute that does not exist must not crash the board nor pay a blank
// reward: the player gets the data tip, the event does nothing.
public partial class Game
{
    /// <summary>The records each event draws from: five masters, seven turns of luck, three battles.</summary>
    private const int MasterRecords = 5;
    private const int LuckRecords = 7;
    private const int BattleRecords = 3;

    private static bool SkillTableOk => TableCheck.Has("skill_data", skill_name, skill_data, SKILL_NUM, 0);

    private static bool MasterTableOk =>
        TableCheck.Has("master_data", master_info, master_data, MasterRecords, 4)
        && TableCheck.Has("master_data", master_btn0, master_data, MasterRecords, 0)
        && TableCheck.Has("master_data", master_btn1, master_data, MasterRecords, 0)
        && MasterCodesValid();

    private static bool LuckTableOk => TableCheck.Has("luck_data", luck_info, luck_data, LuckRecords, 3) && LuckAttributesValid();

    private static bool BattleTableOk =>
        TableCheck.Has("battle_data", battle_info, battle_data, BattleRecords, 7) && TestedAttributesValid();

    /// <summary>A code up to 49 is an attribute number; 50, 100 and the other codes are not.</summary>
    private static bool MasterCodesValid()
    {
        for (var r = 0; r < MasterRecords; r++)
            for (var choice = 0; choice < 2; choice++)
            {
                var code = master_data[2 * choice][r];
                if (code <= Rewards.AttributeCodeLast && !TableCheck.NamesAttribute("master_data", r, $"choice {choice} code", code)) return false;
            }
        return true;
    }

    /// <summary>A gain (kind 0) or a loss (kind 1) names its attribute; any other kind changes nothing anyway.</summary>
    private static bool LuckAttributesValid()
    {
        for (var r = 0; r < LuckRecords; r++)
            if (luck_data[0][r] is 0 or 1 && !TableCheck.NamesAttribute("luck_data", r, "attribute", luck_data[1][r])) return false;
        return true;
    }

    /// <summary>A tested attribute of 0 or below means none; above that it must be one of the six.</summary>
    private static bool TestedAttributesValid()
    {
        for (var r = 0; r < BattleRecords; r++)
            if (battle_data[2][r] >= 1 && !TableCheck.NamesAttribute("battle_data", r, "tested attribute", battle_data[2][r])) return false;
        return true;
    }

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
