using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>Builds the board scene "Game": the ring of twelve cells, the status display and every panel.</summary>
public static partial class GameScene
{
    public const string Name = "Game";

    public const float CellSize = 150;
    public const float CellGap = 14;

    /// <summary>The frame round the ring reaches this far past the cells on every side.</summary>
    private const float BoardRim = 18;

    /// <summary>The ring is drawn up to this many times its designed size, where the screen has the room.</summary>
    private const float MostBoardZoom = 2;

    private static readonly Vector2 TokenSize = new(110, 110);
    private static readonly Vector2 BossSize = new(190, 190);
    private static readonly Vector2 BossBannerSize = new(210, 56);
    private static readonly Vector2 BossButtonSize = new(210, 62);
    private static readonly Vector2 DiceArea = new(300, 300);
    private static readonly Vector2 LapArea = new(520, 200);

    private static readonly Vector2 StatusPanelSize = new(690, 206);
    private static readonly Vector2 StatusPanelSizeWide = new(760, 440);
    private static readonly Vector2 PowerSize = new(220, 48);
    private static readonly Vector2 MoneyIconSize = new(46, 46);
    private static readonly Vector2 MoneySize = new(120, 48);
    private static readonly Vector2 TurnSize = new(170, 48);
    private static readonly Vector2 AttributeSize = new(190, 40);
    private static readonly Vector2 AttributeSizeWide = new(300, 56);
    private const float StatusRuleWidth = 560;

    private static readonly Vector2 RollSize = new(320, 104);
    private static readonly Vector2 NextSize = new(150, 80);
    private static readonly Vector2 BoardButtonSize = new(200, 84);

    /// <summary>On a wide screen the status and the buttons take a column this wide right of the ring.</summary>
    private const float SideColumnWidth = 760;

    /// <summary>Grid column and row of each cell, in the order the token travels (clockwise from top left).</summary>
    private static readonly (int Col, int Row)[] Ring =
        [(0, 0), (1, 0), (2, 0), (3, 0), (3, 1), (3, 2), (3, 3), (2, 3), (1, 3), (0, 3), (0, 2), (0, 1)];

    public static Scene Build(Engine engine)
    {
        var scene = new Scene(Name, Engine.Canvas);
        var root = scene.Root;
        var game = new Game();
        Ui.Picture(root, "bg", Engine.Canvas, "ui/bg_game").FillParent().Image!.Covers = true;
        var board = BuildBoard(root, game, out var ringParts);
        var status = BuildStatus(root, game);
        var buttons = BuildButtons(root, game);
        var rollMark = BuildOverlays(root, game);
        LayOutBoard(root, board, ringParts, status, buttons, game, rollMark);
        BuildEventPanels(root, game);
        BuildBattlePanels(root, game);
        BuildSounds(root, game);
        var skill = BuildSkillBook(scene);
        game.ui_victory = VictoryScreen.Build(root, game);
        var confirm = new Confirmation(root, "ui_confirm");
        game.ui_confirm = confirm.Veil;
        game.view = new BoardView(new RisingNumbers(root), rollMark, confirm, game.ui_battle);
        BuildTipBox(root, game);
        PlaceAsTheyOpen(engine, scene, [game.ui_qi_yu, game.ui_gao_ren, game.ui_luck, game.ui_get, game.ui_battle, game.ui_result, game.ui_zz],
            game.ui_next);
        scene.AddController(root, game);
        scene.AddController(root, skill);
        return scene;
    }

    /// <summary>
    /// The ring, its frame, the boss in the middle and the token, in the board's own units: on
    /// a wide screen the whole board is drawn larger, so a walk under way keeps its course.
    /// </summary>
    private static Node BuildBoard(Node root, Game game, out Layered ringParts)
    {
        var ring = new Grid(4, new Vector2(CellSize), CellGap);
        var side = 4 * CellSize + 3 * CellGap + 2 * BoardRim;
        var board = Ui.Node(root, "board", new Vector2(side, side));
        Ui.Picture(board, "board_ground", board.Size, "ui/board").FillParent();
        for (var i = 0; i < Game.CELL_NUM; i++)
        {
            var sprite = i == 0 ? "game/cell_start" : "game/cell_plain";
            var cell = Ui.Picture(board, "sp_pos" + i, new Vector2(CellSize), sprite);
            ring.Put(cell, Ring[i].Col, Ring[i].Row);
            game.sp_pos[i] = cell;
        }
        game.sp_pos[0].Tooltip = HoverTips.StartCell;
        // The boss, its banner and its button share the ring's inner square without touching a cell.
        var boss = Ui.Image(board, "sp_boss", BossSize, "game/boss");
        var fight = Ui.Button(boss, "btn_boss", BossButtonSize, "挑战首领", game.btnBoss, primary: true);
        game.sp_boss = boss;
        game.img_boss_ts = Ui.Image(board, "img_boss_ts", BossBannerSize, "game/img_boss_ts");
        var token = Ui.Picture(board, "sp_role", TokenSize, null);
        game.sp_role = token;
        ringParts = new Layered { ring, new Stack(Theme.GapSmall) { game.img_boss_ts, boss, fight } };
        board.LayOut(ringParts);
        // The token starts on the first cell; from then on the walk moves it.
        token.LocalPosition = ring.CellCentre(Area.Around(Vector2.Zero, board.Size), Ring[0].Col, Ring[0].Row);
        return board;
    }

    /// <summary>
    /// The status display in two groups: cultivation, silver and turn on the top line, then the
    /// six attributes in a grid under a divider (three across on a tall screen, two on a wide one).
    /// </summary>
    private static Node BuildStatus(Node root, Game game)
    {
        var panel = Ui.Panel(root, "status_panel", StatusPanelSize);
        var txt = Ui.Node(panel, "game_txt", panel.Size).FillParent();
        game.game_txt = txt;
        var power = Ui.Label(txt, "txt0", PowerSize, "", Theme.HeadingSize, Theme.Cinnabar, TextAlign.Left);
        power.Tooltip = HoverTips.Power;
        var attributes = new Node[Menu.ATTRIBUTE_NUM];
        for (var i = 0; i < Menu.ATTRIBUTE_NUM; i++)
        {
            attributes[i] = Ui.Label(txt, "txt" + (i + 1), AttributeSize, "", Theme.StatusSize, Theme.Ink, TextAlign.Left);
            attributes[i].Tooltip = HoverTips.Attribute(i);
        }
        var rule = Ui.Rule(panel, StatusRuleWidth);
        var icon = Ui.Picture(panel, "icon_money", MoneyIconSize, "game/icon_money");
        var money = Ui.Label(panel, "txt_money", MoneySize, "", Theme.HeadingSize - 4, Theme.BronzeInk, TextAlign.Left);
        money.Tooltip = HoverTips.Money;
        game.txt_money = money.Label!;
        var turn = Ui.Label(panel, "txt_turn", TurnSize, "", Theme.StatusSize, Theme.Ink, TextAlign.Right);
        turn.Tooltip = HoverTips.Turn;
        game.txt_turn = turn.Label!;

        var top = new Row(Theme.GapSmall) { power, Gap.Spare(), icon, money, Gap.Spare(), turn };
        var tall = new Grid(3, AttributeSize, Theme.GapMedium);
        var wide = new Grid(2, AttributeSizeWide, Theme.GapMedium);
        foreach (var a in attributes)
        {
            tall.Add(a.Sized(AttributeSize));
            wide.Add(a.Sized(AttributeSizeWide));
        }
        panel.LayOut(
            new Stack(Theme.GapSmall) { top, rule, tall }.Padded(Theme.PanelPadding, Theme.PanelPadding / 2),
            new Stack(Theme.GapMedium) { top, rule, wide }.Padded(Theme.PanelPadding, Theme.PanelPadding));
        return panel;
    }

    /// <summary>
    /// On a tall screen the dice button between the next-round button and the settings gear's
    /// room, the row of the other buttons under it. A wide screen has the gear in its corner,
    /// clear of the dialogs that open over the middle, and its column the dice button, the row
    /// of the others and the next-round button one under another.
    /// </summary>
    private static (LayoutBox Tall, LayoutBox Wide) BuildButtons(Node root, Game game)
    {
        var move = Ui.Button(root, "btn_move", RollSize, "掷  骰", game.btnMove, primary: true);
        move.Child("txt").Label!.FontSize = Theme.TitleSize;
        game.btn_next = Ui.Button(root, "btn_next", NextSize, "下一程", game.btnNext);
        var skill = Ui.Button(root, "btn_skill", BoardButtonSize, "技能", game.btnSkill);
        var zz = Ui.Button(root, "btn_zz", BoardButtonSize, "人物", game.btnZZ);
        var exit = Ui.Button(root, "btn_exit", BoardButtonSize, "退出", game.btnAsk_exit);
        var others = new Row(Theme.GapWide) { skill, zz, exit };
        // The gear's room is as wide as the next-round button, so the dice button stays in the middle.
        var tall = new Row(Theme.GapLarge) { new Spot(Spots.Gear, NextSize), move, game.btn_next };
        // A wide screen's column has room for each: the next-round button stands under the others.
        return (new Stack(Theme.GapLarge) { tall, others }, new Stack(Theme.GapWide) { move, others, game.btn_next.Sized(BoardButtonSize) });
    }

    /// <summary>The die, the mark it leaves over the ring once landed, and the lap banner.</summary>
    private static RollMark BuildOverlays(Node root, Game game)
    {
        var move = Ui.Node(root, "ui_move", DiceArea);
        BuildDice(move);
        game.ui_move = move;
        var rollMark = new RollMark(root, DiceArea);
        var next = Ui.Node(root, "ui_next", LapArea);
        BuildLapFlourish(next);
        game.ui_next = next;
        return rollMark;
    }

    /// <summary>
    /// A tall screen stacks the status, the ring as large as the room between them allows and
    /// the buttons; a wide one puts the ring, as large as it fits, left of a column with the status over the buttons, and its panels
    /// open over the ring. The dice and the lap banner play over the ring at its size.
    /// </summary>
    private static void LayOutBoard(Node root, Node board, Layered ringParts, Node status, (LayoutBox Tall, LayoutBox Wide) buttons, Game game, RollMark rollMark)
    {
        var follow = new Layered { new Follow(game.ui_move, board), new Follow(rollMark.Root, board) };
        // The lap banner is placed with the ring's own parts, once the boss's column has its place.
        ringParts.Add(new LapBannerSpot(game.ui_next, board, game.img_boss_ts, LapBannerSize.Y / 2, LapBannerReach));
        var tall = new Stack(Theme.GapLarge)
        {
            status.Sized(StatusPanelSize),
            board.Zoomed(MostBoardZoom).Growing(),
            buttons.Tall,
        }.Padded(Theme.ScreenMargin, Theme.ScreenMargin);
        var column = new Stack(Theme.GapWide)
        {
            status.Sized(StatusPanelSizeWide),
            new Gap(Theme.GapWide),
            buttons.Wide,
        };
        var wide = new Row(Theme.GapWide)
        {
            new Layered { board.Zoomed(MostBoardZoom), Spot.Over(Spots.Panels, board) }.Growing(),
            new Layered { new Gap(SideColumnWidth), column },
        }.Padded(Theme.GapWide, Theme.GapWide);
        var corner = new Spot(Spots.Gear, Spots.GearSize).At(Anchor.TopRight, Theme.ScreenMargin);
        root.LayOut(new Layered { tall, follow }, new Layered { wide, follow, corner });
    }

    private static void BuildSounds(Node root, Game game)
    {
        var sounds = Ui.Node(root, "sounds", Vector2.Zero);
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
