using System.Numerics;

namespace Hanmo.Platform;

/// <summary>The game's window as the player's options reach it: full screen or a window of a chosen size.</summary>
public interface IWindowControl
{
    bool Fullscreen { get; }

    /// <summary>True when the window came back at the size the player left it, so no size preset is laid over it at start.</summary>
    bool RestoredSize { get; }

    /// <summary>The window's size in screen pixels as it really is (the screen's while full screen).</summary>
    Vector2 Size { get; }

    /// <summary>The size of the screen the window is on, in pixels; zero where it is not known.</summary>
    Vector2 Screen { get; }

    /// <summary>True while the window is minimised to the task bar.</summary>
    bool Minimised { get; }

    /// <summary>Full screen, or back to the window's size and place from before it went full screen.</summary>
    void SetFullscreen(bool on);

    /// <summary>Asks for a window of this size in screen pixels; the host shrinks it to fit the screen (<see cref="ScreenFit"/>).</summary>
    void SetWindowSize(int width, int height);
}

/// <summary>The window of a game with no screen: it keeps what it was asked, so the asking can be read back.</summary>
public sealed class HeadlessWindow : IWindowControl
{
    private Vector2 _windowed = new(540, 960);

    public bool Fullscreen { get; private set; }

    public Vector2 Size => Fullscreen && Screen.X > 0 && Screen.Y > 0 ? Screen : _windowed;

    /// <summary>A test may give the window a screen; none is known at first.</summary>
    public Vector2 Screen { get; set; }

    public bool RestoredSize => false;

    /// <summary>A test may minimise the window; it is not at first.</summary>
    public bool Minimised { get; set; }

    public void SetFullscreen(bool on) => Fullscreen = on;

    public void SetWindowSize(int width, int height) => _windowed = ScreenFit.Shrink(new Vector2(width, height), Screen);
}
