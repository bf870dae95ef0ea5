using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    /// <summary>
    /// The look every event and battle panel shares: a veil that dims the board and takes its
    /// clicks, and a centred framed panel with a brush heading over a divider.
    /// </summary>
    private static Node Dialog(Node root, string name, Vector2 size, string heading, out Node panel)
    {
        var veil = Ui.Veil(root, name);
        panel = Ui.VeilPanel(veil, size);
        var top = -size.Y / 2;
        Ui.Label(panel, "heading", new Vector2(0, top + 60), new Vector2(size.X - 80, 64), heading,
            Theme.HeadingSize, Theme.Cinnabar, face: FontFace.Title);
        Ui.Divider(panel, top + 105);
        return veil;
    }
}
