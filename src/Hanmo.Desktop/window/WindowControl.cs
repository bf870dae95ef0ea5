/*
 * Answers window queries from the live GameWindow, apart from the fixed restoredSize, and sends
 * mode changes through it, while a resize goes straight to Raylib.
 */
using System.Numerics;
using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Window;

/// <summary>The window as the player's options change it: full screen, or a window of a chosen size kept on the screen.</summary>
public sealed class WindowControl(GameWindow window, bool restoredSize) : IWindowControl
{
    public bool Fullscreen => window.IsFullscreen;

    public bool RestoredSize => restoredSize;

    public Vector2 Size => window.Size;

    public Vector2 Screen => GameWindow.Screen().Size;

    public bool Minimised => window.IsMinimised;

    public void SetFullscreen(bool on)
    {
        // The toggle only flips the mode, so asking for the mode already on must do nothing.
        if (on != Fullscreen) window.ToggleFullscreen();
    }

    public void SetWindowSize(int width, int height)
    {
        var (monitor, screen) = GameWindow.Screen();
        var size = ScreenFit.Shrink(new Vector2(width, height), screen);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        if (screen.X > 0 && screen.Y > 0)
        {
            // Centres on the window's own monitor: 540x960 on a 1920x1080 monitor at (1920, 0)
            // lands at (2610, 60).
            var corner = Raylib.GetMonitorPosition(monitor) + (screen - size) / 2;
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
        }
        GameLog.Info($"window {(int)size.X}x{(int)size.Y}");
    }
}
