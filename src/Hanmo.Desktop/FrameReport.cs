using System.Diagnostics;

namespace Hanmo.Desktop;

/// <summary>
/// Timing lines for the measuring script, on standard output. HANMO_REPORT_FIRST_FRAME=1 prints
/// when the first frame was shown; HANMO_REPORT_FRAMES=1 prints every frame after it that took
/// longer than <see cref="LongFrameMs"/>, a running count of the frames drawn (every
/// <see cref="CountEvery"/>, for a measure of the work per drawn frame) and, at exit, how many
/// frames were drawn, how many were long and what the game's own frames allocated.
/// </summary>
public sealed class FrameReport
{
    public const double LongFrameMs = 50;
    public const int CountEvery = 10;

    private readonly bool _firstFrame;
    private readonly bool _frames;
    private long _drawn;
    private long _long;
    private double _longestMs;
    private long _allocated;
    private long _allocating;
    private readonly char[] _line = new char[32];

    public FrameReport(bool firstFrame, bool frames)
    {
        _firstFrame = firstFrame;
        _frames = frames;
    }

    public static FrameReport FromEnvironment() => new(
        Environment.GetEnvironmentVariable("HANMO_REPORT_FIRST_FRAME") == "1",
        Environment.GetEnvironmentVariable("HANMO_REPORT_FRAMES") == "1");

    /// <summary>
    /// A frame was shown; <paramref name="workMs"/> is the time from reading input to showing
    /// it, <paramref name="allocatedBytes"/> what the game's frame and its drawing allocated.
    /// </summary>
    public void Shown(double workMs, long allocatedBytes)
    {
        if (_drawn++ == 0)
        {
            if (_firstFrame) PrintFirstFrame();
            return;
        }
        _allocated += allocatedBytes;
        if (allocatedBytes > 0) _allocating++;
        if (_frames && _drawn % CountEvery == 0) PrintCount();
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
        Console.Out.WriteLine($"allocated: {_allocated} B in the frames after the first, {_allocating} of them allocated anything");
        Console.Out.Flush();
    }

    /// <summary>"drawn: N", written without making a string, so the count costs the frame nothing.</summary>
    private void PrintCount()
    {
        "drawn: ".CopyTo(_line);
        _drawn.TryFormat(_line.AsSpan(7), out var digits);
        _line[7 + digits] = '\n';
        Console.Out.Write(_line.AsSpan(0, 8 + digits));
    }

    private static void PrintFirstFrame()
    {
        var now = DateTimeOffset.UtcNow;
        var since = now - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.Out.WriteLine($"first frame: {since.TotalMilliseconds:F0} ms after process start (unix ms {now.ToUnixTimeMilliseconds()})");
        Console.Out.Flush();
    }
}
