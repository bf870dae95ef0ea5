namespace Hanmo.Simulator;

/// <summary>When a game that has not ended by the rules is called off.</summary>
public sealed record Limits(int Laps = 20, int Presses = 3000)
{
    /// <summary>Frames that one press may take to play out before the next press comes anyway.</summary>
    public const int SettleFrames = 60 * 60;
}
