using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static void BuildEventPanels(Node root, Game game)
    {
        game.ui_qi_yu = BuildAdventure(root, game);
        game.ui_gao_ren = BuildMaster(root, game);
        game.ui_luck = BuildLuck(root, game);
        game.ui_get = BuildReward(root, game);
    }

    private static Node BuildAdventure(Node root, Game game)
    {
        var veil = Dialog(root, "ui_qi_yu", new Vector2(600, 660), "奇遇", out var panel);
        Ui.Picture(panel, "img_box", new Vector2(0, -120), new Vector2(180, 180), "game/img_p10");
        Ui.Label(panel, "txt_info", new Vector2(0, 20), new Vector2(520, 90), "古道旁埋着一只旧宝箱，似有宝物藏于其中。",
            Theme.BodySize, Theme.Ink);
        Ui.Button(panel, "btn_open", new Vector2(0, 140), new Vector2(360, 96), "观看视频开启", game.btnQY_open, primary: true);
        Ui.Button(panel, "btn_close", new Vector2(0, 250), new Vector2(240, 80), "离开", game.btnQY_close, cancel: true);
        return veil;
    }

    private static Node BuildMaster(Node root, Game game)
    {
        var veil = Dialog(root, "ui_gao_ren", new Vector2(600, 720), "高人指点", out var panel);
        Ui.Picture(panel, "img_master", new Vector2(0, -158), new Vector2(140, 140), "game/img_p11");
        Ui.Label(panel, "txt_info", new Vector2(0, -10), new Vector2(520, 150), "", Theme.BodySize, Theme.Ink);
        Ui.Button(panel, "btn0", new Vector2(0, 120), new Vector2(500, 90), "", () => game.btnGaoRen_btn(0));
        Ui.Button(panel, "btn1", new Vector2(0, 230), new Vector2(500, 90), "", () => game.btnGaoRen_btn(1));
        return veil;
    }

    private static Node BuildLuck(Node root, Game game)
    {
        var veil = Dialog(root, "ui_luck", new Vector2(600, 620), "运势", out var panel);
        Ui.Picture(panel, "img_luck", new Vector2(0, -115), new Vector2(140, 140), "game/img_p12");
        Ui.Label(panel, "txt_info", new Vector2(0, 30), new Vector2(520, 120), "", Theme.BodySize, Theme.Ink);
        Ui.Button(panel, "btn_ok", new Vector2(0, 200), new Vector2(280, 96), "知道了", game.btnLuck_ok, primary: true);
        return veil;
    }

    /// <summary>The reward panel starts hidden: the board's start-up leaves it as the scene has it.</summary>
    private static Node BuildReward(Node root, Game game)
    {
        var veil = Dialog(root, "ui_get", new Vector2(560, 560), Game.GainHeading, out var panel);
        Ui.Picture(panel, "img", new Vector2(0, -70), new Vector2(120, 120), null);
        Ui.Label(panel, "txt_info", new Vector2(0, 50), new Vector2(480, 60), "", Theme.HeadingSize, Theme.Ink);
        Ui.Label(panel, "txt_info2", new Vector2(0, -20), new Vector2(480, 100), "", Theme.TitleSize, Theme.Jade);
        Ui.Button(panel, "btn_close", new Vector2(0, 190), new Vector2(240, 84), Game.GainClose, game.btnGet_close, primary: true,
            cancel: true);
        veil.Hide();
        return veil;
    }
}
