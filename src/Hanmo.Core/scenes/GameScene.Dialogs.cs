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
        panel = Ui.Panel(veil, "panel", Vector2.Zero, size);
        var top = -size.Y / 2;
        var title = Ui.Label(panel, "heading", new Vector2(0, top + 60), new Vector2(size.X - 80, 64), heading,
            Theme.HeadingSize, Theme.Cinnabar);
        title.Label!.Face = FontFace.Title;
        Ui.Image(panel, "divider", new Vector2(0, top + 105), new Vector2(400, 16), Theme.DividerSprite).BlocksInput = false;
        return veil;
    }

    /// <summary>A picture that only decorates: clicks pass through to the panel.</summary>
    private static Node Picture(Node parent, string name, Vector2 pos, Vector2 size, string? sprite)
    {
        var n = Ui.Image(parent, name, pos, size, sprite);
        n.BlocksInput = false;
        return n;
    }
}
