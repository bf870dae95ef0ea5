namespace Hanmo.Platform;

/// <summary>Something the engine advances once per frame (sequences, moves, animations, adverts).</summary>
public interface ITicker
{
    void Tick(float dt);

    /// <summary>True while it still has work that moves on screen or waits on time.</summary>
    bool Busy { get; }
}
