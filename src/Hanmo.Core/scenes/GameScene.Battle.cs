using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    /// <summary>Portraits keep this size whatever the sprite: the battle panel does not fit them.</summary>
    private static readonly Vector2 PortraitSize = new(220, 220);

    private static readonly Vector2 VersusSize = new(80, 80);
    private static readonly Vector2 BattleTextSize = new(560, 110);
    private static readonly Vector2 BattleNoteSize = new(560, 40);
    private static readonly Vector2 LossReasonSize = new(520, 100);
    private static readonly Vector2 FightSize = new(320, 96);
    private static readonly Vector2 ResultPictureSize = new(420, 160);
    private static readonly Vector2 ResultLineSize = new(520, 60);
    private static readonly Vector2 ResultButtonSize = new(260, 90);
    private static readonly Vector2 AfterDefeatSize = new(240, 90);
    private static readonly Vector2 SummaryTextSize = new(552, 220);
    private static readonly Vector2 SummaryTextSizeWide = new(520, 300);
    private static readonly Vector2 CloseSize = new(240, 84);

    private static readonly Vector2 BattleSize = new(640, 760);
    private static readonly Vector2 ResultSize = new(600, 600);
    private static readonly Vector2 SummarySize = new(640, 830);
    private static readonly Vector2 SummarySizeWide = new(960, 740);

    /// <summary>
    /// On a wide screen the two sides face each other across the text and the fight button, in a
    /// panel no wider than the ring it opens over; the texts are set narrower and taller for it.
    /// </summary>
    private static readonly Vector2 BattleSizeWide = new(960, 680);
    private static readonly Vector2 BattleTextSizeWide = new(400, 170);
    private static readonly Vector2 BattleNoteSizeWide = new(400, 40);

    private static void BuildBattlePanels(Node root, Game game)
    {
        game.ui_battle = BuildBattle(root, game);
        game.ui_result = BuildResult(root, game);
        game.ui_zz = BuildSummary(root, game);
    }

    private static Node BuildBattle(Node root, Game game)
    {
        var veil = Dialog(root, "ui_battle", Game.BattleHeading, out var panel);
        var role = Ui.Picture(panel, "img_role", PortraitSize, null);
        var enemy = Ui.Picture(panel, "img_enemy", PortraitSize, null);
        var versus = Ui.Label(panel, "vs", VersusSize, "战", Theme.TitleSize, Theme.Cinnabar, face: FontFace.Title);
        var text = Ui.Label(panel, "txt_info", BattleTextSize, "", Theme.BodySize, Theme.Ink);
        // What the fight compares, so the press is not blind.
        var sum = Ui.Label(panel, "txt_sum", BattleNoteSize, "", Theme.SmallSize, Theme.Jade);
        var test = Ui.Label(panel, "txt_test", BattleNoteSize, "", Theme.SmallSize, Theme.Jade);
        var fight = Ui.Button(panel, "btn_fight", FightSize, "出战", game.btnBattle_ok, primary: true);
        var tall = new Stack(Theme.GapMedium) { new Row(Theme.GapMedium) { role, versus, enemy }, text, sum, test, fight };
        var middle = new Stack(Theme.GapMedium)
        {
            versus, text.Sized(BattleTextSizeWide), sum.Sized(BattleNoteSizeWide), test.Sized(BattleNoteSizeWide), fight,
        };
        var wide = new Row(Theme.GapMedium) { role, middle, enemy };
        LayOutDialog(game, panel, BattleSize, tall, BattleSizeWide, wide);
        return veil;
    }

    /// <summary>A won battle is closed with one button; a lost one offers the restart and the revival in its place.</summary>
    private static Node BuildResult(Node root, Game game)
    {
        var veil = Dialog(root, "ui_result", Game.ResultHeading, out var panel);
        var picture = Ui.Picture(panel, "img_result", ResultPictureSize, null);
        var line = Ui.Label(panel, "txt_info", ResultLineSize, "", Theme.HeadingSize, Theme.Jade);
        // In the same place, on a loss only: why it was lost.
        var why = Ui.Label(panel, "txt_why", LossReasonSize, "", Theme.SmallSize, Theme.Cinnabar);
        var ok = Ui.Button(panel, "btn_ok", ResultButtonSize, "确定", game.btnResult_ok, primary: true);
        var restart = Ui.Button(panel, "btn_restart", AfterDefeatSize, "重新开始", game.btnAsk_restart);
        var relive = Ui.Button(panel, "btn_relive", AfterDefeatSize, "视频复活", game.btnBattle_relive, primary: true);
        LayOutDialog(game, panel, ResultSize,
            new Stack(Theme.GapLarge) { picture, new Layered { line, why }, new Layered { ok, new Row(Theme.GapLarge) { restart, relive } } });
        return veil;
    }

    /// <summary>The character sheet: the portrait, the attributes and the skills beside the summary sentence.</summary>
    private static Node BuildSummary(Node root, Game game)
    {
        var veil = Dialog(root, "ui_zz", "人物志", out var panel);
        var text = Ui.Label(panel, "txt_info", SummaryTextSize, "", Theme.BodySize, Theme.Ink, TextAlign.Left);
        text.Label!.MiddleVertically = false;
        var (tall, wide) = CharacterSheet.Build(panel, text, SummaryTextSize, SummaryTextSizeWide);
        var close = Ui.Button(panel, "btn_close", CloseSize, "关闭", game.btnZZ_close, primary: true, cancel: true);
        LayOutDialog(game, panel, SummarySize, new Stack(Theme.GapLarge) { tall, close },
            SummarySizeWide, new Stack(Theme.GapLarge) { wide, close });
        return veil;
    }
}
