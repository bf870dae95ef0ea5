/*
 * Runs the role, stance and background screens of character creation as a pick followed by a
 * confirm. A pick moves only the highlight, the text, the buttons and a pending select_ index;
 * btnOk copies that index into the chosen one and opens the next screen, ending at the talents.
 * The stance and background screens return to choice 0 whenever they open, so the highlight and
 * the pending index agree.
 */
using Hanmo.Platform;

namespace Hanmo;

// The role, stance and background screens: highlight a choice, confirm it, open the next screen.
public partial class Menu
{
    public void btnRole(int index)
    {
        PlayButton();
        Highlight(btn_role, index);
        txt_role_info.Text = ROEL_INFO[index];
        ShowConfirmOrVideo(btn_ok, btn_video, role_open[index]);
        select_role_index = index;
    }

    public void btnXg(int index)
    {
        PlayButton();
        Highlight(btn_xg, index);
        txt_xg_info.Text = XG_INFO[index];
        ShowConfirmOrVideo(btn_xg_ok, btn_xg_video, xg_open[index]);
        select_xg_index = index;
    }

    public void btnBj(int index)
    {
        PlayButton();
        Highlight(btn_bj, index);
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
                go_to_xg_layer();
                GameLog.Info("select_role_index = " + select_role_index);
                break;
            case 1:
                xg_index = select_xg_index;
                go_to_bj_layer();
                GameLog.Info("select_xg_index = " + select_xg_index);
                break;
            case 2:
                bj_index = select_bj_index;
                // Points are charged on confirming, so trying out backgrounds costs nothing;
                // background 3 takes 3 points. This comes before the talent screen opens because
                // that screen prints point_num.
                point_num -= bj_point[bj_index];
                go_to_tf_layer();
                GameLog.Info("select_bj_index = " + select_bj_index);
                break;
        }
    }

    /// <summary>
    /// Also reached by going back from the talents, after point_num is refunded, so the text then
    /// shows the full points.
    /// </summary>
    public void go_to_bj_layer()
    {
        // This hides every highlight, so it must run before highlight 0 is shown.
        SetChoiceSprites(btn_bj, "ui_bj");
        btn_bj[0].Child("img_select").Show();
        ui_bj.Child("txt_point").Label!.Text = PointText();
        txt_bj_info.Text = BJ_INFO[0];
        btn_bj_ok.Show();
        select_bj_index = 0;
        ui_bj.Show();
    }

    /// <summary>Opens the stance screen on stance 0, which is always open.</summary>
    private void go_to_xg_layer()
    {
        SetChoiceSprites(btn_xg, "ui_xg");
        btn_xg[0].Child("img_select").Show();
        txt_xg_info.Text = XG_INFO[0];
        btn_xg_ok.Show();
        btn_xg_video.Hide();
        select_xg_index = 0;
        ui_xg.Show();
    }

    /// <summary>A locked choice offers its unlock video instead of the confirm button.</summary>
    private static void ShowConfirmOrVideo(Node ok, Node video, int open)
    {
        // Both are hidden first, so a value other than 0 or 1 leaves neither button.
        ok.Hide();
        video.Hide();
        if (open == 1) ok.Show();
        if (open == 0) video.Show();
    }

    /// <summary>Button i shows prefix + i, and its hidden highlight the "_s" form drawn over it.</summary>
    private static void SetChoiceSprites(Node[] buttons, string prefix)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].Image!.SetSprite(prefix + i);
            var select = buttons[i].Child("img_select");
            select.Image!.SetSprite(prefix + i + "_s");
            select.Hide();
        }
    }
}
