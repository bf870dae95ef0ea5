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
    }
}
