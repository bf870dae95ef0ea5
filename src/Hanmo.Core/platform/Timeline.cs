namespace Hanmo.Platform;

/// <summary>
/// A timed list of callbacks and pauses. It starts playing by itself on the frame after it is
/// built, plays once and then removes itself.
/// </summary>
public sealed class Timeline : TimedTicker
{
    private readonly List<(float At, Action Callback)> _items = new();
    private float _length;
    private int _next;

    private Timeline(Scene? owner) : base(owner)
    {
    }

    /// <summary>Builds a timeline that belongs to a scene (dropped if the scene unloads first).</summary>
    public static Timeline Build(Scene? owner) => new(owner);

    public Timeline AppendCallback(Action callback)
    {
        _items.Add((_length, callback));
        return this;
    }

    public Timeline AppendInterval(float seconds)
    {
        _length += seconds;
        return this;
    }

    protected override bool ActsAt(float elapsed) =>
        _next < _items.Count ? _items[_next].At <= elapsed + 1e-4f : elapsed + 1e-4f >= _length;

    public override void Tick(float dt)
    {
        if (Finished || JustBuilt) return;
        // The first frame it plays is at time 0, so that a callback at the start runs at once.
        if (Started) Elapsed += dt;
        Started = true;
        while (_next < _items.Count && _items[_next].At <= Elapsed + 1e-4f)
        {
            var item = _items[_next++];
            item.Callback();
        }
        if (_next >= _items.Count && Elapsed + 1e-4f >= _length) Finish();
    }
}
