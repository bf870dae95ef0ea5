namespace Hanmo.Platform;

/// <summary>Something the engine advances once per frame (sequences, moves, animations, adverts).</summary>
public interface ITicker
{
    void Tick(float dt);

    /// <summary>True while it still has work that moves on screen or waits on time.</summary>
    bool Busy { get; }

    /// <summary>
    /// How many of the next frames of <paramref name="dt"/>, up to <paramref name="most"/>, would
    /// move nothing but its own clock (no callback, no end, nothing another part could read
    /// differently); 0 when the very next one acts. By default none: every frame counts.
    /// </summary>
    int QuietFrames(float dt, int most) => 0;

    /// <summary>
    /// Passes that many quiet frames at once, leaving the clock and whatever it shows exactly as
    /// that many calls of <see cref="Tick"/> would.
    /// </summary>
    void PassQuiet(int frames, float dt)
    {
    }
}
