using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>The message overlay both scenes share the look of: a veil, a panel, a text and a close button.</summary>
public static class TipBox
{
    private static readonly Vector2 PanelSize = new(560, 330);
    private static readonly Vector2 TextSize = new(480, 170);
    private static readonly Vector2 CloseSize = new(220, 80);

    public static Node Build(Node root, Action onClose)
    {
        var ts = Ui.Veil(root, "ui_ts");
        var panel = Ui.VeilPanel(ts, PanelSize);
        var text = Ui.Label(panel, "txt_info", TextSize, "", Theme.BodySize + 2, Theme.Ink);
        var close = Ui.Button(panel, "btn_close", CloseSize, "确定", onClose, primary: true, cancel: true);
        panel.LayOut(new Stack(Theme.GapLarge) { text, close });
        return ts;
    }
}
