namespace Hanmo.Platform;

/// <summary>
/// A timed list of callbacks and pauses. It starts playing by itself on the frame after it is
/// built, plays once and then removes itself.
/// </summary>
public sealed class Timeline : ITicker
{
    private readonly List<(float At, Action Callback)> _items = new();
    private readonly long _builtOnFrame;
    private float _length;
    private float _elapsed;
    private int _next;
    private bool _started;
    private bool _finished;

    private Timeline(Scene? owner)
    {
        var engine = Engine.Require;
        _builtOnFrame = engine.FrameCount;
        engine.AddTicker(this, owner);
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

    public bool Busy => !_finished;

    public int QuietFrames(float dt, int most)
    {
        if (_finished) return most;
        if (!_started || Engine.Require.FrameCount == _builtOnFrame) return 0;
        var elapsed = _elapsed;
        for (var n = 0; n < most; n++)
        {
            elapsed += dt;
            if (_next < _items.Count ? _items[_next].At <= elapsed + 1e-4f : elapsed + 1e-4f >= _length) return n;
        }
        return most;
    }

    public void PassQuiet(int frames, float dt)
    {
        if (_finished) return;
        for (var n = 0; n < frames; n++) _elapsed += dt;
    }

    public void Tick(float dt)
    {
        if (_finished || Engine.Require.FrameCount == _builtOnFrame) return;
        if (_started) _elapsed += dt;
        _started = true;
        while (_next < _items.Count && _items[_next].At <= _elapsed + 1e-4f)
        {
            var item = _items[_next++];
            item.Callback();
        }
        if (_next >= _items.Count && _elapsed + 1e-4f >= _length)
        {
            _finished = true;
            Engine.Require.RemoveTicker(this);
        }
    }
}
