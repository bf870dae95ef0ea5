using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>The message overlay both scenes share the look of: a veil, a panel, a text and a close button.</summary>
public static class TipBox
{
    public static Node Build(Node root, Action onClose)
    {
        var ts = Ui.Veil(root, "ui_ts");
        var panel = Ui.VeilPanel(ts, new Vector2(560, 330));
        Ui.Label(panel, "txt_info", new Vector2(0, -40), new Vector2(480, 170), "", Theme.BodySize + 2, Theme.Ink);
        Ui.Button(panel, "btn_close", new Vector2(0, 100), new Vector2(220, 80), "确定", onClose, primary: true, cancel: true);
        return ts;
    }
}
