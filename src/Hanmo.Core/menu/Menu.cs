using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// The controller of the menu scene "Menu": it loads the character and either sends a finished
/// one to the board or walks a new player through the creation screens, which stack one over
/// the other: role, stance, background, talents, special ability, and the end screen.
/// </summary>
public partial class Menu(IMenuView view) : PromoController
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
    public int select_bj_index;
    public int select_tf_index;
    public AudioSource as_btn = null!;

    private LockedChoice roles = null!;
    private LockedChoice stances = null!;

    /// <summary>The role highlighted on the role screen.</summary>
    public int select_role_index => roles.Selected;

    /// <summary>The stance highlighted on the stance screen.</summary>
    public int select_xg_index => stances.Selected;

    protected internal override void OnCreated()
    {
        roles = new LockedChoice(LockedChoiceScreen.Roles, ui_role, btn_role, txt_role_info, btn_ok, btn_video, view);
        stances = new LockedChoice(LockedChoiceScreen.Stances, ui_xg, btn_xg, txt_xg_info, btn_xg_ok, btn_xg_video, view);
    }

    protected internal override void OnActivated()
    {
        InitAdverts();
        Engine.Require.TargetFrameRate = 60;
        LoadCharacter();
        var screens = CreationScreens.InOrder.Select(name => Scene.Root.Child(name)).ToArray();
        foreach (var screen in screens) screen.Hide();
        ui_ts.Hide();
        // A finished character goes straight to the board: this visit shows no creation screen.
        if (select_step != 0) Scene.PutOutOfReach(screens);
        roles.ShowLocks();
        stances.ShowLocks();
        ShowSavedCharacter();
        // The trait-point budget, and any bonus earned by video, lasts one visit to the menu.
        point_num = TraitPoints.Budget;
        point_max_num = TraitPoints.Budget;
    }

    /// <summary>The menu's click sound is the player's to switch off.</summary>
    private void PlayButton()
    {
        if (is_sound == 1) as_btn.Play();
    }
}
