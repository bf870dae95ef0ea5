using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The board's ending after the boss: a heading, the character's sheet (portrait, attributes,
/// skills and the summary), what the journey came to, and the two ways on. Walking on is the
/// main and the close button, so Enter and Escape both keep the character.
/// </summary>
public static class VictoryScreen
{
    public const string Heading = "功成名就";

    /// <summary>Short enough to stop above the settings button in the dice button's row on a tall screen.</summary>
    private static readonly Vector2 PanelSize = new(640, 840);
    private static readonly Vector2 PanelSizeWide = new(1000, 870);
    private static readonly Vector2 HeadingSize = new(420, 70);

    /// <summary>The heading beside the seal, as narrow as its four characters allow.</summary>
    private static readonly Vector2 HeadingSizeBeside = new(260, 70);
    private static readonly Vector2 SealSize = new(220, 84);
    private static readonly Vector2 TextSize = new(552, 200);
    private static readonly Vector2 TextSizeWide = new(560, 300);
    private static readonly Vector2 StatsSize = new(552, 50);
    private static readonly Vector2 StatsSizeWide = new(900, 50);

    private static readonly Vector2 ButtonSize = new(200, 90);
    private const float RuleWidth = 420;

    public static Node Build(Node root, Game game)
    {
        var veil = Ui.Veil(root, "ui_victory");
        var panel = Ui.VeilPanel(veil, PanelSize, PanelSizeWide);
        var seal = Ui.Picture(panel, "img_win", SealSize, "game/img_win");
        var heading = Ui.Label(panel, "heading", HeadingSize, Heading, Theme.TitleSize, Theme.Cinnabar, face: FontFace.Title);
        var rule = Ui.Rule(panel, RuleWidth);
        var text = Ui.Label(panel, "txt_info", TextSize, "", Theme.BodySize, Theme.Ink, TextAlign.Left);
        text.Label!.MiddleVertically = false;
        var (tallSheet, wideSheet) = CharacterSheet.Build(panel, text, TextSize, TextSizeWide);
        var stats = Ui.Label(panel, "txt_stats", StatsSize, "", Theme.BodySize, Theme.Jade);
        var fresh = Ui.Button(panel, "btn_new", ButtonSize, "新的人物", game.btnVictory_new);
        var walk = Ui.Button(panel, "btn_close", ButtonSize, "继续游历", game.btnVictory_continue, primary: true,
            cancel: true);
        panel.LayOut(
            new Stack(Theme.GapSmall)
            {
                new Row(Theme.GapLarge) { seal, heading.Sized(HeadingSizeBeside) }, rule, tallSheet, stats,
                new Row(Theme.GapWide) { fresh, walk },
            }.Inset(Theme.PanelInset, Theme.GapLarge),
            new Stack(Theme.GapSmall)
            {
                new Row(Theme.GapWide) { seal, heading }, rule, wideSheet, stats.Sized(StatsSizeWide),
                new Row(Theme.GapWide) { fresh, walk },
            }.Inset(Theme.PanelInset, Theme.PanelInset));
        veil.Hide();
        return veil;
    }
}
