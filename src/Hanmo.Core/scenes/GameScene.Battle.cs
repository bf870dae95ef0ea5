using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    /// <summary>Portraits keep this size whatever the sprite: the battle panel does not fit them.</summary>
    private static readonly Vector2 PortraitSize = new(220, 220);

    private static void BuildBattlePanels(Node root, Game game)
    {
        game.ui_battle = BuildBattle(root, game);
        game.ui_result = BuildResult(root, game);
        game.ui_zz = BuildSummary(root, game);
    }

    private static Node BuildBattle(Node root, Game game)
    {
        var veil = Dialog(root, "ui_battle", new Vector2(640, 760), "交战", out var panel);
        Ui.Picture(panel, "img_role", new Vector2(-160, -150), PortraitSize, null);
        Ui.Picture(panel, "img_enemy", new Vector2(160, -150), PortraitSize, null);
        Ui.Label(panel, "vs", new Vector2(0, -150), new Vector2(80, 80), "战", Theme.TitleSize, Theme.Cinnabar,
            face: FontFace.Title);
        Ui.Label(panel, "txt_info", new Vector2(0, 20), new Vector2(560, 110), "", Theme.BodySize, Theme.Ink);
        // What the fight compares, so the press is not blind.
        Ui.Label(panel, "txt_sum", new Vector2(0, 105), new Vector2(560, 40), "", Theme.SmallSize, Theme.Jade);
        Ui.Label(panel, "txt_test", new Vector2(0, 147), new Vector2(560, 40), "", Theme.SmallSize, Theme.Jade);
        Ui.Button(panel, "btn_fight", new Vector2(0, 250), new Vector2(320, 96), "出战", game.btnBattle_ok, primary: true);
        return veil;
    }

    private static Node BuildResult(Node root, Game game)
    {
        var veil = Dialog(root, "ui_result", new Vector2(600, 600), "战果", out var panel);
        Ui.Picture(panel, "img_result", new Vector2(0, -95), new Vector2(420, 160), null);
        Ui.Label(panel, "txt_info", new Vector2(0, 40), new Vector2(520, 60), "", Theme.HeadingSize, Theme.Jade);
        // In the same place, on a loss only: why it was lost.
        Ui.Label(panel, "txt_why", new Vector2(0, 40), new Vector2(520, 100), "", Theme.SmallSize, Theme.Cinnabar);
        Ui.Button(panel, "btn_ok", new Vector2(0, 170), new Vector2(260, 90), "确定", game.btnResult_ok, primary: true);
        Ui.Button(panel, "btn_restart", new Vector2(-135, 170), new Vector2(240, 90), "重新开始", game.btnAsk_restart);
        Ui.Button(panel, "btn_relive", new Vector2(135, 170), new Vector2(240, 90), "视频复活", game.btnBattle_relive,
            primary: true);
        return veil;
    }

    private static Node BuildSummary(Node root, Game game)
    {
        var veil = Dialog(root, "ui_zz", new Vector2(620, 640), "人物志", out var panel);
        var text = Ui.Label(panel, "txt_info", new Vector2(0, 5), new Vector2(540, 330), "", Theme.BodySize + 2, Theme.Ink,
            TextAlign.Left).Label!;
        text.MiddleVertically = false;
        Ui.Button(panel, "btn_close", new Vector2(0, 230), new Vector2(240, 84), "关闭", game.btnZZ_close, primary: true,
            cancel: true);
        return veil;
    }
}
