namespace Hanmo;

/// <summary>
/// A creation screen whose choices a video may have to open first: the roles and the stances.
/// What tells the two apart is written here once; the scene builds both from it and the menu
/// runs both with a <see cref="LockedChoice"/>.
/// </summary>
/// <param name="Panel">The screen's panel.</param>
/// <param name="Buttons">The name of choice button i is this followed by i.</param>
/// <param name="Info">The label that reads the highlighted choice's description.</param>
/// <param name="Confirm">The button that confirms an open choice.</param>
/// <param name="Video">The button that asks for the video opening a locked one.</param>
/// <param name="Step">The index the confirm and video buttons pass to the menu's handlers.</param>
/// <param name="Descriptions">One description per choice.</param>
/// <param name="Open">Per choice, 1 once it is open.</param>
/// <param name="OpenKey">The saved key of choice i's unlock is this followed by i.</param>
/// <param name="Unlocked">What the tip box says when a video has opened the choice.</param>
/// <param name="Sprites">The prefix of the sprites the screen gives its buttons when it opens, or null where the scene's stay.</param>
public sealed record LockedChoiceScreen(
    string Panel, string Buttons, string Info, string Confirm, string Video, int Step,
    string[] Descriptions, Func<int[]> Open, string OpenKey, string Unlocked, string? Sprites)
{
    public static readonly LockedChoiceScreen Roles = new(CreationScreens.Role, "btn_role", "txt_role_info", "btn_ok", "btn_video", 0,
        Menu.ROEL_INFO, () => Menu.role_open, SaveKeys.RoleOpen, "人物开启成功！", Sprites: null);

    public static readonly LockedChoiceScreen Stances = new(CreationScreens.Stance, "btn_xg", "txt_xg_info", "btn_xg_ok", "btn_xg_video", 1,
        Menu.XG_INFO, () => Menu.xg_open, SaveKeys.XgOpen, "性格开启成功！", Sprites: "ui_xg");
}
