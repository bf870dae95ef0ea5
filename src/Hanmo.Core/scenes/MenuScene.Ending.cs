using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

// The special-ability offer and result, and the end screen with the finished character.
public static partial class MenuScene
{
    private static readonly Vector2 WideButton = new(400, 100);

    private static void BuildAbilityOffer(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_yi_neng0", "异能");
        for (var i = 0; i < Menu.YN_INFO.Length; i++)
            Ui.Picture(ui, "emblem" + i, new Vector2(-240 + 160 * i, -380), new Vector2(140, 140), "ui_yn" + i + "_s");
        InfoBox(ui, "txt_offer", new Vector2(0, -120), new Vector2(620, 220)).Text =
            "天降异象，或有奇遇。观看一段视频，即可随机获得一种异能。";
        Ui.Button(ui, "btn_watch", new Vector2(0, 120), WideButton, "看视频得异能", () => menu.btnYiNeng(0),
            primary: true);
        Ui.Button(ui, "btn_decline", new Vector2(0, 250), WideButton, "不必了，完成创建", () => menu.btnYiNeng(1));
        menu.ui_yi_neng0 = ui;
    }

    private static void BuildAbilityResult(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_yi_neng1", "获得异能");
        Ui.Picture(ui, "img_yn", new Vector2(0, -360), new Vector2(200, 200), null);
        InfoBox(ui, "txt_info", new Vector2(0, -80), new Vector2(620, 260));
        Ui.Button(ui, "btn_continue", new Vector2(0, 150), WideButton, "继续", () => menu.btnYiNeng(2), primary: true);
        menu.ui_yi_neng1 = ui;
    }

    private static void BuildEnd(Node root, Menu menu)
    {
        var ui = Screen(root, "ui_end", "人物志");
        InfoBox(ui, "txt_info", new Vector2(0, -200), new Vector2(640, 420)).FontSize = Theme.HeadingSize - 2;
        Ui.Button(ui, "btn_game", new Vector2(0, 140), WideButton, "进入游戏", menu.btnGame, primary: true);
        menu.ui_end = ui;
    }
}
