using Hanmo.Platform;

namespace Hanmo;

// The talent screen: six talents raised one level per trait point, up to level 5.
public partial class Menu
{
    public void go_to_tf_layer()
    {
        for (var i = 0; i < ATTRIBUTE_NUM; i++)
        {
            var button = TalentButton(i);
            button.Image!.SetSprite("ui_tf" + i);
            button.Child("img_select").Hide();
            ShowTileLevel(i);
        }
        select_tf_index = 0;
        TalentButton(0).Child("img_select").Show();
        ShowPointsLeft();
        TalentText("txt_info").Text = "未开启";
        ui_tf.Child("btn_complete").Hide();
        ui_tf.Show();
    }

    public void btnTf(int index)
    {
        PlayButton();
        Highlight(TalentButtons(), index);
        TalentText("txt_info").Text = TalentLabel(index);
        select_tf_index = index;
        ShowRaiseLimit();
    }

    /// <summary>0 raises the highlighted talent, 1 goes back to the background screen, 2 finishes the talents.</summary>
    public void btnTf_up(int index)
    {
        PlayButton();
        switch (index)
        {
            case 0: RaiseTalent(select_tf_index); break;
            case 1: BackToBackground(); break;
            case 2:
                ui_yi_neng0.Show();
                OfferToSpendTheRest();
                break;
        }
    }

    private void RaiseTalent(int t)
    {
        if (tf_level[t] > 4)
        {
            makeTS("等级已满！");
            return;
        }
        if (point_num < 1)
        {
            makeTS("可用特质点数不足！");
            return;
        }
        ui_tf.Child("btn_complete").Show();
        if (tf_level[t] == 0) TalentButton(t).Image!.SetSprite("ui_tf" + t + "_s");
        tf_level[t] += 1;
        point_num -= 1;
        TalentText("txt_info").Text = TalentLabel(t);
        ShowTileLevel(t);
        ShowPointsLeft();
    }

    /// <summary>
    /// Points left unspent are lost once creation goes on, so the ability offer over the
    /// talents says how many are left and offers the way back to spend them.
    /// </summary>
    private void OfferToSpendTheRest()
    {
        var left = point_num > 0;
        ui_yi_neng0.Child("txt_unspent").SetShown(left);
        ui_yi_neng0.Child("btn_spend").SetShown(left);
        if (left) ui_yi_neng0.Child("txt_unspent").Label!.Text = UnspentLine(point_num);
    }

    public static string UnspentLine(int points) => $"还有 {points} 点特质点未分配，完成创建后便不能再分配。";

    /// <summary>Back from the ability offer to the talents beneath it, as they were.</summary>
    public void btnSpend()
    {
        PlayButton();
        ui_yi_neng0.Hide();
    }

    /// <summary>Each tile wears its level, so a level 1 and a level 5 talent are told apart at a glance.</summary>
    private void ShowTileLevel(int t)
    {
        var badge = TalentButton(t).Child("lv_badge");
        badge.Child("txt_lv").Label!.Text = "Lv." + tf_level[t];
        badge.SetShown(tf_level[t] > 0);
    }

    /// <summary>提升 looks unavailable with no point left or the chosen talent full; a press still says which.</summary>
    private void ShowRaiseLimit() =>
        ui_tf.Child("btn_up").Button!.AtLimit = point_num < 1 || tf_level[select_tf_index] > 4;

    /// <summary>Going back refunds every point, the background's cost included; confirming charges it again.</summary>
    private void BackToBackground()
    {
        point_num = point_max_num;
        Array.Clear(tf_level);
        ui_tf.Hide();
        go_to_bj_layer();
    }

    /// <summary>"等级2，名将" for force at level 2; "未开启" while the talent is not opened.</summary>
    private static string TalentLabel(int t)
    {
        var level = tf_level[t];
        return level == 0 ? "未开启" : "等级" + level + "，" + TF_INFO[t, level - 1];
    }

    private static string PointText() => "可用特质点数 ：" + point_num;

    /// <summary>The points left, and the button Enter presses drawn red: 提升 while points remain, then 完成.</summary>
    private void ShowPointsLeft()
    {
        TalentText("txt_point").Text = PointText();
        Scenes.Ui.DrawAsMain(ui_tf.Child("btn_up"), point_num > 0);
        Scenes.Ui.DrawAsMain(ui_tf.Child("btn_complete"), point_num <= 0);
        ShowRaiseLimit();
    }

    private Node TalentButton(int i) => ui_tf.Child("btn_s" + i);

    private Node[] TalentButtons()
    {
        var buttons = new Node[ATTRIBUTE_NUM];
        for (var i = 0; i < ATTRIBUTE_NUM; i++) buttons[i] = TalentButton(i);
        return buttons;
    }

    private LabelPart TalentText(string child) => ui_tf.Child(child).Label!;
}
