using Hanmo.Desktop.Instance;
using Hanmo.Desktop.Logging;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Script;
using Hanmo.Desktop.Storage;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;

namespace Hanmo.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitAlreadyRunning = 3;

    public static int Main(string[] args)
    {
        NativeHeap.KeepLargeBlocksApart();
        var options = HostOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"hanmo: {error}");
            Console.Error.Write(HostOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(HostOptions.Usage);
            return ExitOk;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"hanmo {GameVersion.Text}");
            return ExitOk;
        }
        var dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        // Taken before the log opens: a second copy must not even turn the running one's log over.
        using var instance = InstanceLock.Take(dataDir);
        if (instance == null)
        {
            FrontRequests.Send(dataDir);
            Console.Error.WriteLine(HostTexts.AlreadyRunning);
            Console.Error.WriteLine($"hanmo: the game is already running with the data folder {dataDir}; that window is asked to come to the front");
            return ExitAlreadyRunning;
        }
        StartupProfile.Start(dataDir);
        using var log = new LogOpening(dataDir, () => $"hanmo {GameVersion.Text} ({GameVersion.Build})");
        GameLog.Sink = log;
        try
        {
            return Run(options, dataDir);
        }
        catch (Exception e)
        {
            // The player gets one line; the details go to the log file only.
            Console.Error.WriteLine($"hanmo: the game stopped on an internal error ({e.GetType().Name}: {e.Message}); see {log.Sink.FilePath}");
            log.Sink.WriteToFileOnly(e.ToString());
            return ExitFailed;
        }
    }

    private static int Run(HostOptions options, string dataDir)
    {
        ScriptRunner? script = null;
        if (options.ScriptFile != null)
        {
            script = LoadScript(options.ScriptFile);
            if (script == null) return ExitUsage;
        }

        // Without a display the window library would crash; say so plainly instead.
        using var display = DisplayCheck.Ask();
        if (display.Problem is { } noDisplay) return Fail(noDisplay);
        var windowFile = Path.Combine(dataDir, WindowMemory.FileName);
        var remembering = Task.Run(() => WindowMemory.Read(windowFile));
        var report = FrameReport.FromEnvironment();
        var making = GameParts.MakeOnWorker(options, dataDir);
        var watching = Task.Run(() => FrontRequests.Watch(dataDir));
        var screen = display.ScreenSize;
        var starting = making.ContinueWith(made => made.Result.Parts is { } p
            ? FirstScreen.Make(p, GameWindow.Expected(options.Fullscreen, remembering.Result, screen), report)
            : null, TaskScheduler.Default);
        NativeHeap.PoolWhileWindowOpens();
        using var window = new GameWindow();
        display.Dispose();
        var remembered = remembering.GetAwaiter().GetResult();
        window.PutBack(options.Fullscreen, remembered);
        using var frame = new KeptFrame();
        var backBuffer = window.IsReady ? BackBufferCopy.Find() : null;
        if (window.IsReady && backBuffer == null) frame.Prepare((int)window.Size.X, (int)window.Size.Y);
        var (parts, error) = making.GetAwaiter().GetResult();
        if (parts == null) return Fail(error!);
        using var made = parts;
        using var first = starting.GetAwaiter().GetResult()!;
        if (!window.IsReady) return Fail("the game window could not be opened (is a display available?)");
        var engine = parts.Engine;
        var control = new WindowControl(window, remembered != null);
        first.Window.HandOver(control);
        engine.Window = control;
        using var front = watching.GetAwaiter().GetResult();
        front.Wake = new WindowWaker().Wake;
        parts.Notice.Wake = new WindowWaker().Wake;
        var characters = () => GameCharacters.Read(engine.DataPath);
        new DesktopHost(engine, window, frame, backBuffer, first.Renderer, script, front, new WindowKeeper(windowFile, remembered), report,
            new AheadWork(first.Textures, new AtlasWarmer(first.Fonts, characters), () =>
            {
                GameWindow.SetIcon(parts.Sprites, Assets.Folder!);
                NativeHeap.WindowOpened();
            })).Run();
        GameLog.Info("hanmo closed");
        return ExitOk;
    }

    private static ScriptRunner? LoadScript(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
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

    private static int Fail(string message)
    {
        GameLog.Error($"hanmo cannot start: {message}");
        return ExitFailed;
    }
}
