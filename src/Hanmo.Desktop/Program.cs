using Hanmo.Desktop.Frames;
using Hanmo.Desktop.Instance;
using Hanmo.Desktop.Memory;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Startup;
using Hanmo.Desktop.Stopping;
using Hanmo.Desktop.Storage;
using Hanmo.Desktop.Window;
using Hanmo.Platform;
using Hanmo.Settings;

namespace Hanmo.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    /// <summary>
    /// Also returned when the play script cannot be read or parsed.
    /// </summary>
    public const int ExitUsage = 2;
    public const int ExitAlreadyRunning = 3;

    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        NativeHeap.KeepLargeBlocksApart();
        var options = HostOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"hanmo: {error}");
            Console.Error.WriteLine(HostOptions.Usage);
            return ExitUsage;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(HostOptions.Usage);
            return ExitOk;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"hanmo {GameVersion.Text}");
            return ExitOk;
        }
        var dataDir = Path.GetFullPath(options.DataDir ?? DataFolder.Default());
        // Asked first, since a start that may skip the OpenGL check readies the driver beside the rest of it from here on.
        using var display = DisplayCheck.Ask(dataDir);
        using var stops = StopSignals.Listen();
        try
        {
            return Start(options, dataDir, display, stops);
        }
        finally
        {
            stops.Closed();
        }
    }

    /// <param name="display">Whether the window can open: without a display the window library would crash, so the start says so plainly instead.</param>
    private static int Start(HostOptions options, string dataDir, DisplayCheck display, StopSignals stops)
    {
        var opening = OpeningWork.Begin(options, dataDir, display.ScreenSize, startGame: display.Problem == null);
        // Opened hidden while the folder's lock is taken beside it: a second copy never shows a window.
        GameWindow? window = null;
        if (display.Problem == null)
        {
            NativeHeap.PoolWhileWindowOpens();
            window = new GameWindow();
        }
        using var opened = window;
        display.Dispose();
        opening.Finish();
        using var instance = opening.Instance;
        if (opening.LockProblem is { } locking)
        {
            Console.Error.WriteLine($"hanmo cannot start: {locking}");
            return ExitFailed;
        }
        if (instance == null)
        {
            Console.Error.WriteLine(HostTexts.AlreadyRunning);
            Console.Error.WriteLine($"hanmo: the game is already running with the data folder {dataDir}; that window is asked to come to the front");
            return ExitAlreadyRunning;
        }
        using var log = opening.Log!;
        try
        {
            if (!opening.ScriptRead) return ExitUsage;
            if (display.Problem is { } noDisplay) return Fail(noDisplay);
            return Run(options, window!, opening, stops, dataDir, display.ToRemember);
        }
        catch (Exception e)
        {
            // The player gets one line; the details go to the log file only.
            Console.Error.WriteLine($"hanmo: the game stopped on an internal error ({e.GetType().Name}: {e.Message}); see {log.Sink.FilePath}");
            log.Sink.WriteToFileOnly(e.ToString());
            return ExitFailed;
        }
    }

    private static int Run(HostOptions options, GameWindow window, OpeningWork opening, StopSignals stops, string dataDir, string? checkedGl)
    {
        window.Show();
        var remembered = opening.Remembering!.GetAwaiter().GetResult();
        window.PutBack(options.Fullscreen, remembered);
        using var frame = new KeptFrame();
        var backBuffer = window.IsReady ? BackBufferCopy.Find() : null;
        if (window.IsReady && backBuffer == null) frame.Prepare((int)window.Size.X, (int)window.Size.Y);
        var (parts, error) = opening.Making!.GetAwaiter().GetResult();
        if (parts == null) return Fail(error!);
        using var made = parts;
        using var first = opening.Starting!.GetAwaiter().GetResult()!;
        if (!window.IsReady) return Fail("the game window could not be opened (is a display available?)");
        // The window opened: the next start in the same circumstances need not check the GL again.
        if (checkedGl != null) Task.Run(() => OpenGlVerdict.Keep(dataDir, checkedGl));
        var engine = parts.Engine;
        var control = new WindowControl(window, remembered != null);
        first.Window.HandOver(control);
        engine.Window = control;
        using var front = opening.Watching!.GetAwaiter().GetResult();
        front.Wake = new WindowWaker().Wake;
        parts.Notice.Wake = new WindowWaker().Wake;
        stops.Wake = new WindowWaker().Wake;
        var characters = () => GameCharacters.Read(engine.DataPath);
        var host = new DesktopHost(engine, window, frame, backBuffer, first.Renderer, opening.Script, front, new WindowKeeper(opening.WindowFile, remembered), opening.Report,
            new AheadWork(first.Textures, new AtlasWarmer(first.Fonts, characters), () =>
            {
                GameWindow.SetIcon(parts.Sprites, Assets.Folder!);
                NativeHeap.WindowOpened();
                parts.OpenSoundDevice();
                parts.Sprites.DecodeTheRest();
            })) { Stops = stops };
        // Windows ends the process as soon as the window has heard that the session ends: the
        // game closes there, as it does below, and the process ends with it.
        using var sessionEnd = SessionEnd.Watch(() =>
        {
            host.Finish();
            GameLog.Info("hanmo closed");
            made.Dispose();
            opening.Log!.Dispose();
            stops.Closed();
            Environment.Exit(ExitOk);
        });
        host.Run();
        GameLog.Info("hanmo closed");
        return ExitOk;
    }

    private static int Fail(string message)
    {
        GameLog.Error($"hanmo cannot start: {message}");
        return ExitFailed;
    }
}
