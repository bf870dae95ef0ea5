using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop;

/// <summary>The native window: portrait, resizable, about 540x960 and never taller than the screen.</summary>
public sealed class GameWindow : IDisposable
{
    private static readonly Vector2 DefaultSize = new(540, 960);
    private int _fps;

    public GameWindow(bool fullscreen)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)DefaultSize.X, (int)DefaultSize.Y, HostTexts.WindowTitle);
        Raylib.SetWindowMinSize(180, 320);
        // Escape belongs to the game, not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToMonitor();
        if (fullscreen) ToggleFullscreen();
    }

    public bool IsReady => Raylib.IsWindowReady();

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public CanvasView View => CanvasView.Fit(Size);

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>The screen and the frame cap follow the engine's frame rate (the vsync hint is not always honoured).</summary>
    public void KeepFrameRate(int fps)
    {
        fps = fps > 0 ? fps : 60;
        if (fps == _fps) return;
        _fps = fps;
        Raylib.SetTargetFPS(fps);
    }

    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        GameLog.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "full screen" : "windowed");
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var height = Raylib.GetMonitorHeight(monitor);
        if (height <= 0 || DefaultSize.Y <= height * 0.9f) return;
        var h = (int)(height * 0.85f);
        Raylib.SetWindowSize(h * 9 / 16, h);
    }

    public void Dispose()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
