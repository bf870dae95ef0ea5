using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The board's ending after the boss: a heading, the character's summary, what the journey
/// came to, and the two ways on. Walking on is the main and the close button, so Enter and
/// Escape both keep the character.
/// </summary>
public static class VictoryScreen
{
    public const string Heading = "功成名就";

    private static readonly Vector2 PanelSize = new(640, 820);
    private static readonly Vector2 HeadingSize = new(520, 70);
    private static readonly Vector2 SealSize = new(120, 120);
    private static readonly Vector2 TextSize = new(540, 240);
    private static readonly Vector2 StatsSize = new(540, 50);
    private static readonly Vector2 ButtonSize = new(240, 90);
    private const float RuleWidth = 420;

    public static Node Build(Node root, Game game)
    {
        var veil = Ui.Veil(root, "ui_victory");
        var panel = Ui.Panel(veil, "panel", PanelSize).PinTo(Anchor.Centre);
        var seal = Ui.Picture(panel, "img_win", SealSize, "game/img_win");
        var heading = Ui.Label(panel, "heading", HeadingSize, Heading, Theme.TitleSize, Theme.Cinnabar, face: FontFace.Title);
        var rule = Ui.Rule(panel, RuleWidth);
        var text = Ui.Label(panel, "txt_info", TextSize, "", Theme.BodySize, Theme.Ink, TextAlign.Left);
        text.Label!.MiddleVertically = false;
        var stats = Ui.Label(panel, "txt_stats", StatsSize, "", Theme.BodySize, Theme.Jade);
        var fresh = Ui.Button(panel, "btn_new", ButtonSize, "新的人物", game.btnVictory_new);
        var walk = Ui.Button(panel, "btn_close", ButtonSize, "继续游历", game.btnVictory_continue, primary: true,
            cancel: true);
        panel.LayOut(new Stack(Theme.GapSmall)
        {
            seal,
            heading,
            rule,
            text.At(Anchor.Top).Growing(),
            stats,
            new Gap(Theme.GapMedium),
            new Row(Theme.GapWide) { fresh, walk },
        }.Padded(Theme.PanelPadding, Theme.PanelPadding));
        veil.Hide();
        return veil;
    }
}
