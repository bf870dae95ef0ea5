using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Moves a node's local position to a target over a duration, easing out, never snapping to
/// whole units. Starts on the frame after it is made.
/// </summary>
public sealed class Glide : TimedTicker
{
    private readonly Node _node;
    private readonly Vector2 _to;
    private readonly float _duration;
    private Vector2 _from;

    private Glide(Node node, Vector2 to, float duration) : base(node.Scene)
    {
        _node = node;
        _to = to;
        _duration = duration;
    }

    public static Glide Move(Node node, Vector2 to, float duration) => new(node, to, duration);

    protected override bool ActsAt(float elapsed) => Progress(elapsed) >= 1f;

    protected override void ShowElapsed() => Place(Progress(Elapsed));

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

    public override void Tick(float dt)
    {
        if (Finished || JustBuilt) return;
        if (!Started)
        {
            Started = true;
            _from = _node.LocalPosition;
        }
        Elapsed += dt;
        var t = Progress(Elapsed);
        Place(t);
        if (t >= 1f)
        {
            _node.LocalPosition = _to;
            Finish();
        }
    }
}
