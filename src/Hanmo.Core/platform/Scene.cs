using System.Numerics;

namespace Hanmo.Platform;

/// <summary>A loaded scene: its node tree under a canvas-sized root, and its controllers.</summary>
public sealed class Scene
{
    private readonly List<Controller> _controllers = new();

    public Scene(string name, Vector2 canvasSize)
    {
        Name = name;
        Root = new Node(name, canvasSize) { LocalPosition = canvasSize / 2 };
        Root.OwnerScene = this;
    }

    public string Name { get; }

    public Node Root { get; }

    public IReadOnlyList<Controller> Controllers => _controllers;

    /// <summary>The same list, typed so the engine's frame walks it without an enumerator on the heap.</summary>
    internal List<Controller> ControllerList => _controllers;

    public bool Disposed { get; private set; }

    /// <summary>
    /// Fires when nodes are put out of reach (<see cref="PutOutOfReach"/>), so that what only
    /// they could show need not be kept ready.
    /// </summary>
    public event Action? ReachNarrowed;

    /// <summary>
    /// The nodes given cannot be shown again before the scene loads anew (the creation screens
    /// once the character is finished): their pictures need not be made ahead.
    /// </summary>
    public void PutOutOfReach(params Node[] nodes)
    {
        foreach (var n in nodes) n.OutOfReach = true;
        ReachNarrowed?.Invoke();
    }

    /// <summary>Fires when the scene is unloaded, after its controllers have detached.</summary>
    public event Action? Unloaded;

    /// <summary>Adds a controller on a node and runs its creation callback at once.</summary>
    public T AddController<T>(Node owner, T controller) where T : Controller
    {
        controller.Owner = owner;
        controller.Scene = this;
        _controllers.Add(controller);
        controller.OnCreated();
        return controller;
    }

    public T? FindController<T>() where T : Controller => _controllers.OfType<T>().FirstOrDefault();

    internal void Dispose()
    {
        if (Disposed) return;
        Disposed = true;
        foreach (var c in _controllers)
        {
            c.OnDisposed();
            c.Disposed = true;
        }
        Unloaded?.Invoke();
        Unloaded = null;
        ReachNarrowed = null;
    }
}
