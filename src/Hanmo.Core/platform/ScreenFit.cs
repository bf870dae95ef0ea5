using System.Numerics;

namespace Hanmo.Platform;

/// <summary>How large a window may be on a screen: a share of it in either direction, in the window's own shape.</summary>
public static class ScreenFit
{
    /// <summary>The largest share of the screen a window may take in either direction.</summary>
    public const float ScreenShare = 0.9f;

    /// <summary>A wanted size, shrunk in its own shape until it fits on the screen (an unknown screen takes any size).</summary>
    public static Vector2 Shrink(Vector2 wanted, Vector2 screen)
    {
        if (screen.X <= 0 || screen.Y <= 0) return wanted;
        var fit = MathF.Min(1f, MathF.Min(screen.X * ScreenShare / wanted.X, screen.Y * ScreenShare / wanted.Y));
        return new Vector2(MathF.Floor(wanted.X * fit), MathF.Floor(wanted.Y * fit));
    }
}
