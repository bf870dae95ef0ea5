namespace Hanmo;

/// <summary>The whole process-wide state of the game, as a fresh process has it.</summary>
public static class GameState
{
    /// <summary>Puts every static field back to its start value and empties the data tables.</summary>
    public static void ResetAll()
    {
        Menu.ResetCharacterState();
        Game.ResetProgressState();
        Skill.ResetInstance();
    }
}
