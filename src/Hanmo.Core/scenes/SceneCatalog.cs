using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a new process starts in.</summary>
    public static string StartScene => GameScene.Name;

    public static void RegisterAll(Engine engine)
    {
        engine.RegisterScene(GameScene.Name, GameScene.Build);
    }
}
