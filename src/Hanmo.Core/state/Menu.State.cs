using Hanmo.Platform;

namespace Hanmo;

// The character state: process-wide, kept across scene loads, mirrored in the saved settings.
public partial class Menu
{
    public static int role_index;
    public static int xg_index;
    public static int bj_index;
    public static int yn_index;
    public static int total_money;
    public static int point_num;
    public static int point_max_num;
    public static int is_sound;
    public static int select_step;
    public static int[] role_open = new int[4];
    public static int[] xg_open = new int[5];
    public static int[] tf_level = new int[6];
    public static int[] role_value = new int[6];

    /// <summary>Roles 0 and 1 and stances 0 to 2 are open on a fresh install.</summary>
    internal static readonly int[] RoleOpenDefaults = [1, 1, 0, 0];
    internal static readonly int[] XgOpenDefaults = [1, 1, 1, 0, 0];

    /// <summary>Reads the character state from the saved settings, in the order the save was laid out.</summary>
    public static void LoadCharacter()
    {
        is_sound = Prefs.Get(SaveKeys.IsSound, 1);
        role_index = Prefs.Get(SaveKeys.RoleIndex, 0);
        xg_index = Prefs.Get(SaveKeys.XgIndex, 0);
        bj_index = Prefs.Get(SaveKeys.BjIndex, 0);
        yn_index = Prefs.Get(SaveKeys.YnIndex, 0);
        select_step = Prefs.Get(SaveKeys.SelectStep, 0);
        for (var i = 0; i < role_open.Length; i++)
            role_open[i] = Prefs.Get(SaveKeys.RoleOpen + i, RoleOpenDefaults[i]);
        for (var i = 0; i < xg_open.Length; i++)
            xg_open[i] = Prefs.Get(SaveKeys.XgOpen + i, XgOpenDefaults[i]);
        for (var i = 0; i < tf_level.Length; i++)
            tf_level[i] = Prefs.Get(SaveKeys.TfLevel + i, 0);
        total_money = Prefs.Get(SaveKeys.TotalMoney, 0);
        for (var i = 0; i < role_value.Length; i++)
            role_value[i] = Prefs.Get(SaveKeys.RoleValue + i, 0);
    }

    /// <summary>Back to the values before any load, as at process start.</summary>
    internal static void ResetCharacterState()
    {
        role_index = xg_index = bj_index = yn_index = 0;
        total_money = point_num = point_max_num = is_sound = select_step = 0;
        Array.Clear(role_open);
        Array.Clear(xg_open);
        Array.Clear(tf_level);
        Array.Clear(role_value);
    }
}
