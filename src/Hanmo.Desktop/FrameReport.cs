using System.Diagnostics;

namespace Hanmo.Desktop;

/// <summary>
/// Timing lines for the measuring script, on standard output. HANMO_REPORT_FIRST_FRAME=1 prints
/// when the first frame was shown; HANMO_REPORT_FRAMES=1 prints every frame after it that took
/// longer than <see cref="LongFrameMs"/> and, at exit, how many frames were drawn and how many were long.
/// </summary>
public sealed class FrameReport
{
    public const double LongFrameMs = 50;

    private readonly bool _firstFrame;
    private readonly bool _frames;
    private long _drawn;
    private long _long;
    private double _longestMs;

    public FrameReport(bool firstFrame, bool frames)
    {
        _firstFrame = firstFrame;
        _frames = frames;
    }

    public static FrameReport FromEnvironment() => new(
        Environment.GetEnvironmentVariable("HANMO_REPORT_FIRST_FRAME") == "1",
        Environment.GetEnvironmentVariable("HANMO_REPORT_FRAMES") == "1");

    /// <summary>A frame was shown; <paramref name="workMs"/> is the time from reading input to showing it.</summary>
    public void Shown(double workMs)
    {
        if (_drawn++ == 0)
        {
            if (_firstFrame) PrintFirstFrame();
            return;
        }
        if (workMs <= LongFrameMs) return;
        _long++;
        _longestMs = Math.Max(_longestMs, workMs);
        if (_frames) Console.Out.WriteLine($"long frame: {workMs:F1} ms (frame {_drawn})");
    }

    /// <summary>The closing line, printed when the game ends normally.</summary>
    public void Finish()
    {
        if (!_frames) return;
        Console.Out.WriteLine($"frames: {_drawn} drawn, {_long} over {LongFrameMs:F0} ms, longest {_longestMs:F1} ms");
        Console.Out.Flush();
    }

    private static void PrintFirstFrame()
    {
        var now = DateTimeOffset.UtcNow;
        var since = now - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.Out.WriteLine($"first frame: {since.TotalMilliseconds:F0} ms after process start (unix ms {now.ToUnixTimeMilliseconds()})");
        Console.Out.Flush();
    }
}
