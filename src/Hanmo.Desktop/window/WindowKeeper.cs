namespace Hanmo.Desktop.Window;

/// <summary>
/// Keeps window.ini up to date: written whenever the window's place, size or mode has changed,
/// so a game that is killed still opens again as it was.
/// </summary>
public sealed class WindowKeeper(string file, WindowMemory? remembered)
{
    /// <summary>How often, in seconds of the host clock, the window's place is looked at.</summary>
    public const double LookEvery = 0.25;

    private WindowMemory? _written = remembered;
    private double _lookedAt = double.NegativeInfinity;

    /// <summary>
    /// Looks at the window, at most every <see cref="LookEvery"/> seconds (asking where it is
    /// is a round trip to the window system). True when this frame's look was put off: the
    /// host then keeps its frames coming until the look is made, so a window moved just before
    /// the game fell idle is still written.
    /// </summary>
    public bool Keep(GameWindow window, double now)
    {
        if (now - _lookedAt < LookEvery) return true;
        _lookedAt = now;
        Write(window.Memory);
        return false;
    }

    /// <summary>Writes the window as it is, if that differs from what the file holds.</summary>
    public void Write(WindowMemory now)
    {
        if (now == _written) return;
        _written = now;
        now.Write(file);
    }
}
