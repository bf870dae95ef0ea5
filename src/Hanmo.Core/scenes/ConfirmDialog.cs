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
    private static readonly Vector2 ButtonSize = new(200, 84);

    /// <summary>Builds the hidden dialog; its question and its confirming button's caption are set as it opens.</summary>
    public static Node Build(Node root, string name, Action onConfirm, Action onCancel)
    {
        var veil = Ui.Veil(root, name);
        veil.FillParent();
        var panel = Ui.Panel(veil, "panel", Vector2.Zero, PanelSize);
        panel.PinTo(Anchor.Centre);
        var heading = Ui.Label(panel, "heading", Vector2.Zero, new Vector2(440, 60), Heading, Theme.HeadingSize,
            Theme.Cinnabar, face: FontFace.Title);
        var divider = Ui.Divider(panel, 0, 360);
        var text = Ui.Label(panel, "txt_info", Vector2.Zero, new Vector2(450, 130), "", Theme.BodySize, Theme.Ink);
        var yes = Ui.Button(panel, "btn_yes", Vector2.Zero, ButtonSize, "", onConfirm);
        var no = Ui.Button(panel, "btn_close", Vector2.Zero, ButtonSize, Cancel, onCancel, primary: true);
        panel.LayOut(new Stack(spacing: 10, padding: 36)
        {
            heading,
            divider,
            text.At(Anchor.Centre).Growing(),
            new Row(spacing: 40) { yes, no },
        });
        veil.Hide();
        return veil;
    }
}
