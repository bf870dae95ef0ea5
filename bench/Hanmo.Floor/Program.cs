using System.Diagnostics;
using Raylib_cs;

namespace Hanmo.Floor;

/// <summary>
/// A bare window of the game's size that clears itself and draws one line of text at 60 frames
/// a second, until it is closed, killed or the seconds given as its argument have passed;
/// with --fullscreen it fills the screen as the game's full screen does. With
/// HANMO_REPORT_FIRST_FRAME=1 it prints when its first frame was shown, and with
/// HANMO_REPORT_FRAMES=1 a running count of its frames, as the game does.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double? seconds = null;
        var fullscreen = false;
        foreach (var arg in args)
        {
            if (arg == "--fullscreen") fullscreen = true;
            else if (double.TryParse(arg, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0) seconds = s;
            else
            {
                Console.Error.WriteLine("usage: hanmo-floor [seconds] [--fullscreen]");
                return 2;
            }
        }
        var report = Environment.GetEnvironmentVariable("HANMO_REPORT_FIRST_FRAME") == "1";
        var count = Environment.GetEnvironmentVariable("HANMO_REPORT_FRAMES") == "1";

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowSize.Width, WindowSize.Height, "hanmo floor");
        WindowSize.FitToMonitor();
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        Raylib.SetTargetFPS(60);
        var clock = Stopwatch.StartNew();
        var frames = 0L;
        while (!Raylib.WindowShouldClose() && (seconds == null || clock.Elapsed.TotalSeconds < seconds))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(20, 13, 8, 255));
            Raylib.DrawText($"floor {frames}", 20, 20, 20, Color.RayWhite);
            Raylib.EndDrawing();
            if (frames++ == 0 && report) FirstFrame.Print();
            if (count && frames % 10 == 0) Console.Out.WriteLine($"drawn: {frames}");
        }
        Raylib.CloseWindow();
        return 0;
    }
}
