namespace Hanmo.Platform;

// The frame loop: activation, tickers, fixed steps and the frames that change nothing.
public sealed partial class Engine
{
    public const float FixedStep = 0.02f;

    /// <summary>
    /// The most real time one frame may add, however long the frame really took: after a stall
    /// (a dragged window, a busy machine) the game carries on where it was instead of running a
    /// burst of fixed steps and walks to catch up.
    /// </summary>
    public const float LongestFrame = 0.1f;

    private readonly List<(ITicker Ticker, Scene? Owner)> _tickers = new();
    // A snapshot reused every frame: a callback may add or remove tickers while the frame walks
    // them, and a fresh copy per frame would be garbage on every frame.
    private readonly List<(ITicker Ticker, Scene? Owner)> _tickerPass = new();
    private double _fixedAccumulator;

    public long FrameCount { get; private set; }

    public int TickerCount => _tickers.Count;

    /// <summary>Adds a per-frame ticker; tickers of a scene are dropped when it unloads.</summary>
    public void AddTicker(ITicker ticker, Scene? owner)
    {
        _tickers.Add((ticker, owner));
    }

    public void RemoveTicker(ITicker ticker) => _tickers.RemoveAll(t => t.Ticker == ticker);

    /// <summary>True when something moves or waits on time, so the host must keep frames coming.</summary>
    public bool Busy
    {
        get
        {
            if (_pendingScene != null || _clicks.Count > 0 || _keys.Count > 0 || Routines.AnyWaiting) return true;
            foreach (var (ticker, _) in _tickers)
                if (ticker.Busy) return true;
            if (Scene == null) return false;
            foreach (var c in Scene.ControllerList)
                if (!c.Activated) return true;
            return false;
        }
    }

    /// <summary>
    /// One frame: activation, input (clicks, then keys), routines, tickers, fixed steps, then a
    /// pending scene load, whose controllers are activated at once. The real time is capped at <see cref="LongestFrame"/>, then scaled by
    /// the game speed; the fixed steps are as many as fit the time elapsed, with the rest carried.
    /// </summary>
    public void Frame(float realDt)
    {
        var dt = Math.Clamp(realDt, 0f, LongestFrame) * Speed;
        FrameCount++;
        ActivatePending();
        while (_clicks.Count > 0) DeliverClick(_clicks.Dequeue());
        while (_keys.Count > 0)
            if (Keyboard.Handle(_keys.Dequeue()) is { } target) DeliverClick(target.WorldCentre);
        Routines.Tick();
        TickTickers(dt);
        _fixedAccumulator += dt;
        while (_fixedAccumulator >= FixedStep - 1e-7)
        {
            _fixedAccumulator -= FixedStep;
            FixedSteps();
        }
        if (_pendingScene != null)
        {
            SwapScene();
            // The new scene's controllers start before it is first drawn, as they hide what the
            // scene holds ready (its panels), which would otherwise show for one frame.
            ActivatePending();
        }
        FrameDone?.Invoke();
    }

    /// <summary>
    /// Fires at the end of every frame, once the game has done all it does in it: what follows
    /// the screen as a whole (the settings button under an open dialog) looks at it here.
    /// </summary>
    public event Action? FrameDone;

    /// <summary>
    /// Passes, at once, as many of the next frames of <paramref name="realDt"/> (up to
    /// <paramref name="most"/>) as would change nothing but clocks: no input waits, no routine
    /// runs, no controller is still to start, and every ticker says the frames are quiet for it.
    /// What the game saves and shows afterwards is exactly what as many calls of
    /// <see cref="Frame"/> leave. The fixed steps that fall in those frames run once at the end:
    /// a fixed step draws the state again, and no quiet frame changes the state. Returns the
    /// frames passed, 0 when the next frame must be run.
    /// </summary>
    public int PassQuietFrames(float realDt, int most)
    {
        if (most <= 0 || Scene == null || _pendingScene != null || _clicks.Count > 0 || _keys.Count > 0 || Routines.AnyLive)
            return 0;
        foreach (var c in Scene.ControllerList)
            if (!c.Activated) return 0;
        var dt = Math.Clamp(realDt, 0f, LongestFrame) * Speed;
        var frames = most;
        foreach (var (ticker, owner) in _tickers)
        {
            if (owner is { Disposed: true }) continue;
            frames = Math.Min(frames, ticker.QuietFrames(dt, frames));
            if (frames == 0) return 0;
        }
        FrameCount += frames;
        _tickerPass.Clear();
        _tickerPass.AddRange(_tickers);
        foreach (var (ticker, owner) in _tickerPass)
            if (owner is not { Disposed: true }) ticker.PassQuiet(frames, dt);
        // The carried time moves frame by frame as the frames would have moved it, in a local.
        var fixedStep = false;
        var carried = _fixedAccumulator;
        for (var i = 0; i < frames; i++)
        {
            carried += dt;
            while (carried >= FixedStep - 1e-7)
            {
                carried -= FixedStep;
                fixedStep = true;
            }
        }
        _fixedAccumulator = carried;
        if (fixedStep) FixedSteps();
        FrameDone?.Invoke();
        return frames;
    }

    // A scene's controllers are only ever added, at the end of its list: the ones it had when a
    // pass began are the first ones of the list, so a pass walks those without copying them,
    // however many a callback adds.
    private void ActivatePending()
    {
        if (Scene == null) return;
        var controllers = Scene.ControllerList;
        var count = controllers.Count;
        for (var i = 0; i < count; i++)
        {
            var c = controllers[i];
            if (c.Activated || c.Disposed) continue;
            c.Activated = true;
            c.OnActivated();
        }
    }

    private void TickTickers(float dt)
    {
        _tickerPass.Clear();
        _tickerPass.AddRange(_tickers);
        foreach (var (ticker, owner) in _tickerPass)
        {
            if (owner is { Disposed: true }) continue;
            ticker.Tick(dt);
        }
    }

    private void FixedSteps()
    {
        if (Scene == null) return;
        var controllers = Scene.ControllerList;
        var count = controllers.Count;
        for (var i = 0; i < count; i++)
            if (controllers[i] is { Activated: true, Disposed: false } c) c.OnFixedStep();
    }
}
