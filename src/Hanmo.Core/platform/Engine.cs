using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// The running game: services, the current scene, the frame loop and the input path. Both the
/// headless host and the desktop host drive it through <see cref="Frame"/>.
/// </summary>
public sealed class Engine
{
    public const float FixedStep = 0.02f;

    /// <summary>
    /// The most real time one frame may add, however long the frame really took: after a stall
    /// (a dragged window, a busy machine) the game carries on where it was instead of running a
    /// burst of fixed steps and walks to catch up.
    /// </summary>
    public const float LongestFrame = 0.1f;

    /// <summary>The design canvas of the running engine's arrangement (portrait before any engine runs).</summary>
    public static Vector2 Canvas => Current?.CanvasSize ?? Arrangements.PortraitCanvas;

    private readonly Dictionary<string, Func<Engine, Scene>> _scenes = new(StringComparer.Ordinal);
    private readonly List<(ITicker Ticker, Scene? Owner)> _tickers = new();
    private readonly Queue<Vector2> _clicks = new();
    private readonly Queue<GameKey> _keys = new();
    private const int SoundLogLimit = 4096;
    private readonly List<(string Source, string Clip)> _soundLog = new();
    // A snapshot reused every frame: a callback may add or remove tickers while the frame walks
    // them, and a fresh copy per frame would be garbage on every frame.
    private readonly List<(ITicker Ticker, Scene? Owner)> _tickerPass = new();
    private readonly List<Node> _drawRoots = new();
    private readonly List<Node> _drawOrder = new();
    private readonly List<int> _subtreeEnds = new();
    private long _drawOrderGrown = -1;
    // The last hit test, good while nothing visible has changed since (every change that moves,
    // shows, hides, adds or stops clicks is a visible one): a check of a button is often
    // followed by a click at the same point.
    private long _hitVersion = -1;
    private Vector2 _hitPoint;
    private Node? _hit;
    private Scene? _scene;
    private double _fixedAccumulator;
    private string? _pendingScene;
    private float _textScale = 1f;
    private Vector2 _canvas = Arrangements.PortraitCanvas;

    public Engine(ISavedSettings settings, IFileSource files, IRandomSource? random = null)
    {
        Files = files;
        Prefs.Store = settings;
        if (random != null) EngineRandom.Source = random;
        var canvas = Arrangement.Canvas();
        Overlay = new Node("overlay", canvas) { LocalPosition = canvas / 2 };
        _drawRoots.Add(Overlay);
        Keyboard = new KeyboardNavigator(this);
        Current = this;
    }

    /// <summary>The engine of this process (there is one at a time).</summary>
    public static Engine? Current { get; private set; }

    public static Engine Require => Current ?? throw new InvalidOperationException("no engine is running");

    public IFileSource Files { get; }

    public IAudioOutput Audio { get; set; } = new SilentAudio();

    public IMusicOutput Music { get; set; } = new SilentMusic();

    public IWindowControl Window { get; set; } = new HeadlessWindow();

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Other;

    /// <summary>The advert services; the host sets them before the first scene starts.</summary>
    public AdvertServices? Adverts { get; set; }

    /// <summary>The application's data path, as the data-table loader builds its locations from it.</summary>
    public string DataPath { get; set; } = "";

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Time scale of the game: 1 keeps every timing of the rules; 2 runs twice as fast.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Size of every label's text against its designed size; the host shrinks a text back to fit its box.</summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            if (_textScale == value) return;
            _textScale = value;
            Relayout();
        }
    }

    /// <summary>The shape the scenes are laid out for; the host picks it from the window's shape.</summary>
    public Arrangement Arrangement { get; private set; }

    /// <summary>The canvas the scenes are laid out on, in canvas units: the arrangement's own, or larger to take the window's shape.</summary>
    public Vector2 CanvasSize => _canvas;

    /// <summary>Fires after every layout pass, once the nodes have moved.</summary>
    public event Action? Arranged;

    /// <summary>
    /// Lays the scene and the overlay out for another shape of screen. Nodes move and resize;
    /// nothing is built again, so every panel, sequence, animation and the focus go on as they were.
    /// </summary>
    public void Arrange(Arrangement arrangement) => Arrange(arrangement, arrangement.Canvas());

    /// <summary>Lays the scene and the overlay out for a window of this size: the arrangement and the canvas its shape picks.</summary>
    public void ArrangeFor(Vector2 window) => Arrange(Arrangements.ForWindow(window), Arrangements.CanvasFor(window));

    private void Arrange(Arrangement arrangement, Vector2 canvas)
    {
        if (Arrangement == arrangement && _canvas == canvas) return;
        Arrangement = arrangement;
        _canvas = canvas;
        Relayout();
    }

    /// <summary>
    /// Runs the layout of the scene and the overlay for the current canvas and text size. It
    /// runs only when one of them changes, a scene starts or a node is added that needs a place.
    /// </summary>
    public void Relayout()
    {
        var canvas = CanvasSize;
        var pass = new LayoutPass(Arrangement);
        foreach (var root in DrawRoots())
        {
            root.Size = canvas;
            root.LocalPosition = canvas / 2;
            pass.Run(root);
        }
        VisualClock.Bump();
        Arranged?.Invoke();
    }

    public bool QuitRequested { get; private set; }

    public RoutineRunner Routines { get; } = new();

    /// <summary>The keyboard's focus and the buttons each key reaches.</summary>
    public KeyboardNavigator Keyboard { get; }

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

    /// <summary>Nodes drawn over every scene and kept across scene loads (advert cards, notices).</summary>
    public Node Overlay { get; }

    public long FrameCount { get; private set; }

    /// <summary>The sounds played lately (the last few thousand), in order, by the name of its source node.</summary>
    public IReadOnlyList<(string Source, string Clip)> SoundLog => _soundLog;

    public event Action<Scene>? SceneLoaded;

    public int TickerCount => _tickers.Count;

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

    public void Quit() => QuitRequested = true;

    /// <summary>Adds a per-frame ticker; tickers of a scene are dropped when it unloads.</summary>
    public void AddTicker(ITicker ticker, Scene? owner)
    {
        _tickers.Add((ticker, owner));
    }

    public void RemoveTicker(ITicker ticker) => _tickers.RemoveAll(t => t.Ticker == ticker);

    internal void PlaySound(string source, string clip)
    {
        // Only the recent sounds are kept, so a long session does not grow the log without end.
        if (_soundLog.Count >= SoundLogLimit) _soundLog.RemoveRange(0, SoundLogLimit / 2);
        _soundLog.Add((source, clip));
        Audio.Play(clip);
    }

    /// <summary>Queues a click at a canvas point; it is handled at the start of the next frame.</summary>
    public void QueueClick(Vector2 canvasPoint) => _clicks.Enqueue(canvasPoint);

    /// <summary>Escape was pressed where nothing on the screen backs out (the settings open on it).</summary>
    public event Action? EscapeWithNoWayBack;

    internal void RaiseEscapeWithNoWayBack() => EscapeWithNoWayBack?.Invoke();

    /// <summary>Queues a key; it is handled after the clicks of the next frame, on the screen as it is then.</summary>
    public void PressKey(GameKey key) => _keys.Enqueue(key);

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

    /// <summary>The drawing order: the scene first, the overlay on top.</summary>
    public NodeList DrawRoots() => new(_drawRoots);

    /// <summary>
    /// Every node of the scene and the overlay in drawing order, shown or not. It is listed
    /// again only once a node has been added or the scene has changed, so the hit test and the
    /// look-ups by path walk a list instead of the tree.
    /// </summary>
    public IReadOnlyList<Node> DrawOrder
    {
        get
        {
            Relist();
            return _drawOrder;
        }
    }

    private void Relist()
    {
        var grown = Node.Grown;
        if (_drawOrderGrown == grown) return;
        _drawOrderGrown = grown;
        _drawOrder.Clear();
        _subtreeEnds.Clear();
        foreach (var root in _drawRoots) List(root);
    }

    private void List(Node node)
    {
        var at = _drawOrder.Count;
        _drawOrder.Add(node);
        _subtreeEnds.Add(0);
        foreach (var child in node.Children) List(child);
        _subtreeEnds[at] = _drawOrder.Count;
    }

    /// <summary>The index in <see cref="DrawOrder"/> of the next node to look at after <paramref name="i"/>: past its branch when it is hidden.</summary>
    private int NextShown(int i) => _drawOrder[i].Shown ? i + 1 : _subtreeEnds[i];

    /// <summary>The topmost shown node under a canvas point that stops clicks, if any: the last such one in drawing order.</summary>
    public Node? HitTarget(Vector2 canvasPoint)
    {
        var version = VisualClock.Version;
        if (version == _hitVersion && canvasPoint == _hitPoint) return _hit;
        Relist();
        Node? hit = null;
        for (var i = 0; i < _drawOrder.Count; i = NextShown(i))
        {
            var n = _drawOrder[i];
            if (n.Shown && n.BlocksInput && n.Contains(canvasPoint)) hit = n;
        }
        (_hitVersion, _hitPoint, _hit) = (version, canvasPoint, hit);
        return hit;
    }

    /// <summary>
    /// The topmost shown node under a canvas point that stops clicks, as if the nodes under
    /// <paramref name="passing"/> let every click through: what lies beneath something drawn
    /// over the screen. Not kept, as <see cref="HitTarget(Vector2)"/> is.
    /// </summary>
    public Node? HitTargetBeneath(Vector2 canvasPoint, Node passing)
    {
        Relist();
        Node? hit = null;
        for (var i = 0; i < _drawOrder.Count;)
        {
            var n = _drawOrder[i];
            if (n == passing)
            {
                i = _subtreeEnds[i];
                continue;
            }
            if (n.Shown && n.BlocksInput && n.Contains(canvasPoint)) hit = n;
            i = NextShown(i);
        }
        return hit;
    }

    /// <summary>The button a click at this point would press, or null.</summary>
    public ButtonPart? ButtonAt(Vector2 canvasPoint)
    {
        for (var n = HitTarget(canvasPoint); n != null; n = n.Parent)
            if (n.Button != null) return n.Button;
        return null;
    }

    private ClickResult DeliverClick(Vector2 point)
    {
        var button = ButtonAt(point);
        if (button == null) return ClickResult.Covered;
        if (!button.Interactable) return ClickResult.NotInteractable;
        button.Press();
        return ClickResult.Pressed;
    }

    /// <summary>
    /// Resolves a path such as "ui_tf/btn_up" to the shown node it names (the overlay first,
    /// then the scene), as scripts and tests aim their clicks.
    /// </summary>
    public Node? FindShown(string path)
    {
        Relist();
        var parts = path.Split('/');
        Node? found = null;
        for (var i = 0; i < _drawOrder.Count; i = NextShown(i))
        {
            var n = _drawOrder[i];
            if (n.Shown && n.Name == parts[^1] && PathMatches(n, parts)) found = n;
        }
        return found;
    }

    /// <summary>Any node with that path, shown or not.</summary>
    public Node? FindAny(string path)
    {
        var parts = path.Split('/');
        foreach (var root in DrawRoots())
            foreach (var n in root.SelfAndDescendants())
                if (PathMatches(n, parts)) return n;
        return null;
    }

    /// <summary>
    /// Why a click on the node at this path would or would not press it; the hit test at the
    /// node's centre is the same one the mouse goes through.
    /// </summary>
    public ClickResult CheckClick(string path, out Node? node)
    {
        node = FindShown(path);
        if (node == null)
        {
            node = FindAny(path);
            return node == null ? ClickResult.NotFound : ClickResult.Hidden;
        }
        return CheckPress(node);
    }

    /// <summary>
    /// The one rule for whether a button can be pressed, by the mouse, the keyboard or a script:
    /// shown, not covered at its centre, and interactable.
    /// </summary>
    public ClickResult CheckPress(Node node)
    {
        if (node.Button == null) return ClickResult.NotAButton;
        if (!node.IsShownInTree) return ClickResult.Hidden;
        if (ButtonAt(node.WorldCentre) != node.Button) return ClickResult.Covered;
        return node.Button.Interactable ? ClickResult.Pressed : ClickResult.NotInteractable;
    }

    /// <summary>True when a click at the node's centre would press its button now.</summary>
    public bool CanPress(Node node) => CheckPress(node) == ClickResult.Pressed;

    /// <summary>Checks a click on a path and, when it would press, queues it at the node's centre.</summary>
    public ClickResult ClickPath(string path)
    {
        var result = CheckClick(path, out var node);
        if (result == ClickResult.Pressed) QueueClick(node!.WorldCentre);
        return result;
    }

    /// <summary>
    /// A path matches a node when its last part is the node's name and the earlier parts name
    /// ancestors in order, not necessarily direct parents.
    /// </summary>
    /// <param name="parts">The path split at each '/'.</param>
    public static bool PathMatches(Node node, string[] parts)
    {
        if (node.Name != parts[^1]) return false;
        var n = node.Parent;
        for (var i = parts.Length - 2; i >= 0; i--)
        {
            while (n != null && n.Name != parts[i]) n = n.Parent;
            if (n == null) return false;
            n = n.Parent;
        }
        return true;
    }
}
