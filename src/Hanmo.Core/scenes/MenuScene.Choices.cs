using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The role, stance and background screens.
public static partial class MenuScene
{
    /// <summary>
    /// The name label is 10 wider than the card, so four names side by side need 640 plus the gaps
    /// between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(150, 190);
    private static readonly Vector2 StripSize = new(300, 84);
    private static readonly Vector2 ConfirmSize = new(320, 100);
    private static readonly Vector2 CardNameSize = new(160, 44);
    private static readonly Vector2 InfoSize = new(620, 260);
    private static readonly Vector2 PointsSize = new(560, 50);

    /// <summary>
    /// How the role screen and the stance screen differ in look: the heading, the choice's size,
    /// the sprite a card is drawn with (a card with none takes the sprites the controller sets
    /// when the screen opens), the padlock's place, and how the choices line up.
    /// </summary>
    private sealed record ChoiceLook(string Heading, Vector2 Size, string? CardSprite, Anchor LockCorner, Vector2 LockInset,
        Func<Line> Choices, Func<Node, int, Node, LayoutBox> Tile);

    private static readonly ChoiceLook RoleLook = new("选择人物", CardSize, "ui_role", Anchor.TopRight, new Vector2(6, -6),
        () => new Row(Theme.GapMedium),
        (ui, i, card) => new Stack(Theme.GapMedium)
        {
            card, Ui.Label(ui, "txt_name" + i, CardNameSize, Menu.RoleNames[i], Theme.BodySize, Theme.Ink, face: FontFace.Title),
        });

    private static readonly ChoiceLook StanceLook = new("选择性格", StripSize, null, Anchor.Right, new Vector2(-18, 0),
        () => new Stack(Theme.GapMedium), (_, _, strip) => strip);

    private static void BuildRole(Node root, Menu menu) =>
        (menu.ui_role, menu.txt_role_info, menu.btn_ok, menu.btn_video) =
        BuildLockedChoice(root, menu, LockedChoiceScreen.Roles, RoleLook, menu.btn_role, menu.btnRole);

    private static void BuildStance(Node root, Menu menu) =>
        (menu.ui_xg, menu.txt_xg_info, menu.btn_xg_ok, menu.btn_xg_video) =
        BuildLockedChoice(root, menu, LockedChoiceScreen.Stances, StanceLook, menu.btn_xg, menu.btnXg);

    /// <summary>A screen of choices that a video may have to open, each choice wearing a padlock while it is locked.</summary>
    private static (Node Panel, LabelPart Info, Node Confirm, Node Video) BuildLockedChoice(Node root, Menu menu,
        LockedChoiceScreen screen, ChoiceLook look, Node[] buttons, Action<int> choose)
    {
        var ui = Screen(root, screen.Panel, look.Heading);
        var choices = look.Choices();
        for (var i = 0; i < buttons.Length; i++)
        {
            var index = i;
            var sprite = look.CardSprite == null ? null : look.CardSprite + i;
            buttons[i] = ChoiceButton(ui, screen.Buttons + i, look.Size, sprite, framed: sprite != null, () => choose(index));
            LockMark.Add(buttons[i], 52, look.LockCorner, look.LockInset);
            choices.Add(look.Tile(ui, i, buttons[i]));
        }
        var info = InfoBox(ui, screen.Info, InfoSize);
        // A choice is either open or locked: the unlock button takes the confirm button's place.
        var confirm = Ui.Button(ui, screen.Confirm, ConfirmSize, "确定", () => menu.btnOk(screen.Step), primary: true);
        var video = Ui.Button(ui, screen.Video, ConfirmSize, "看视频解锁", () => menu.btnVideo(screen.Step), primary: true);
        LayOutScreen(ui, choices, new Stack(Theme.GapWide) { info, new Layered { confirm, video } });
        return (ui, Text(info), confirm, video);
    }

    private static void BuildBackground(Node root, Menu menu)
    {
        var ui = Screen(root, CreationScreens.Background, "选择出身");
        var points = Ui.Label(ui, "txt_point", PointsSize, "", Theme.BodySize, Theme.BronzeInk);
        var strips = new Grid(2, StripSize, Theme.GapMedium);
        for (var i = 0; i < menu.btn_bj.Length; i++)
        {
            var index = i;
            menu.btn_bj[i] = ChoiceButton(ui, "btn_bj" + i, StripSize, null, framed: false, () => menu.btnBj(index));
            menu.btn_bj[i].Tooltip = HoverTips.Background(i);
            strips.Add(menu.btn_bj[i]);
        }
        var info = InfoBox(ui, "txt_bj_info", InfoSize);
        menu.txt_bj_info = Text(info);
        menu.btn_bj_ok = Ui.Button(ui, "btn_bj_ok", ConfirmSize, "确定", () => menu.btnOk(2), primary: true);
        LayOutScreen(ui, new Stack(Theme.GapLarge) { points, strips }, new Stack(Theme.GapWide) { info, menu.btn_bj_ok });
        menu.ui_bj = ui;
    }
}
