using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The role, stance and background screens.
public static partial class MenuScene
{
    private static readonly Vector2 CardSize = new(150, 190);
    private static readonly Vector2 StripSize = new(300, 84);
    private static readonly Vector2 ConfirmSize = new(320, 100);

    /// <summary>What each role card is called, under its picture.</summary>
    private static readonly string[] RoleNames = ["皇族之后", "红脸游侠", "无双猛将", "卧龙"];

    private static void BuildRole(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_role", "选择人物");
        for (var i = 0; i < menu.btn_role.Length; i++)
        {
            var index = i;
            menu.btn_role[i] = ChoiceButton(ui, "btn_role" + i, new Vector2(-255 + 170 * i, -330), CardSize,
                "ui_role" + i, framed: true, () => menu.btnRole(index));
        }
        for (var i = 0; i < RoleNames.Length; i++)
            Ui.Label(ui, "txt_name" + i, new Vector2(-255 + 170 * i, -205), new Vector2(160, 44), RoleNames[i],
                Theme.BodySize, Theme.Ink, face: FontFace.Title);
        menu.txt_role_info = InfoBox(ui, "txt_role_info", new Vector2(0, 0), new Vector2(620, 250));
        // A role is either open or locked: the unlock button takes the confirm button's place.
        menu.btn_ok = Ui.Button(ui, "btn_ok", new Vector2(0, 240), ConfirmSize, "确定", () => menu.btnOk(0),
            primary: true);
        menu.btn_video = Ui.Button(ui, "btn_video", new Vector2(0, 240), ConfirmSize, "看视频解锁",
            () => menu.btnVideo(0));
        menu.ui_role = ui;
    }

    private static void BuildStance(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_xg", "选择性格");
        for (var i = 0; i < menu.btn_xg.Length; i++)
        {
            var index = i;
            // Both sprites come from the controller when the screen opens.
            menu.btn_xg[i] = ChoiceButton(ui, "btn_xg" + i, new Vector2(0, -440 + 100 * i), StripSize, null, framed: false,
                () => menu.btnXg(index));
        }
        menu.txt_xg_info = InfoBox(ui, "txt_xg_info", new Vector2(0, 160), new Vector2(620, 240));
        menu.btn_xg_ok = Ui.Button(ui, "btn_xg_ok", new Vector2(0, 370), ConfirmSize, "确定", () => menu.btnOk(1),
            primary: true);
        menu.btn_xg_video = Ui.Button(ui, "btn_xg_video", new Vector2(0, 370), ConfirmSize, "看视频解锁",
            () => menu.btnVideo(1));
        menu.ui_xg = ui;
    }

    private static void BuildBackground(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_bj", "选择出身");
        Ui.Label(ui, "txt_point", new Vector2(0, -480), new Vector2(560, 50), "", Theme.BodySize, Theme.Bronze);
        for (var i = 0; i < menu.btn_bj.Length; i++)
        {
            var index = i;
            var pos = new Vector2(i % 2 == 0 ? -165 : 165, -380 + 100 * (i / 2));
            menu.btn_bj[i] = ChoiceButton(ui, "btn_bj" + i, pos, StripSize, null, framed: false,
                () => menu.btnBj(index));
            menu.btn_bj[i].Tooltip = HoverTips.Background(i);
        }
        menu.txt_bj_info = InfoBox(ui, "txt_bj_info", new Vector2(0, 40), new Vector2(620, 280));
        menu.btn_bj_ok = Ui.Button(ui, "btn_bj_ok", new Vector2(0, 290), ConfirmSize, "确定", () => menu.btnOk(2),
            primary: true);
        menu.ui_bj = ui;
    }
}
