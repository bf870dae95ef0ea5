using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a new process starts in: the menu, the only one that loads the character.</summary>
    public static string StartScene => MenuScene.Name;

    public static void RegisterAll(Engine engine)
    {
        engine.RegisterScene(MenuScene.Name, MenuScene.Build);
        engine.RegisterScene(GameScene.Name, GameScene.Build);
    }
}
