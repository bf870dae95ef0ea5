using System.Text.RegularExpressions;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Frames;

/// <summary>
/// The window's own drawing, in the built game: while the die turns and the token walks, a
/// frame that draws only what it drew before (no new text, sprite or atlas) allocates nothing.
/// The game counts such frames and what their drawing allocated when asked to report its frames.
/// </summary>
public class DrawnFrameAllocationTests
{
    [Fact]
    public async Task Steady_frames_of_rolls_and_walks_allocate_nothing_in_their_drawing()
    {
        using var display = XDisplay.Acquire();
        using var dir = new TempFolder();
        var rolls = string.Concat(Enumerable.Repeat("""

            click btn_move
            wait 2.3
            key escape
            wait 0.2
            key escape
            wait 0.2
            """, 4));
        var script = dir.File("roll.txt");
        File.WriteAllText(script, PlayScripts.NewPlayerToTheBoard + rolls + "\nquit\n");
        var report = await GameRun.FrameReport(display.Name, dir.File("data"), script);

        var steady = Regex.Match(report, @"^steady frames: (\d+) drawn, (\d+) B allocated", RegexOptions.Multiline);
        Assert.True(steady.Success, "no count of steady frames in: " + report);
        // Four rolls of about a second each of die and walk, at 60 frames a second.
        Assert.True(int.Parse(steady.Groups[1].Value) >= 120, steady.Value);
        Assert.Equal("0", steady.Groups[2].Value);
    }
}
