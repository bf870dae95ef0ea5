using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static readonly Vector2 DialogHeadingSize = new(400, 64);
    private const float DialogRuleWidth = 400;

    /// <summary>
    /// The look every event and battle panel shares: a veil that dims the board and takes its
    /// clicks, and a centred framed panel with a brush heading over a divider.
    /// </summary>
    private static Node Dialog(Node root, string name, string heading, out Node panel)
    {
        var veil = Ui.Veil(root, name);
        panel = Ui.Panel(veil, "panel", Vector2.One);
        Ui.Label(panel, "heading", DialogHeadingSize, heading, Theme.HeadingSize, Theme.Cinnabar, face: FontFace.Title);
        Ui.Rule(panel, DialogRuleWidth);
        return veil;
    }

    /// <summary>A dialog laid out alike on every screen: its body under the heading, the panel at this size.</summary>
    private static void LayOutDialog(Game game, Node panel, Vector2 size, LayoutBox body) => LayOutDialog(game, panel, size, body, size, body);

    /// <summary>
    /// A dialog with a body and size of its own on a tall screen and on a wide one: the body
    /// stands centred in the room under the heading and its divider, and the panel opens clear
    /// of the token's cell. Where the room beside the token is narrower than the panel, a wide
    /// screen's dialog takes its tall form, and a tall form narrower still is set again for the
    /// width, its texts on more lines and the panel taller, rather than drawn smaller.
    /// </summary>
    private static void LayOutDialog(Game game, Node panel, Vector2 tallSize, LayoutBox tall, Vector2 wideSize, LayoutBox wide)
    {
        var heading = panel.Child("heading");
        var rule = panel.Child("divider");
        LayoutBox Frame(LayoutBox body) =>
            new Stack(Theme.GapSmall) { heading, rule, body.Growing() }.Inset(Theme.PanelInset, Theme.GapLarge);
        var narrowest = new Reflowing(Frame(tall));
        var portrait = new DialogForms([(tallSize, Frame(tall))], narrowest);
        var landscape = new DialogForms(
            tallSize.X < wideSize.X ? [(wideSize, Frame(wide)), (tallSize, Frame(tall))] : [(wideSize, Frame(wide))], narrowest);
        panel.LayOut(portrait, landscape);
        OpenBesideToken(game, panel, portrait, landscape);
    }
}
