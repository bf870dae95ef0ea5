using System.Numerics;

namespace Hanmo.Platform;

/// <summary>The game's window as the player's options reach it: full screen or a window of a chosen size.</summary>
public interface IWindowControl
{
    bool Fullscreen { get; }

    /// <summary>True when the window came back at the size the player left it, so no size preset is laid over it at start.</summary>
    bool RestoredSize { get; }

    void SetFullscreen(bool on);

    /// <summary>Asks for a window of this size in screen pixels; the host keeps it on the screen.</summary>
    void SetWindowSize(int width, int height);
}

/// <summary>The window of a game with no screen: it keeps what it was asked, so the asking can be read back.</summary>
public sealed class HeadlessWindow : IWindowControl
{
    public bool Fullscreen { get; private set; }

    public Vector2 Size { get; private set; } = new(540, 960);

    public bool RestoredSize => false;

    public void SetFullscreen(bool on) => Fullscreen = on;

    public void SetWindowSize(int width, int height) => Size = new Vector2(width, height);
}
