namespace Hanmo.Simulator;

/// <summary>
/// When a game that has not ended by the rules is called off, and how its time passes: by
/// default a stretch of frames in which only clocks move is passed at once (with the same
/// result as running it), <paramref name="EveryFrame"/> runs each frame of 1/60 s.
/// </summary>
public sealed record Limits(int Laps = 20, int Presses = 3000, bool EveryFrame = false)
{
    /// <summary>Frames that one press may take to play out before the next press comes anyway.</summary>
    public const int SettleFrames = 60 * 60;
}
