using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static void BuildDice(Node move)
    {
        Ui.Image(move, "sb", Vector2.Zero, new Vector2(160, 160), "game/dice1").AddArmature();
    }

    private static void BuildLapFlourish(Node next)
    {
        Ui.Image(next, "next", Vector2.Zero, new Vector2(480, 160), "game/lap_banner").AddArmature();
    }
}
