using System.Numerics;
using System.Runtime.ExceptionServices;
using Hanmo.Desktop.Frames;
using Hanmo.Desktop.Instance;
using Hanmo.Desktop.Logging;
using Hanmo.Desktop.Script;
using Hanmo.Desktop.Storage;
using Hanmo.Desktop.Window;
using Hanmo.Platform;
using Hanmo.Settings;

namespace Hanmo.Desktop.Startup;

/// <summary>
/// What a start does while the window opens, on a thread of its own: the data folder's lock,
/// then (only once it holds) the startup profile, the log and the play script, and then the
/// workers that read the remembered window, make the game's parts and its first screen, and
/// watch for a second start. The main thread meanwhile opens the window, hidden until
/// <see cref="Finish"/> tells it the folder is this start's. The first file, the first task
/// and the rest of the runtime's first uses thus cost the start nothing: they are paid while
/// the window library readies its context.
/// </summary>
public sealed class OpeningWork
{
    private readonly HostOptions _options;
    private readonly string _dataDir;
    private readonly Vector2 _screen;
    private readonly bool _startGame;
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    private OpeningWork(HostOptions options, string dataDir, Vector2 screen, bool startGame)
    {
        _options = options;
        _dataDir = dataDir;
        _screen = screen;
        _startGame = startGame;
        _thread = new Thread(Run) { Name = "start" };
    }

    /// <summary>Null when another copy holds the data folder (it has been asked to come to the front) or <see cref="LockProblem"/> says why it cannot be locked.</summary>
    public InstanceLock? Instance { get; private set; }

    /// <summary>Why the data folder's lock can never be taken, or null.</summary>
    public string? LockProblem { get; private set; }

    /// <summary>The log, open once the folder is this start's.</summary>
    public LogOpening? Log { get; private set; }

    /// <summary>False when the play script named on the command line could not be read or parsed.</summary>
    public bool ScriptRead { get; private set; } = true;

    public ScriptRunner? Script { get; private set; }

    /// <summary>The workers, started only when there is a display, a script that reads and the folder's lock.</summary>
    public Task<WindowMemory?>? Remembering { get; private set; }

    public Task<(GameParts? Parts, string? Error)>? Making { get; private set; }

    public Task<FrontRequests>? Watching { get; private set; }

    public Task<FirstScreen?>? Starting { get; private set; }

    /// <summary>The frame report the environment asks for, made beside the lock.</summary>
    public FrameReport Report { get; private set; } = null!;

    public string WindowFile => Path.Combine(_dataDir, WindowMemory.FileName);

    /// <param name="startGame">False when there is no display: the folder's lock and the log only, to report that.</param>
    public static OpeningWork Begin(HostOptions options, string dataDir, Vector2 screen, bool startGame)
    {
        var work = new OpeningWork(options, dataDir, screen, startGame);
        work._thread.Start();
        return work;
    }

    /// <summary>Waits for the lock, the log and the workers' start; what failed there fails here.</summary>
    public void Finish()
    {
        _thread.Join();
        _failure?.Throw();
    }

    private void Run()
    {
        try
        {
            Report = FrameReport.FromEnvironment();
            // Taken before the log opens: a second copy must not even turn the running one's log over.
            Instance = InstanceLock.Take(_dataDir, out var problem);
            LockProblem = problem;
            if (Instance == null)
            {
                if (problem == null) FrontRequests.Send(_dataDir);
                return;
            }
            StartupProfile.Start(_dataDir);
            Log = new LogOpening(_dataDir, () => $"hanmo {GameVersion.Text} ({GameVersion.Build})");
            GameLog.Sink = Log;
            if (_options.ScriptFile != null)
            {
                Script = LoadScript(_options.ScriptFile);
                ScriptRead = Script != null;
            }
            if (_startGame && ScriptRead) StartWorkers();
        }
        catch (Exception e)
        {
            _failure = ExceptionDispatchInfo.Capture(e);
        }
    }

    private void StartWorkers()
    {
        var windowFile = WindowFile;
        var remembering = Remembering = Task.Run(() => WindowMemory.Read(windowFile));
        Making = GameParts.MakeOnWorker(_options, _dataDir);
        Watching = Task.Run(() => FrontRequests.Watch(_dataDir));
        Starting = Making.ContinueWith(made => made.Result.Parts is { } p
            ? FirstScreen.Make(p, GameWindow.Expected(_options.Fullscreen, remembering.Result, _screen), Report)
            : null, TaskScheduler.Default);
    }

    /// <summary>The largest play script read: far past any script written by hand or by a test, far short of what would run the process out of memory.</summary>
    public const int LargestScript = 10 * 1024 * 1024;

    /// <summary>The play script named on the command line, or null (and the reason on standard error) when it cannot be used.</summary>
    private static ScriptRunner? LoadScript(string file)
    {
        if (Directory.Exists(file))
        {
            Console.Error.WriteLine($"hanmo: the script {file} is a folder; give the play script's file");
            return null;
        }
        string text;
        try
        {
            text = ReadScript(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"hanmo: the script {file} cannot be read: {e.Message}");
            return null;
        }
        var steps = ScriptParser.Parse(text, out var errors);
        if (steps != null) return new ScriptRunner(steps);
        foreach (var e in errors) Console.Error.WriteLine($"hanmo: {file}: {e}");
        return null;
    }

    /// <summary>
    /// The script's text; a file over <see cref="LargestScript"/> is refused by its size before
    /// it is read, and one that turns out longer while it is read (a device, a pipe) when it passes it.
    /// </summary>
    private static string ReadScript(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var tooLong = new IOException($"it is over {LargestScript / (1024 * 1024)} MB, far more than any play script");
        if (stream.CanSeek && stream.Length > LargestScript) throw tooLong;
        var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (stream.Read(buffer) is var n and > 0)
        {
            bytes.Write(buffer, 0, n);
            if (bytes.Length > LargestScript) throw tooLong;
        }
        bytes.Position = 0;
        using var reader = new StreamReader(bytes, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
