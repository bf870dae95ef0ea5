using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// The controller of the menu scene "Menu": it loads the character and either sends a finished
/// one to the board or walks a new player through the creation screens, which stack one over
/// the other: role, stance, background, talents, special ability, and the end screen.
/// </summary>
public partial class Menu : PromoController
{
    public Node btn_ok = null!;
    public Node btn_video = null!;
    public Node ui_role = null!;
    public LabelPart txt_role_info = null!;
    public Node[] btn_role = new Node[4];
    public Node btn_xg_ok = null!;
    public Node btn_xg_video = null!;
    public Node ui_xg = null!;
    public LabelPart txt_xg_info = null!;
    public Node[] btn_xg = new Node[5];
    public Node btn_bj_ok = null!;
    public Node ui_bj = null!;
    public LabelPart txt_bj_info = null!;
    public Node[] btn_bj = new Node[6];
    public Node ui_tf = null!;
    public Node ui_yi_neng0 = null!;
    public Node ui_yi_neng1 = null!;
    public Node ui_end = null!;
    public Node ui_ts = null!;
    public int select_role_index;
    public int select_xg_index;
    public int select_bj_index;
    public int select_tf_index;
    public AudioSource as_btn = null!;

    protected internal override void OnActivated()
    {
        InitAdverts();
        Engine.Require.TargetFrameRate = 60;
        LoadCharacter();
        ui_role.Hide();
        ui_ts.Hide();
        ui_xg.Hide();
        ui_bj.Hide();
        ui_tf.Hide();
        ui_yi_neng0.Hide();
        ui_yi_neng1.Hide();
        ui_end.Hide();
        // A finished character goes straight to the board: this visit shows no creation screen.
        if (select_step != 0) Scene.PutOutOfReach(ui_role, ui_xg, ui_bj, ui_tf, ui_yi_neng0, ui_yi_neng1, ui_end);
        ShowLocks();
        ShowSavedCharacter();
        // The trait-point budget, and any bonus earned by video, lasts one visit to the menu.
        point_num = 10;
        point_max_num = 10;
    }

    public void btnStart()
    {
        PlayButton();
        if (select_step != 0)
        {
            Engine.Require.LoadScene("Game");
            return;
        }
        Highlight(btn_role, 0);
        txt_role_info.Text = ROEL_INFO[0];
        btn_ok.Show();
        btn_video.Hide();
        ui_role.Show();
        select_role_index = 0;
        GameLog.Info("start");
        showInser(PromoPlacement.Creation);
    }

    public void btnYS() => Engine.Require.Quit();

    /// <summary>"已有人物：红脸游侠 · 已走 3 圈" for a saved character, under the start button; a new player sees nothing there.</summary>
    public static string SavedLine(int role, int laps) => $"已有人物：{RoleNames[role]} · 已走 {laps} 圈";

    private void ShowSavedCharacter()
    {
        var line = Scene.Root.Child("txt_saved");
        var saved = select_step != 0 && role_index >= 0 && role_index < RoleNames.Length;
        line.SetShown(saved);
        if (saved) line.Label!.Text = SavedLine(role_index, Journey.Laps);
    }

    public override void makeTS(string info)
    {
        ui_ts.Child("txt_info").Label!.Text = info;
        ui_ts.Show();
    }

    public void btnTS_close()
    {
        PlayButton();
        ui_ts.Hide();
    }

    /// <summary>The menu's click sound is the player's to switch off.</summary>
    private void PlayButton()
    {
        if (is_sound == 1) as_btn.Play();
    }

    /// <summary>Hides the highlight of every choice on a screen, then shows the chosen one's.</summary>
    private static void Highlight(Node[] buttons, int index)
    {
        foreach (var b in buttons) b.Child("img_select").Hide();
        buttons[index].Child("img_select").Show();
    }
}
