using System.Numerics;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop;

/// <summary>The window as the player's options change it: full screen, or a window of a chosen size kept on the screen.</summary>
public sealed class WindowControl(GameWindow window, bool restoredSize) : IWindowControl
{
    /// <summary>The largest share of the screen a window may take in either direction.</summary>
    public const float ScreenShare = 0.9f;

    public bool Fullscreen => window.IsFullscreen;

    public bool RestoredSize => restoredSize;

    public void SetFullscreen(bool on)
    {
        if (on != Fullscreen) window.ToggleFullscreen();
    }

    public void SetWindowSize(int width, int height)
    {
        var (monitor, screen) = GameWindow.Screen();
        var size = Clamp(new Vector2(width, height), screen);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        if (screen.X > 0 && screen.Y > 0)
        {
            var corner = Raylib.GetMonitorPosition(monitor) + (screen - size) / 2;
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
        GameLog.Info($"window {(int)size.X}x{(int)size.Y}");
    }

    /// <summary>A wanted size, shrunk in its own shape until it fits on the screen (an unknown screen takes any size).</summary>
    public static Vector2 Clamp(Vector2 wanted, Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return wanted;
        var fit = MathF.Min(1f, MathF.Min(screen.X * ScreenShare / wanted.X, screen.Y * ScreenShare / wanted.Y));
        return new Vector2(MathF.Floor(wanted.X * fit), MathF.Floor(wanted.Y * fit));
    }
}
