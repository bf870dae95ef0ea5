using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static void BuildBattlePanels(Node root, Game game)
    {
        game.ui_battle = Ui.Veil(root, "ui_battle");
        game.ui_result = Ui.Veil(root, "ui_result");
        game.ui_zz = Ui.Veil(root, "ui_zz");
    }
}
