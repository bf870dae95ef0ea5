using System.Diagnostics;
using System.Runtime;
using System.Text;
using Hanmo.Desktop.Rendering;

namespace Hanmo.Desktop.Frames;

/// <summary>The stretches of a drawn frame, in the order the host runs them.</summary>
public enum FramePart
{
    /// <summary>The pointer, the keys, the pads and the requests of a second start.</summary>
    Input,
    /// <summary>A play script's steps: its clicks run the game's handlers, and their saves.</summary>
    Script,
    /// <summary>The engine's frame: clocks, routines, fixed steps.</summary>
    Game,
    /// <summary>The texts of the frame named to their atlases, and the atlases grown.</summary>
    Text,
    /// <summary>Where every shown node is drawn, and the area that changed.</summary>
    Layout,
    /// <summary>The changed area drawn, sprites uploaded the first time they show.</summary>
    Paint,
    /// <summary>The frame put on the window.</summary>
    Present,
}

/// <summary>
/// Timing lines for the measuring script, on standard output. HANMO_REPORT_FIRST_FRAME=1 prints
/// when the first frame was shown; HANMO_REPORT_FRAMES=1 prints every frame after it that took
/// longer than <see cref="LongFrameMs"/> (HANMO_LONG_FRAME_MS sets another limit) with the time
/// of each of its parts, the collections and the methods compiled while it ran; a running count
/// of the frames drawn (every <see cref="CountEvery"/>, for a measure of the work per drawn
/// frame); and, at exit, how many frames were drawn, how many were long, what the game's own
/// frames allocated, how many methods the drawing thread compiled in them and how many full
/// collections ran, in drawn frames and in all.
/// </summary>
public sealed class FrameReport
{
    /// <summary>Two frames at 60 a second: a longer one is a hitch the player sees.</summary>
    public const double DefaultLongFrameMs = 33;
    public const int CountEvery = 10;

    /// <summary>The last of the parts, which a frame runs in their order.</summary>
    private const FramePart LastPart = FramePart.Present;

    private readonly bool _firstFrame;
    private readonly bool _frames;
    private readonly double _longFrameMs;
    private long _drawn;
    private long _long;
    private double _longestMs;
    private long _allocated;
    private long _allocating;
    private long _steady;
    private long _steadyAllocated;
    private long _fullInDrawn;
    private readonly char[] _line = new char[32];
    private readonly long[] _marks = new long[(int)LastPart + 2];
    private int _gen0, _gen1, _gen2;
    private long _jitMethods;
    private TimeSpan _jitTime;
    private long _compiled;
    private long _mostCompiled;

    public FrameReport(bool firstFrame, bool frames, double longFrameMs = DefaultLongFrameMs)
    {
        _firstFrame = firstFrame;
        _frames = frames;
        _longFrameMs = longFrameMs;
    }

    public static FrameReport FromEnvironment() => new(
        Environment.GetEnvironmentVariable("HANMO_REPORT_FIRST_FRAME") == "1",
        Environment.GetEnvironmentVariable("HANMO_REPORT_FRAMES") == "1",
        double.TryParse(Environment.GetEnvironmentVariable("HANMO_LONG_FRAME_MS"), System.Globalization.CultureInfo.InvariantCulture, out var ms) && ms > 0
            ? ms
            : DefaultLongFrameMs);

    public double LongFrameMs => _longFrameMs;

    /// <summary>A frame begins: its parts are timed from here.</summary>
    public void Begin()
    {
        if (!_frames) return;
        Array.Clear(_marks);
        _marks[0] = Stopwatch.GetTimestamp();
        _gen0 = GC.CollectionCount(0);
        _gen1 = GC.CollectionCount(1);
        _gen2 = GC.CollectionCount(2);
        _jitMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        _jitTime = JitInfo.GetCompilationTime(currentThread: true);
    }

    /// <summary>The part of the frame named has ended.</summary>
    public void Ended(FramePart part)
    {
        if (_frames) _marks[(int)part + 1] = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// A frame was shown; <paramref name="workMs"/> is the time from reading input to showing
    /// it, <paramref name="allocatedBytes"/> what the game's frame and its drawing allocated,
    /// <paramref name="drawingBytes"/> what its drawing alone did. A <paramref name="steady"/>
    /// frame drew only what had been drawn before (no new text, sprite or atlas).
    /// </summary>
    public void Shown(double workMs, long allocatedBytes, long drawingBytes, bool steady)
    {
        if (_frames && GC.CollectionCount(2) != _gen2) _fullInDrawn++;
        if (_drawn++ == 0)
        {
            if (_firstFrame) PrintFirstFrame();
            return;
        }
        _allocated += allocatedBytes;
        if (allocatedBytes > 0) _allocating++;
        if (steady)
        {
            _steady++;
            _steadyAllocated += drawingBytes;
        }
        if (_frames)
        {
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - _jitMethods;
            _compiled += compiled;
            _mostCompiled = Math.Max(_mostCompiled, compiled);
            if (_drawn % CountEvery == 0) PrintCount();
        }
        _longestMs = Math.Max(_longestMs, workMs);
        if (workMs <= _longFrameMs) return;
        _long++;
        if (_frames) Console.Out.WriteLine($"long frame: {workMs:F1} ms (frame {_drawn}): {Breakdown()}");
    }

    /// <summary>The parts of the frame just shown, and what the runtime did meanwhile.</summary>
    private string Breakdown()
    {
        var text = new StringBuilder();
        var from = _marks[0];
        for (var part = FramePart.Input; part <= LastPart; part++)
        {
            var at = _marks[(int)part + 1];
            if (at == 0) continue;
            text.Append($"{part.ToString().ToLowerInvariant()} {Stopwatch.GetElapsedTime(from, at).TotalMilliseconds:F1}, ");
            from = at;
        }
        var jit = JitInfo.GetCompiledMethodCount(currentThread: true) - _jitMethods;
        var jitMs = (JitInfo.GetCompilationTime(currentThread: true) - _jitTime).TotalMilliseconds;
        text.Append($"collections {GC.CollectionCount(0) - _gen0}/{GC.CollectionCount(1) - _gen1}/{GC.CollectionCount(2) - _gen2}, ");
        text.Append($"compiled {jit} methods in {jitMs:F1} ms");
        return text.ToString();
    }

    /// <summary>The closing line, printed when the game ends normally.</summary>
    public void Finish()
    {
        if (!_frames) return;
        Console.Out.WriteLine($"frames: {_drawn} drawn, {_long} over {_longFrameMs.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} ms, longest {_longestMs:F1} ms after the first");
        Console.Out.WriteLine($"allocated: {_allocated} B in the frames after the first, {_allocating} of them allocated anything");
        Console.Out.WriteLine($"steady frames: {_steady} drawn, {_steadyAllocated} B allocated by their drawing");
        Console.Out.WriteLine($"compiled: {_compiled} methods in the frames after the first, at most {_mostCompiled} in one");
        Console.Out.WriteLine($"full collections: {GC.CollectionCount(2)}, {_fullInDrawn} of them in drawn frames");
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
