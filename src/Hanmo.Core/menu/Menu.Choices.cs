/*
 * Carries creation from role to stance to background to talents. Pressing a choice highlights it,
 * and btnOk then copies the selected index into the character's field and opens the next screen.
 * Roles and stances go through LockedChoice, which may want a video first; backgrounds have no
 * lock and are handled here.
 */
using Hanmo.Platform;

namespace Hanmo;

// The role, stance and background screens: highlight a choice, confirm it, open the next screen.
public partial class Menu
{
    public void btnRole(int index)
    {
        PlayButton();
        roles.Choose(index);
    }

    public void btnXg(int index)
    {
        PlayButton();
        stances.Choose(index);
    }

    public void btnBj(int index)
    {
        PlayButton();
        ChoiceButtons.Choose(btn_bj, index);
        txt_bj_info.Text = BJ_INFO[index];
        btn_bj_ok.Show();
        select_bj_index = index;
    }

    public void btnOk(int index)
    {
        PlayButton();
        switch (index)
        {
            case 0:
                role_index = select_role_index;
                stances.Open();
                GameLog.Info("select_role_index = " + select_role_index);
                break;
            case 1:
                xg_index = select_xg_index;
                go_to_bj_layer();
                GameLog.Info("select_xg_index = " + select_xg_index);
                break;
            case 2:
                bj_index = select_bj_index;
                // Charged before the talent screen opens, since that screen draws point_num;
                // BackToBackground resets it to point_max_num, so confirming again does not charge
                // twice.
                point_num -= bj_point[bj_index];
                go_to_tf_layer();
                GameLog.Info("select_bj_index = " + select_bj_index);
                break;
        }
    }

    public void go_to_bj_layer()
    {
        ChoiceButtons.SetSprites(btn_bj, "ui_bj");
        // SetSprites has just hidden every highlight, so only choice 0 needs showing.
        btn_bj[0].Child(ChoiceButtons.Highlight).Show();
        ui_bj.Child("txt_point").Label!.Text = TraitPoints.Line(point_num);
        txt_bj_info.Text = BJ_INFO[0];
        btn_bj_ok.Show();
        select_bj_index = 0;
        ui_bj.Show();
    }
}
