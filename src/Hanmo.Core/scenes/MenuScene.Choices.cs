using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The role, stance and background screens.
public static partial class MenuScene
{
    private static readonly Vector2 CardSize = new(150, 190);
    private static readonly Vector2 StripSize = new(300, 84);
    private static readonly Vector2 ConfirmSize = new(320, 100);
    private static readonly Vector2 CardNameSize = new(160, 44);
    private static readonly Vector2 InfoSize = new(620, 260);
    private static readonly Vector2 PointsSize = new(560, 50);

    private static void BuildRole(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_role", "选择人物");
        var cards = new Row(Theme.GapMedium);
        for (var i = 0; i < menu.btn_role.Length; i++)
        {
            var index = i;
            menu.btn_role[i] = ChoiceButton(ui, "btn_role" + i, CardSize, "ui_role" + i, framed: true, () => menu.btnRole(index));
            LockMark.Add(menu.btn_role[i], 52, Anchor.TopRight, new Vector2(6, -6));
            var name = Ui.Label(ui, "txt_name" + i, CardNameSize, Menu.RoleNames[i], Theme.BodySize, Theme.Ink, face: FontFace.Title);
            cards.Add(new Stack(Theme.GapMedium) { menu.btn_role[i], name });
        }
        var info = InfoBox(ui, "txt_role_info", InfoSize);
        menu.txt_role_info = Text(info);
        // A role is either open or locked: the unlock button takes the confirm button's place.
        menu.btn_ok = Ui.Button(ui, "btn_ok", ConfirmSize, "确定", () => menu.btnOk(0), primary: true);
        menu.btn_video = Ui.Button(ui, "btn_video", ConfirmSize, "看视频解锁", () => menu.btnVideo(0), primary: true);
        LayOutScreen(ui, cards, new Stack(Theme.GapWide) { info, new Layered { menu.btn_ok, menu.btn_video } });
        menu.ui_role = ui;
    }

    private static void BuildStance(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_xg", "选择性格");
        var strips = new Stack(Theme.GapMedium);
        for (var i = 0; i < menu.btn_xg.Length; i++)
        {
            var index = i;
            // Both sprites come from the controller when the screen opens.
            menu.btn_xg[i] = ChoiceButton(ui, "btn_xg" + i, StripSize, null, framed: false, () => menu.btnXg(index));
            LockMark.Add(menu.btn_xg[i], 52, Anchor.Right, new Vector2(-18, 0));
            strips.Add(menu.btn_xg[i]);
        }
        var info = InfoBox(ui, "txt_xg_info", InfoSize);
        menu.txt_xg_info = Text(info);
        menu.btn_xg_ok = Ui.Button(ui, "btn_xg_ok", ConfirmSize, "确定", () => menu.btnOk(1), primary: true);
        menu.btn_xg_video = Ui.Button(ui, "btn_xg_video", ConfirmSize, "看视频解锁", () => menu.btnVideo(1), primary: true);
        LayOutScreen(ui, strips, new Stack(Theme.GapWide) { info, new Layered { menu.btn_xg_ok, menu.btn_xg_video } });
        menu.ui_xg = ui;
    }

    private static void BuildBackground(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_bj", "选择出身");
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
