using System.Collections;

namespace Hanmo.Platform;

/// <summary>
/// A scene component with a lifecycle: <see cref="OnCreated"/> when the scene builder adds it,
/// <see cref="OnActivated"/> on the first frame it is active, <see cref="OnFixedStep"/> at
/// every fixed step of 0.02 s, and <see cref="OnDisposed"/> when its scene is unloaded.
/// </summary>
public abstract class Controller
{
    internal bool Activated { get; set; }

    /// <summary>The node the controller sits on.</summary>
    public Node Owner { get; internal set; } = null!;

    public Scene Scene { get; internal set; } = null!;

    public bool Disposed { get; internal set; }

    protected internal virtual void OnCreated() { }

    protected internal virtual void OnActivated() { }

    protected internal virtual void OnFixedStep() { }

    /// <summary>Detach from every shared event source here.</summary>
    protected internal virtual void OnDisposed() { }

    /// <summary>Runs a resumable routine: its first step now, the rest as its waits end.</summary>
    protected Routine StartRoutine(IEnumerator steps) => Engine.Require.Routines.Start(this, steps);
}
