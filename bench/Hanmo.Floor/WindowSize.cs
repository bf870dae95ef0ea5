using Raylib_cs;

namespace Hanmo.Floor;

/// <summary>
/// The game's window size: opened at 540x960 and, on a screen too short for that, shrunk to
/// 85 % of the screen's height at 9:16, the same steps the game takes.
/// </summary>
internal static class WindowSize
{
    public const int Width = 540;
    public const int Height = 960;

    public static void FitToMonitor()
    {
        var height = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (height <= 0 || Height <= height * 0.9f) return;
        var h = (int)(height * 0.85f);
        Raylib.SetWindowSize(h * 9 / 16, h);
    }
}
