using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Window;

/// <summary>
/// The window before it has opened, as the first scene sees it while it starts on a worker: it
/// answers as the window that is opening will be, and keeps what the player's saved options ask
/// of it, to be done in order once that window is there (<see cref="HandOver"/>).
/// </summary>
public sealed class WindowToCome(bool fullscreen, Vector2 size, bool restoredSize) : IWindowControl
{
    private readonly List<Action<IWindowControl>> _asked = new();

    public bool Fullscreen { get; private set; } = fullscreen;

    public bool RestoredSize => restoredSize;

    public Vector2 Size { get; private set; } = size;

    /// <summary>Not known until the window is open.</summary>
    public Vector2 Screen => Vector2.Zero;

    public bool Minimised => false;

    public void SetFullscreen(bool on)
    {
        Fullscreen = on;
        _asked.Add(window => window.SetFullscreen(on));
    }

    public void SetWindowSize(int width, int height)
    {
        Size = new Vector2(width, height);
        _asked.Add(window => window.SetWindowSize(width, height));
    }

    /// <summary>Does to the open window what was asked of this one, in the order asked.</summary>
    public void HandOver(IWindowControl window)
    {
        foreach (var ask in _asked) ask(window);
        _asked.Clear();
    }
}
