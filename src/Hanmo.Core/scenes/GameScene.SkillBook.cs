using Hanmo.Platform;

namespace Hanmo.Scenes;

public static partial class GameScene
{
    private static Controller? BuildSkillBook(Node root, Game game) => null;
}
