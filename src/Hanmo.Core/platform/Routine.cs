using System.Collections;

namespace Hanmo.Platform;

/// <summary>Something a routine can wait on; the routine resumes once it reports done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>A resumable routine: an iterator whose yielded values say what to wait for.</summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;

    internal Routine(Controller owner, IEnumerator steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Controller Owner { get; }

    public bool Finished { get; private set; }

    internal object? Waiting { get; private set; }

    internal void Step()
    {
        try
        {
            if (_steps.MoveNext()) Waiting = _steps.Current;
            else Finished = true;
        }
        catch (Exception e)
        {
            Finished = true;
            GameLog.Error($"routine stopped: {e.GetType().Name}: {e.Message}");
        }
    }

    internal bool ReadyToResume => Waiting switch
    {
        null => true,
        IWaitable w => w.IsDone,
        _ => true,
    };

}

/// <summary>Runs the routines of live controllers on the main thread, once per frame.</summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> _routines = new();

    public int Count => _routines.Count;

    internal Routine Start(Controller owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        r.Step();
        if (!r.Finished) _routines.Add(r);
        return r;
    }

    internal void Tick()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (r.Finished || r.Owner.Disposed) continue;
            if (r.ReadyToResume) r.Step();
        }
        _routines.RemoveAll(r => r.Finished || r.Owner.Disposed);
    }

    /// <summary>True when some routine waits on something not yet done (a file on a worker).</summary>
    /// <summary>True while any routine has yet to finish, ready or not.</summary>
    internal bool AnyLive
    {
        get
        {
            foreach (var r in _routines)
                if (!r.Finished && !r.Owner.Disposed) return true;
            return false;
        }
    }

    internal bool AnyWaiting
    {
        get
        {
            foreach (var r in _routines)
                if (!r.Finished && !r.Owner.Disposed && !r.ReadyToResume) return true;
            return false;
        }
    }
}
