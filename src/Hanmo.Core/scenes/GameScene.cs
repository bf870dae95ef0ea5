using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>Builds the board scene "Game": the ring of twelve cells, the status display and every panel.</summary>
public static partial class GameScene
{
    public const string Name = "Game";

    /// <summary>Centre of the ring on the canvas, relative to the canvas centre.</summary>
    public static readonly Vector2 BoardCentre = new(0, 20);
    public const float CellSize = 150;
    public const float CellPitch = 164;

    /// <summary>Grid column and row of each cell, in the order the token travels (clockwise from top left).</summary>
    private static readonly (int Col, int Row)[] Ring =
        [(0, 0), (1, 0), (2, 0), (3, 0), (3, 1), (3, 2), (3, 3), (2, 3), (1, 3), (0, 3), (0, 2), (0, 1)];

    public static Vector2 CellPosition(int cell)
    {
        var (col, row) = Ring[cell];
        return new Vector2((col - 1.5f) * CellPitch, (row - 1.5f) * CellPitch);
    }

    public static Scene Build(Engine engine)
    {
        var scene = new Scene(Name, Engine.Canvas);
        var root = scene.Root;
        var game = new Game();
        Ui.Picture(root, "bg", Vector2.Zero, Engine.Canvas, "ui/bg_game");
        BuildBoard(root, game);
        BuildStatus(root, game);
        BuildButtons(root, game);
        BuildOverlays(root, game);
        BuildEventPanels(root, game);
        BuildBattlePanels(root, game);
        BuildSounds(root, game);
        var skill = BuildSkillBook(scene);
        BuildTipBox(root, game);
        scene.AddController(root, game);
        scene.AddController(root, skill);
        return scene;
    }

    private static void BuildBoard(Node root, Game game)
    {
        var board = Ui.Node(root, "board", BoardCentre, new Vector2(4 * CellPitch, 4 * CellPitch));
        Ui.Picture(board, "board_ground", Vector2.Zero, new Vector2(4 * CellPitch + 36, 4 * CellPitch + 36), "ui/board");
        for (var i = 0; i < 12; i++)
        {
            var sprite = i == 0 ? "game/cell_start" : "game/cell_plain";
            var cell = Ui.Picture(board, "sp_pos" + i, CellPosition(i), new Vector2(CellSize, CellSize), sprite);
            game.sp_pos[i] = cell;
        }
        game.sp_pos[0].Tooltip = HoverTips.StartCell;
        // The boss, its banner and its button share the ring's inner square of 342 without touching a cell.
        var boss = Ui.Image(board, "sp_boss", new Vector2(0, -6), new Vector2(190, 190), "game/boss");
        Ui.Button(boss, "btn_boss", new Vector2(0, 134), new Vector2(210, 62), "挑战首领", game.btnBoss, primary: true);
        game.sp_boss = boss;
        game.img_boss_ts = Ui.Image(board, "img_boss_ts", new Vector2(0, -134), new Vector2(210, 56), "game/img_boss_ts");
        var token = Ui.Picture(board, "sp_role", CellPosition(0), new Vector2(110, 110), null);
        game.sp_role = token;
    }

    /// <summary>
    /// The status display in two groups: cultivation, silver and turn on the top line, then the
    /// six attributes in a grid under a divider, all inside the frame's ornament.
    /// </summary>
    private static void BuildStatus(Node root, Game game)
    {
        var panel = Ui.Panel(root, "status_panel", new Vector2(0, -530), new Vector2(690, 206));
        var txt = Ui.Node(panel, "game_txt", Vector2.Zero, panel.Size);
        game.game_txt = txt;
        Ui.Label(txt, "txt0", new Vector2(-190, -54), new Vector2(220, 48), "", Theme.HeadingSize, Theme.Cinnabar, TextAlign.Left)
            .Tooltip = HoverTips.Power;
        for (var i = 0; i < 6; i++)
        {
            var col = i % 3;
            var row = i / 3;
            Ui.Label(txt, "txt" + (i + 1), new Vector2(-200 + col * 205, 16 + row * 44), new Vector2(190, 40), "",
                Theme.StatusSize, Theme.Ink, TextAlign.Left).Tooltip = HoverTips.Attribute(i);
        }
        Ui.Divider(panel, -20, 560);
        Ui.Picture(panel, "icon_money", new Vector2(-10, -54), new Vector2(46, 46), "game/icon_money");
        var money = Ui.Label(panel, "txt_money", new Vector2(78, -54), new Vector2(120, 48), "", Theme.HeadingSize - 4,
            Theme.Bronze, TextAlign.Left);
        money.Tooltip = HoverTips.Money;
        game.txt_money = money.Label!;
        var turn = Ui.Label(panel, "txt_turn", new Vector2(210, -54), new Vector2(170, 48), "", Theme.StatusSize,
            Theme.Ink, TextAlign.Right);
        turn.Tooltip = HoverTips.Turn;
        game.txt_turn = turn.Label!;
    }

    private static void BuildButtons(Node root, Game game)
    {
        Ui.Button(root, "btn_move", new Vector2(0, 455), new Vector2(320, 104), "掷  骰", game.btnMove, primary: true)
            .Child("txt").Label!.FontSize = Theme.TitleSize;
        game.btn_next = Ui.Button(root, "btn_next", new Vector2(262, 455), new Vector2(150, 80), "下一程", game.btnNext);
        Ui.Button(root, "btn_skill", new Vector2(-240, 585), new Vector2(200, 84), "技能", game.btnSkill);
        Ui.Button(root, "btn_zz", new Vector2(0, 585), new Vector2(200, 84), "人物", game.btnZZ);
        Ui.Button(root, "btn_exit", new Vector2(240, 585), new Vector2(200, 84), "退出", game.btnEixt);
    }

    private static void BuildOverlays(Node root, Game game)
    {
        var move = Ui.Node(root, "ui_move", BoardCentre, new Vector2(300, 300));
        BuildDice(move);
        game.ui_move = move;
        var next = Ui.Node(root, "ui_next", BoardCentre, new Vector2(520, 200));
        BuildLapFlourish(next);
        game.ui_next = next;
    }

    private static void BuildSounds(Node root, Game game)
    {
        var sounds = Ui.Node(root, "sounds", Vector2.Zero, Vector2.Zero);
        game.as_btn = Ui.Sound(sounds, "as_btn", "sounds/btn");
        game.as_lvup = Ui.Sound(sounds, "as_lvup", "sounds/lvup");
        game.as_read = Ui.Sound(sounds, "as_read", "sounds/read");
        game.as_move = Ui.Sound(sounds, "as_move", "sounds/move");
        game.as_next = Ui.Sound(sounds, "as_next", "sounds/next");
        game.as_get = Ui.Sound(sounds, "as_get", "sounds/get");
        game.as_say = Ui.Sound(sounds, "as_say", "sounds/say");
        game.as_get_no = Ui.Sound(sounds, "as_get_no", "sounds/get_no");
        game.as_show = Ui.Sound(sounds, "as_show", "sounds/show");
        game.as_battle = Ui.Sound(sounds, "as_battle", "sounds/battle");
        game.as_win = Ui.Sound(sounds, "as_win", "sounds/win");
        game.as_lose = Ui.Sound(sounds, "as_lose", "sounds/lose");
    }

    private static void BuildTipBox(Node root, Game game)
    {
        var ts = TipBox.Build(root, game.btnTS_close);
        ts.Hide();
        game.ui_ts = ts;
    }
}
