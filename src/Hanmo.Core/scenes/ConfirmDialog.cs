using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The small dialog that stands before a press that cannot be taken back. Its safe choice is
/// the main button and the close button at once, so Enter and Escape both keep what there is.
/// </summary>
public static class ConfirmDialog
{
    public const string Heading = "请确认";
    public const string Cancel = "取消";

    private static readonly Vector2 PanelSize = new(540, 420);
    private static readonly Vector2 HeadingSize = new(440, 60);
    private static readonly Vector2 TextSize = new(450, 130);
    private static readonly Vector2 ButtonSize = new(200, 84);
    private const float RuleWidth = 360;

    /// <summary>Builds the hidden dialog; its question and its confirming button's caption are set as it opens.</summary>
    public static Node Build(Node root, string name, Action onConfirm, Action onCancel)
    {
        var veil = Ui.Veil(root, name);
        var panel = Ui.VeilPanel(veil, PanelSize);
        var heading = Ui.Label(panel, "heading", HeadingSize, Heading, Theme.HeadingSize, Theme.Cinnabar,
            face: FontFace.Title);
        var rule = Ui.Rule(panel, RuleWidth);
        var text = Ui.Label(panel, "txt_info", TextSize, "", Theme.BodySize, Theme.Ink);
        var yes = Ui.Button(panel, "btn_yes", ButtonSize, "", onConfirm);
        var no = Ui.Button(panel, "btn_close", ButtonSize, Cancel, onCancel, primary: true, cancel: true);
        panel.LayOut(new Stack(Theme.GapSmall)
        {
            heading,
            rule,
            text.At(Anchor.Centre).Growing(),
            new Row(Theme.GapWide) { yes, no },
        }.Inset(Theme.PanelInset, Theme.PanelInset - 8));
        veil.Hide();
        return veil;
    }
}
