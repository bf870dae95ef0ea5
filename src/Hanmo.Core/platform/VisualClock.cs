namespace Hanmo.Platform;

/// <summary>
/// A counter that grows whenever anything visible changes, so the desktop host can skip
/// redrawing an idle screen.
/// </summary>
public static class VisualClock
{
    private static long _version;

    public static long Version => Interlocked.Read(ref _version);

    public static void Bump() => Interlocked.Increment(ref _version);
}
