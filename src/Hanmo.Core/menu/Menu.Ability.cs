using Hanmo.Platform;

namespace Hanmo;

// The special ability: offered for a video over the finished talents, drawn at random, or declined.
public partial class Menu
{
    /// <summary>0 watches a video for an ability, 1 declines and finishes, 2 continues from the drawn ability.</summary>
    public void btnYiNeng(int index)
    {
        switch (index)
        {
            case 0:
                btnVideo(3);
                break;
            case 1:
                ui_yi_neng0.Hide();
                ui_end.Show();
                go_to_end();
                break;
            case 2:
                ui_yi_neng1.Hide();
                go_to_end();
                break;
        }
    }

    /// <summary>
    /// Points left unspent are lost once creation goes on, so the ability offer over the
    /// talents says how many are left and offers the way back to spend them.
    /// </summary>
    private void OfferAbility()
    {
        ui_yi_neng0.Show();
        var left = point_num > 0;
        ui_yi_neng0.Child("txt_unspent").SetShown(left);
        ui_yi_neng0.Child("btn_spend").SetShown(left);
        if (left) ui_yi_neng0.Child("txt_unspent").Label!.Text = TraitPoints.Unspent(point_num);
    }

    /// <summary>Back from the ability offer to the talents beneath it, as they were.</summary>
    public void btnSpend()
    {
        PlayButton();
        ui_yi_neng0.Hide();
    }

    /// <summary>Draws one of the four abilities, each as likely, and shows it.</summary>
    public void go_to_yn1_layer()
    {
        yn_index = EngineRandom.Range(1, 5);
        ui_yi_neng1.Child("img_yn").Image!.SetSprite("ui_yn" + (yn_index - 1) + "_s");
        ui_yi_neng1.Child("txt_info").Label!.Text = "恭喜获得" + YN_INFO[yn_index - 1];
        ui_yi_neng1.Show();
    }
}
