namespace Hanmo.Simulator;

/// <summary>How a simulated game ended.</summary>
public enum Outcome
{
    /// <summary>The boss battle was won.</summary>
    BossBeaten,

    /// <summary>A battle was lost and the player chose to start again.</summary>
    Lost,

    /// <summary>The lap cap came first.</summary>
    LapCap,

    /// <summary>The press cap came first (only a player who presses at random gets there).</summary>
    PressCap,
}
