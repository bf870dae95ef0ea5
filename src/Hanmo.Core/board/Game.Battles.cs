using Hanmo.Platform;

namespace Hanmo;

// Battles: the encounter, the battle panel and the fight, decided at once.
public partial class Game
{
    private const int BossRecord = 2;

    /// <summary>The boss's own face across the battle panel; every other battle shows the common enemy's.</summary>
    public const string BossPortrait = "game/b_head_boss";
    public const string BossHeading = "决战首领";
    public const string BattleHeading = "交战";

    /// <summary>The numbers the last fight was decided by, for its result panel.</summary>
    private BattleOdds last_odds;

    /// <summary>Picks record 0 or 1 by the thresholds of column 5, or the last record again.</summary>
    public void randBattle()
    {
        if (!TablesReady(BattleTableOk)) return;
        battle_index = Encounter.Pick(EngineRandom.Range(0, 100), battle_data[5][0], battle_data[5][1], battle_index);
    }

    public void makeBattle()
    {
        if (!TablesReady(BattleTableOk)) return;
        OpenBattle();
    }

    private void OpenBattle()
    {
        as_battle.Play();
        ui_battle.Child("img_role").Image!.SetSprite("game/b_head" + Menu.role_index);
        var boss = battle_index == BossRecord;
        ui_battle.Child("img_enemy").Image!.SetSprite(boss ? BossPortrait : "game/b_head_en0");
        ui_battle.Child("heading").Label!.Text = boss ? BossHeading : BattleHeading;
        ui_battle.Child("txt_info").Label!.Text = battle_info[battle_index];
        view.OddsShown(Odds(battle_index, battle_count));
        ui_battle.Show();
    }

    /// <summary>
    /// The sum of the six attributes must beat the enemy; a tested attribute need only reach its
    /// requirement. Both grow with the battles already fought, won or lost.
    /// </summary>
    public void btnBattle_ok()
    {
        if (!TablesReady(BattleTableOk, ui_battle)) return;
        var b = battle_index;
        var fought = battle_count;
        last_odds = Odds(b, fought);
        var won = last_odds.Won;
        Prefs.Together(() => SaveResult(b, won));
        (won ? as_win : as_lose).Play();
        makeResult();
        ui_battle.Hide();
    }

    /// <summary>The battle's outcome, the count of battles and the records, stored as one step.</summary>
    private void SaveResult(int b, bool won)
    {
        game_win = won ? 10 : 11;
        if (won)
        {
            addPower(battle_data[6][b]);
            Journey.BattleWon();
            if (b == BossRecord)
            {
                KillBoss();
                Journey.BossBeaten();
            }
        }
        battle_count = unchecked(battle_count + 1);
        Prefs.Set(SaveKeys.BattleCount, battle_count);
        Settings.Records.BattleFought(won, b == BossRecord);
    }

    /// <summary>Record <paramref name="b"/> against the character after <paramref name="fought"/> battles.</summary>
    // The table guard has refused a tested attribute above 6 before the fight.
    private static BattleOdds Odds(int b, int fought) =>
        BattleOdds.Reckon(Menu.role_value, battle_data[0][b], battle_data[1][b], battle_data[2][b], battle_data[3][b], battle_data[4][b], fought);

    private void KillBoss()
    {
        boss_dead = 1;
        Prefs.Set(SaveKeys.BossDead, 1);
        if (!sp_boss.Shown) return;
        sp_boss.Hide();
        img_boss_ts.Hide();
    }
}
