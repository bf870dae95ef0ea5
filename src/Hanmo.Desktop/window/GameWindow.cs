using System.Diagnostics;
using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Window;

/// <summary>
/// The native window: portrait, resizable, about 540x960 and never taller than the screen the
/// first time; afterwards where and as the player left it.
/// </summary>
public sealed class GameWindow : IDisposable
{
    /// <summary>The sprite that is the window's icon.</summary>
    public const string IconSprite = "ui/icon";

    /// <summary>The window's class on X, both its name and its class part.</summary>
    public const string ClassName = "hanmo";

    private static readonly Vector2 DefaultSize = new(540, 960);
    private static readonly Vector2 LeastSize = new(180, 320);
    private int _fps;
    private WindowMemory? _windowed;

    /// <summary>
    /// Opens the window at its usual size, hidden until <see cref="Show"/>; <see cref="PutBack"/>
    /// then gives it its place and mode.
    /// </summary>
    public GameWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always running: the window library would otherwise hold the loop while the window is
        // minimised, and a second start could not bring it back.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow);
        // The window system's class of the window (WM_CLASS on X, which ties the running window
        // to the desktop entry's StartupWMClass) is taken from the title it is made with, once:
        // it is made as "hanmo", while hidden, and given the game's title before it is shown.
        Raylib.InitWindow((int)DefaultSize.X, (int)DefaultSize.Y, ClassName);
        if (!IsReady) return;
        Raylib.SetWindowTitle(HostTexts.WindowTitle);
        Raylib.SetWindowMinSize((int)LeastSize.X, (int)LeastSize.Y);
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Puts the window on the screen, once the start knows the data folder is its own.</summary>
    public void Show()
    {
        if (IsReady) Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>
    /// Where and as the player left the window, fitted to the screen, or fitted to the screen the
    /// first time; full screen if <paramref name="fullscreen"/> (the command line's choice) or
    /// else the remembered mode says so.
    /// </summary>
    public void PutBack(bool? fullscreen, WindowMemory? remembered)
    {
        if (!IsReady) return;
        if (remembered != null) Restore(remembered);
        else FitToMonitor();
        if (!OpensFullscreen(fullscreen, remembered)) return;
        ToggleFullscreen();
        AwaitScreenSize();
    }

    /// <summary>
    /// The window system gives the window the screen's size a moment after it is asked, so the
    /// first frame would be drawn at the window's size and all of it again at once at the screen's:
    /// a start in full screen waits for the new size (a quarter of a second at most) and readies
    /// the buffers at it.
    /// </summary>
    private static void AwaitScreenSize()
    {
        var (_, screen) = Screen();
        var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 4;
        while (screen.X > 0 && screen.Y > 0 && new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) != screen && Stopwatch.GetTimestamp() < until)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(1);
        }
        // The first frame drawn into each of the window's two buffers at a new size costs the
        // software renderer about 20 ms more than the later ones: both are drawn once, blank,
        // while the window opens, rather than by the first frames of the game.
        for (var i = 0; i < 2; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(TreeRenderer.Letterbox);
            Raylib.EndDrawing();
        }
    }

    /// <summary>
    /// The window as it will open, for a scene that starts before it does: full screen at the
    /// size of <paramref name="screen"/> (when known), else at the size it is put back to or its usual one.
    /// </summary>
    public static WindowToCome Expected(bool? fullscreen, WindowMemory? remembered, Vector2 screen)
    {
        var full = OpensFullscreen(fullscreen, remembered);
        var windowed = remembered != null ? new Vector2(remembered.Width, remembered.Height) : DefaultSize;
        return new WindowToCome(full, full && screen.X > 0 && screen.Y > 0 ? screen : windowed, remembered != null);
    }

    /// <summary>The command line's choice of mode, else the remembered one, else a window.</summary>
    private static bool OpensFullscreen(bool? fullscreen, WindowMemory? remembered) => fullscreen ?? remembered?.Fullscreen ?? false;

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>What to remember: the window's own place and size, even while it fills the screen.</summary>
    public WindowMemory Memory => IsFullscreen ? (_windowed ?? Placed()) with { Fullscreen = true } : Placed();

    public bool IsReady => Raylib.IsWindowReady();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());


    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The screen and the frame cap follow the engine's frame rate (the vsync hint is not always honoured).</summary>
    public void KeepFrameRate(int fps)
    {
        fps = fps > 0 ? fps : 60;
        if (fps == _fps) return;
        _fps = fps;
        Raylib.SetTargetFPS(fps);
    }

    /// <summary>Gives the window the game's icon (the task bar and the window switcher show it) and lets the image go.</summary>
    public static void SetIcon(SpriteImages sprites, AssetFolder folder)
    {
        if (sprites.Take(folder, IconSprite) is not { } icon) return;
        if (icon.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref icon, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }

    /// <summary>Full screen, or back to the window's own size and place from before (the window library keeps them).</summary>
    public void ToggleFullscreen()
    {
        if (!IsFullscreen) _windowed = Placed();
        Raylib.ToggleBorderlessWindowed();
        GameLog.Info(IsFullscreen ? "full screen" : "windowed");
    }

    /// <summary>Raises the window over the others and gives it the keyboard, first opening it again if it was minimised.</summary>
    public void BringToFront()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        GameLog.Info("brought to the front");
    }

    /// <summary>Puts the window back, made to fit the screen it opens on now.</summary>
    private static void Restore(WindowMemory remembered)
    {
        var (monitor, screen) = Screen();
        if (screen.X <= 0 || screen.Y <= 0)
        {
            Raylib.SetWindowSize(remembered.Width, remembered.Height);
            return;
        }
        var fit = remembered.FitTo(Raylib.GetMonitorPosition(monitor), screen, LeastSize);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
    }

    private static WindowMemory Placed()
    {
        var at = Raylib.GetWindowPosition();
        return new WindowMemory((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), false);
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var height = Raylib.GetMonitorHeight(monitor);
        if (height <= 0 || DefaultSize.Y <= height * ScreenFit.ScreenShare) return;
        var h = (int)(height * 0.85f);
        Raylib.SetWindowSize(h * 9 / 16, h);
    }

    /// <summary>The monitor the window is on and its size in pixels (zero where it is not known).</summary>
    public static (int Monitor, Vector2 Size) Screen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        return (monitor, new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
