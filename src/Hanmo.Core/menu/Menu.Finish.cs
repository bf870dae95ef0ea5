/*
 * Ends creation, whether the ability was declined or drawn: go_to_end saves the character through
 * Prefs.Together, then fills and shows the end screen, from which btnGame loads the board.
 */
using Hanmo.Platform;

namespace Hanmo;

// The finished character: saved in one step, summed up on the end screen, then off to the board.
public partial class Menu
{
    public void go_to_end()
    {
        Prefs.Together(SaveCharacter);
        ui_end.Child("txt_info").Label!.Text = getStrZZ();
        view.SheetOpened(ui_end.Child("box_txt_info"));
        ui_end.Show();
    }

    private void SaveCharacter()
    {
        total_money = BJ_MONEY[bj_index];
        Prefs.Set(SaveKeys.TotalMoney, total_money);
        Prefs.Set(SaveKeys.RoleIndex, role_index);
        Prefs.Set(SaveKeys.XgIndex, xg_index);
        Prefs.Set(SaveKeys.BjIndex, bj_index);
        Prefs.Set(SaveKeys.YnIndex, yn_index);
        for (var i = 0; i < tf_level.Length; i++)
            Prefs.Set(SaveKeys.TfLevel + i, tf_level[i]);
        for (var i = 0; i < role_value.Length; i++)
        {
            // Each attribute starts at ten times its talent's level: level 3 gives 30, an unraised
            // talent 0.
            role_value[i] = 10 * tf_level[i];
            GameLog.Info("@@@@ " + role_value[i]);
            Prefs.Set(SaveKeys.RoleValue + i, role_value[i]);
        }
        // A nonzero step makes btnStart load the game directly instead of opening the role screen.
        select_step = 1;
        Prefs.Set(SaveKeys.SelectStep, select_step);
        Settings.Records.CharacterCreated();
    }

    public void btnGame() => Engine.Require.LoadScene("Game");
}
