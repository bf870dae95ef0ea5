using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static void BuildEventPanels(Node root, Game game)
    {
        game.ui_qi_yu = Ui.Veil(root, "ui_qi_yu");
        game.ui_gao_ren = Ui.Veil(root, "ui_gao_ren");
        game.ui_luck = Ui.Veil(root, "ui_luck");
        var get = Ui.Veil(root, "ui_get");
        get.Hide();
        game.ui_get = get;
    }
}
