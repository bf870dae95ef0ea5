namespace Hanmo.Platform;

// The scenes the game knows by name, and the load of one in place of another.
public sealed partial class Engine
{
    private readonly Dictionary<string, Func<Engine, Scene>> _scenes = new(StringComparer.Ordinal);
    private Scene? _scene;
    private string? _pendingScene;

    public Scene? Scene
    {
        get => _scene;
        private set
        {
            _scene = value;
            _drawRoots.Clear();
            if (value != null) _drawRoots.Add(value.Root);
            _drawRoots.Add(Overlay);
            _drawOrderGrown = -1;
        }
    }

    public event Action<Scene>? SceneLoaded;

    public void RegisterScene(string name, Func<Engine, Scene> build) => _scenes[name] = build;

    /// <summary>Loads a scene at the end of the current frame, disposing the old one.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name)) throw new ArgumentException($"unknown scene '{name}'", nameof(name));
        _pendingScene = name;
    }

    /// <summary>Loads a scene at once; for start-up, before the first frame.</summary>
    public void StartScene(string name)
    {
        LoadScene(name);
        SwapScene();
    }

    private void SwapScene()
    {
        var name = _pendingScene!;
        _pendingScene = null;
        var old = Scene;
        if (old != null)
        {
            old.Dispose();
            _tickers.RemoveAll(t => t.Owner == old);
        }
        Scene = null;
        var next = _scenes[name](this);
        Scene = next;
        Relayout();
        SceneLoaded?.Invoke(next);
    }
}
