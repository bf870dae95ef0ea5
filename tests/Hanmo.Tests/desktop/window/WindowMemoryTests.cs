/*
 * Checks how a window's place, size and mode are kept in a small text file and fitted to a screen
 * on return. Write and Read must give back an equal record, Read must give null for a file it
 * cannot use whole, and FitTo is pure arithmetic, tested without a display.
 */
using System.Numerics;
using Hanmo.Desktop.Window;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Window;

public class WindowMemoryTests
{
    [Fact]
    public void The_window_is_written_and_read_back_whole()
    {
        GameLog.Sink = new MemoryLogSink();
        using var dir = new TempFolder();
        var file = dir.File(WindowMemory.FileName);
        var left = new WindowMemory(-40, 25, 600, 1000, Fullscreen: true);

        left.Write(file);

        Assert.Equal(left, WindowMemory.Read(file));
    }

    /// <summary>
    /// Null stands for no file at all. The last case parses well but has a width of zero, which
    /// must be refused too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("x=1\ny=2\nwidth=300")]
    [InlineData("x=1\ny=2\nwidth=wide\nheight=500")]
    [InlineData("x=1\ny=2\nwidth=0\nheight=500")]
    public void A_missing_short_or_garbled_file_remembers_nothing(string? text)
    {
        using var dir = new TempFolder();
        var file = dir.File(WindowMemory.FileName);
        if (text != null) File.WriteAllText(file, text);

        Assert.Null(WindowMemory.Read(file));
    }

    /// <summary>
    /// The size is settled first, then the position: x 1500 becomes 1280 - 540 = 740 and y 900
    /// becomes 1024 - 960 = 64. A height of 2000 is cut to 1024, which leaves only y 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]   // fits: unchanged
    [InlineData(1500, 900, 540, 960, 740, 64, 540, 960)] // left on a screen now gone: pulled back on
    [InlineData(-300, -20, 540, 960, 0, 0, 540, 960)]
    [InlineData(10, 10, 900, 2000, 10, 0, 900, 1024)]    // taller than this screen
    [InlineData(10, 10, 50, 50, 10, 10, 180, 320)]       // never below the least size
    public void A_remembered_window_is_fitted_to_the_screen_it_opens_on(int x, int y, int w, int h, int fx, int fy, int fw, int fh)
    {
        var fit = new WindowMemory(x, y, w, h, false).FitTo(Vector2.Zero, new Vector2(1280, 1024), new Vector2(180, 320));

        Assert.Equal(new WindowMemory(fx, fy, fw, fh, false), fit);
    }
}
