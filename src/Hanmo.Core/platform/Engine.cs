namespace Hanmo.Platform;

/// <summary>
/// The running game: services, the current scene, the frame loop and the input path. Both the
/// headless host and the desktop host drive it through <see cref="Frame"/>.
/// </summary>
public sealed partial class Engine
{
    private const int SoundLogLimit = 4096;
    private readonly List<(string Source, string Clip)> _soundLog = new();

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

    public bool QuitRequested { get; private set; }

    public RoutineRunner Routines { get; } = new();

    /// <summary>The keyboard's focus and the buttons each key reaches.</summary>
    public KeyboardNavigator Keyboard { get; }

    /// <summary>The sounds played lately (the last few thousand), in order, by the name of its source node.</summary>
    public IReadOnlyList<(string Source, string Clip)> SoundLog => _soundLog;

    public void Quit() => QuitRequested = true;

    internal void PlaySound(string source, string clip)
    {
        // Only the recent sounds are kept, so a long session does not grow the log without end.
        if (_soundLog.Count >= SoundLogLimit) _soundLog.RemoveRange(0, SoundLogLimit / 2);
        _soundLog.Add((source, clip));
        Audio.Play(clip);
    }
}
