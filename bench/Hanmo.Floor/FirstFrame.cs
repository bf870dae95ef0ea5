using System.Diagnostics;

namespace Hanmo.Floor;

/// <summary>The line the measuring script reads: when the first frame was shown.</summary>
internal static class FirstFrame
{
    public static void Print()
    {
        var now = DateTimeOffset.UtcNow;
        var since = now - Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.Out.WriteLine($"first frame: {since.TotalMilliseconds:F0} ms after process start (unix ms {now.ToUnixTimeMilliseconds()})");
        Console.Out.Flush();
    }
}
