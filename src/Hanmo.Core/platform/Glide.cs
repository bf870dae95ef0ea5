/*
 * Eases a node to a target as a ticker: the constructor registers it with the engine, Tick
 * advances the clock and places the node, and the finishing Tick unregisters it. QuietFrames
 * counts the frames before that finish without changing state. PassQuiet then skips them in one
 * go.
 */
using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Moves a node's local position to a target over a duration, easing out, never snapping to
/// whole units. Starts on the frame after it is made.
/// </summary>
public sealed class Glide : ITicker
{
    private readonly Node _node;
    private readonly Vector2 _to;
    private readonly float _duration;
    private readonly long _builtOnFrame;
    /// <summary>
    /// Captured at the first acting Tick, so a node moved after construction glides from where it
    /// then stands.
    /// </summary>
    private Vector2 _from;
    private float _elapsed;
    private bool _started;

    private Glide(Node node, Vector2 to, float duration)
    {
        _node = node;
        _to = to;
        _duration = duration;
        var engine = Engine.Require;
        _builtOnFrame = engine.FrameCount;
        engine.AddTicker(this, node.Scene);
    }

    public static Glide Move(Node node, Vector2 to, float duration) => new(node, to, duration);

    public bool Finished { get; private set; }

    public bool Busy => !Finished;

    public int QuietFrames(float dt, int most)
    {
        if (Finished) return most;
        if (!_started || Engine.Require.FrameCount == _builtOnFrame) return 0;
        var elapsed = _elapsed;
        // With duration 1, dt 0.25 and 0.25 elapsed, the third frame would finish, so this returns
        // 2.
        for (var n = 0; n < most; n++)
        {
            elapsed += dt;
            if (Progress(elapsed) >= 1f) return n;
        }
        return most;
    }

    public void PassQuiet(int frames, float dt)
    {
        if (Finished || frames <= 0) return;
        // Added one by one, since frames * dt could round differently from Tick's sums.
        for (var n = 0; n < frames; n++) _elapsed += dt;
        Place(Progress(_elapsed));
    }

    /// <summary>
    /// A duration of zero or less finishes on the first acting Tick.
    /// </summary>
    private float Progress(float elapsed) => _duration <= 0 ? 1f : Math.Clamp(elapsed / _duration, 0f, 1f);

    private void Place(float t)
    {
        // Halfway in time, t = 0.5, gives 0.75 of the distance.
        var eased = 1f - (1f - t) * (1f - t);
        _node.LocalPosition = Vector2.Lerp(_from, _to, eased);
    }

    public void Tick(float dt)
    {
        if (Finished || Engine.Require.FrameCount == _builtOnFrame) return;
        if (!_started)
        {
            _started = true;
            _from = _node.LocalPosition;
        }
        _elapsed += dt;
        var t = Progress(_elapsed);
        Place(t);
        if (t >= 1f)
        {
            _node.LocalPosition = _to;
            Finished = true;
            Engine.Require.RemoveTicker(this);
        }
    }
}
