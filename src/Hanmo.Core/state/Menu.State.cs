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
    /// <summary>The six attributes (force, intellect, charm, command, politics, arts), each with its talent.</summary>
    public const int ATTRIBUTE_NUM = 6;

    public static int[] tf_level = new int[ATTRIBUTE_NUM];
    public static int[] role_value = new int[ATTRIBUTE_NUM];

    /// <summary>Roles 0 and 1 and stances 0 to 2 are open on a fresh install.</summary>
    internal static readonly int[] RoleOpenDefaults = [1, 1, 0, 0];
    internal static readonly int[] XgOpenDefaults = [1, 1, 1, 0, 0];

    /// <summary>
    /// Reads the character state from the saved settings, in the order the save was laid out.
    /// Values outside their range are clamped (see <see cref="SavedValue"/>).
    /// </summary>
    public static void LoadCharacter()
    {
        is_sound = Prefs.Get(SaveKeys.IsSound, 1);
        role_index = SavedValue.Read(SaveKeys.RoleIndex, 0, 0, role_open.Length - 1);
        xg_index = SavedValue.Read(SaveKeys.XgIndex, 0, 0, xg_open.Length - 1);
        bj_index = SavedValue.Read(SaveKeys.BjIndex, 0, 0, 5);
        yn_index = SavedValue.Read(SaveKeys.YnIndex, 0, 0, 4);
        select_step = SavedValue.Read(SaveKeys.SelectStep, 0, 0, 1);
        for (var i = 0; i < role_open.Length; i++)
            role_open[i] = SavedValue.Read(SaveKeys.RoleOpen + i, RoleOpenDefaults[i], 0, 1);
        for (var i = 0; i < xg_open.Length; i++)
            xg_open[i] = SavedValue.Read(SaveKeys.XgOpen + i, XgOpenDefaults[i], 0, 1);
        for (var i = 0; i < tf_level.Length; i++)
            tf_level[i] = SavedValue.Read(SaveKeys.TfLevel + i, 0, 0, 5);
        total_money = SavedValue.Read(SaveKeys.TotalMoney, 0, 0);
        for (var i = 0; i < role_value.Length; i++)
            role_value[i] = SavedValue.Read(SaveKeys.RoleValue + i, 0, 0);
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
