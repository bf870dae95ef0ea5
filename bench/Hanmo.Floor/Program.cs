using System.Diagnostics;
using Raylib_cs;

namespace Hanmo.Floor;

/// <summary>
/// A bare window of the game's size that clears itself and draws one line of text at 60 frames
/// a second, until it is closed, killed or the seconds given as its one argument have passed.
/// With HANMO_REPORT_FIRST_FRAME=1 it prints when its first frame was shown, as the game does.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        double? seconds = null;
        if (args.Length > 0)
        {
            if (!double.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var s) || s <= 0)
            {
                Console.Error.WriteLine("usage: hanmo-floor [seconds]");
                return 2;
            }
            seconds = s;
        }
        var report = Environment.GetEnvironmentVariable("HANMO_REPORT_FIRST_FRAME") == "1";

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(WindowSize.Width, WindowSize.Height, "hanmo floor");
        WindowSize.FitToMonitor();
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
        }
        Raylib.CloseWindow();
        return 0;
    }
}
