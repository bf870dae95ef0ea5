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
            button.Child(ChoiceButtons.Highlight).Hide();
            ShowTileLevel(i);
        }
        select_tf_index = 0;
        TalentButton(0).Child(ChoiceButtons.Highlight).Show();
        ShowPointsLeft();
        TalentText("txt_info").Text = TalentTitle.NotOpened;
        ui_tf.Child("btn_complete").Hide();
        ui_tf.Show();
    }

    public void btnTf(int index)
    {
        PlayButton();
        ChoiceButtons.Choose(TalentButtons(), index);
        TalentText("txt_info").Text = TalentTitle.Label(index, tf_level[index]);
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
            case 2: OfferAbility(); break;
        }
    }

    private void RaiseTalent(int t)
    {
        if (TraitPoints.Refusal(tf_level[t], point_num) is { } refusal)
        {
            makeTS(refusal);
            return;
        }
        ui_tf.Child("btn_complete").Show();
        if (tf_level[t] == 0) TalentButton(t).Image!.SetSprite("ui_tf" + t + "_s");
        tf_level[t] += 1;
        point_num -= 1;
        TalentText("txt_info").Text = TalentTitle.Label(t, tf_level[t]);
        ShowTileLevel(t);
        ShowPointsLeft();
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
        ui_tf.Child("btn_up").Button!.AtLimit = TraitPoints.Refusal(tf_level[select_tf_index], point_num) != null;

    /// <summary>Going back refunds every point, the background's cost included; confirming charges it again.</summary>
    private void BackToBackground()
    {
        point_num = point_max_num;
        Array.Clear(tf_level);
        ui_tf.Hide();
        go_to_bj_layer();
    }

    /// <summary>The points left, and the button Enter presses drawn as the main one: 提升 while points remain, then 完成.</summary>
    private void ShowPointsLeft()
    {
        TalentText("txt_point").Text = TraitPoints.Line(point_num);
        view.MainChanged(ui_tf.Child("btn_up"), point_num > 0);
        view.MainChanged(ui_tf.Child("btn_complete"), point_num <= 0);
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
