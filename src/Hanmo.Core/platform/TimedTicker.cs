namespace Hanmo.Platform;

/// <summary>
/// Something played over time (a timeline, a glide) that starts on the frame after it is built
/// and goes when it is done. It keeps the time played and, for frames in which it would only move
/// that time on, lets the engine pass many at once.
/// </summary>
public abstract class TimedTicker : ITicker
{
    private readonly long _builtOnFrame;

    protected TimedTicker(Scene? owner)
    {
        var engine = Engine.Require;
        _builtOnFrame = engine.FrameCount;
        engine.AddTicker(this, owner);
    }

    public bool Finished { get; private set; }

    public bool Busy => !Finished;

    /// <summary>Seconds played.</summary>
    protected float Elapsed { get; set; }

    /// <summary>True from the first frame it played.</summary>
    protected bool Started { get; set; }

    /// <summary>True on the frame it was built in, when it does not play yet.</summary>
    protected bool JustBuilt => Engine.Require.FrameCount == _builtOnFrame;

    /// <summary>True when a frame that brings the time played to <paramref name="elapsed"/> does something more than count it.</summary>
    protected abstract bool ActsAt(float elapsed);

    /// <summary>Shows where it stands after quiet frames were passed at once.</summary>
    protected virtual void ShowElapsed()
    {
    }

    public abstract void Tick(float dt);

    public int QuietFrames(float dt, int most)
    {
        if (Finished) return most;
        if (!Started || JustBuilt) return 0;
        var elapsed = Elapsed;
        for (var n = 0; n < most; n++)
        {
            elapsed += dt;
            if (ActsAt(elapsed)) return n;
        }
        return most;
    }

    public void PassQuiet(int frames, float dt)
    {
        if (Finished || frames <= 0) return;
        // Added frame by frame, so that the time is what as many ticks would have made it.
        for (var n = 0; n < frames; n++) Elapsed += dt;
        ShowElapsed();
    }

    /// <summary>Done: it stops and leaves the engine.</summary>
    protected void Finish()
    {
        Finished = true;
        Engine.Require.RemoveTicker(this);
    }
}
