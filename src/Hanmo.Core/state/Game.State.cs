using Hanmo.Platform;

namespace Hanmo;

// The progress state: process-wide, kept across scene loads, mirrored in the saved settings.
public partial class Game
{
    public const int MAX_TURN = 5;
    public const int SKILL_NUM = 5;

    /// <summary>The cells of the ring, cell 0 the start.</summary>
    public const int CELL_NUM = 12;

    public static int move_count;
    public static int[] skill_open = new int[SKILL_NUM];
    public static int[] skill_lv = new int[SKILL_NUM];
    public static int[] skill_read = new int[SKILL_NUM];
    public static int battle_count;
    public static int boss_dead;
    public static int turn_count;
    public static int power;

    /// <summary>Outcome of the last battle: 10 won, 11 lost, 0 none since the board started.</summary>
    public static int game_win;

    /// <summary>Reads the progress state, skill by skill, then the counters; out-of-range values are clamped.</summary>
    public static void LoadProgress()
    {
        for (var i = 0; i < SKILL_NUM; i++)
        {
            skill_read[i] = SavedValue.Read(SaveKeys.SkillRead + i, 0, 0, 1);
            skill_open[i] = SavedValue.Read(SaveKeys.SkillOpen + i, 0, 0, 1);
            skill_lv[i] = SavedValue.Read(SaveKeys.SkillLv + i, 0, 0);
        }
        boss_dead = SavedValue.Read(SaveKeys.BossDead, 0, 0, 1);
        battle_count = SavedValue.Read(SaveKeys.BattleCount, 0, 0);
        turn_count = SavedValue.Read(SaveKeys.TurnCount, 0, 0, MAX_TURN);
        power = SavedValue.Read(SaveKeys.Power, 0, 0);
    }

    public static void addMoney(int num)
    {
        Menu.total_money = Changed(Menu.total_money, num);
        Prefs.Set(SaveKeys.TotalMoney, Menu.total_money);
    }

    public static void addPower(int num)
    {
        power = Changed(power, num);
        Prefs.Set(SaveKeys.Power, power);
    }

    /// <summary>Changes one attribute (index 0 to 5); it never drops below 0 and has no upper bound but the largest number the save holds.</summary>
    public static void addValue(int index, int num)
    {
        Menu.role_value[index] = Math.Max(0, Changed(Menu.role_value[index], num));
        Prefs.Set(SaveKeys.RoleValue + index, Menu.role_value[index]);
    }

    /// <summary>A value after a gain or a loss, held at the ends of the save's 32-bit range instead of wrapping past them.</summary>
    private static int Changed(int value, int num) => (int)Math.Clamp((long)value + num, int.MinValue, int.MaxValue);

    /// <summary>
    /// Wipes the character and its progress after a lost battle (or a won game), stored as one
    /// step. Money, unlocked roles and stances, the sound flag and the records stay.
    /// </summary>
    public static void resetSave() => Prefs.Together(WipeCharacter);

    private static void WipeCharacter()
    {
        for (var i = 0; i < SKILL_NUM; i++)
        {
            skill_read[i] = skill_open[i] = skill_lv[i] = 0;
            Prefs.Set(SaveKeys.SkillRead + i, 0);
            Prefs.Set(SaveKeys.SkillOpen + i, 0);
            Prefs.Set(SaveKeys.SkillLv + i, 0);
        }
        for (var i = 0; i < Menu.role_value.Length; i++)
        {
            Menu.role_value[i] = 0;
            Prefs.Set(SaveKeys.RoleValue + i, 0);
        }
        turn_count = boss_dead = power = battle_count = 0;
        Prefs.Set(SaveKeys.BossDead, 0);
        Prefs.Set(SaveKeys.TurnCount, 0);
        Prefs.Set(SaveKeys.BattleCount, 0);
        Prefs.Set(SaveKeys.Power, 0);
        Menu.role_index = Menu.xg_index = Menu.bj_index = Menu.yn_index = 0;
        Prefs.Set(SaveKeys.RoleIndex, 0);
        Prefs.Set(SaveKeys.XgIndex, 0);
        Prefs.Set(SaveKeys.BjIndex, 0);
        Prefs.Set(SaveKeys.YnIndex, 0);
        for (var i = 0; i < Menu.tf_level.Length; i++)
        {
            Menu.tf_level[i] = 0;
            Prefs.Set(SaveKeys.TfLevel + i, 0);
        }
        Menu.select_step = 0;
        Prefs.Set(SaveKeys.SelectStep, 0);
        Journey.Wipe();
    }

    internal static void ResetProgressState()
    {
        move_count = battle_count = boss_dead = turn_count = power = game_win = 0;
        Array.Clear(skill_open);
        Array.Clear(skill_lv);
        Array.Clear(skill_read);
        ClearTables();
        // A fresh process has no board yet; the board of an engine left running must not answer share().
        instance = null;
    }
}
