using Hanmo.Platform;
using Raylib_cs;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// A check of the changed-area drawing, switched on with HANMO_CHECK_REDRAW=1: after each frame
/// that drew only part of the window, the frame is read, drawn again whole and read again, and
/// any pixel that differs is logged. A mark left on screen by something drawn before but not
/// counted as changed shows up here. Slow: for tests and hunting, never for play.
/// </summary>
public sealed unsafe class RedrawCheck
{
    private long _compared;
    private long _differed;

    public static RedrawCheck? FromEnvironment() =>
        Environment.GetEnvironmentVariable("HANMO_CHECK_REDRAW") == "1" ? new RedrawCheck() : null;

    /// <param name="read">Reads the target drawn into, as it stands.</param>
    /// <param name="drawWhole">Draws the same frame again over the whole target.</param>
    /// <param name="drawn">The area the frame drew.</param>
    public void Compare(Func<Image> read, Action drawWhole, PixelBox drawn, PixelBox window)
    {
        if (drawn == window) return;
        var partial = read();
        drawWhole();
        var whole = read();
        try
        {
            _compared++;
            var differ = Differences(partial, whole);
            if (differ.IsEmpty) return;
            _differed++;
            GameLog.Error($"redraw check: frame {_compared} differs from a whole redraw in {differ} (drawn: {(drawn.IsEmpty ? "nothing" : drawn.ToString())})");
        }
        finally
        {
            Raylib.UnloadImage(partial);
            Raylib.UnloadImage(whole);
        }
    }

    /// <summary>The closing line, in the log.</summary>
    public void Finish() => GameLog.Info($"redraw check: {_compared} partly drawn frames compared, {_differed} differed");

    /// <summary>The box round every pixel that differs, in the images' own rows.</summary>
    private static PixelBox Differences(Image a, Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height || a.Format != b.Format) return new PixelBox(0, 0, a.Width, a.Height);
        var bytes = a.Format == PixelFormat.UncompressedR8G8B8 ? 3 : 4;
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        var box = PixelBox.Empty;
        for (var y = 0; y < a.Height; y++)
        {
            var row = (long)y * a.Width * bytes;
            if (new ReadOnlySpan<byte>(pa + row, a.Width * bytes).SequenceEqual(new ReadOnlySpan<byte>(pb + row, a.Width * bytes))) continue;
            for (var x = 0; x < a.Width; x++)
                if (!new ReadOnlySpan<byte>(pa + row + x * bytes, bytes).SequenceEqual(new ReadOnlySpan<byte>(pb + row + x * bytes, bytes)))
                    box = box.Union(new PixelBox(x, y, x + 1, y + 1));
        }
        return box;
    }
}
