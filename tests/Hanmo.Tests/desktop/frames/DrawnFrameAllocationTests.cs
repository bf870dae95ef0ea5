using System.Text.RegularExpressions;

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
        using var fixture = new WindowFixture();
        var rolls = string.Concat(Enumerable.Repeat("""

            click btn_move
            wait 2.3
            key escape
            wait 0.2
            key escape
            wait 0.2
            """, 4));
        var script = fixture.File("roll.txt");
        File.WriteAllText(script, PlayScripts.NewPlayerToTheBoard + rolls + "\nquit\n");
        var report = await GameRun.FrameReport(fixture.Display, fixture.Data, script);

        var steady = Regex.Match(report, @"^steady frames: (\d+) drawn, (\d+) B allocated", RegexOptions.Multiline);
        Assert.True(steady.Success, "no count of steady frames in: " + report);
        // Four rolls of about a second each of die and walk, at 60 frames a second.
        Assert.True(int.Parse(steady.Groups[1].Value) >= 120, steady.Value);
        Assert.Equal("0", steady.Groups[2].Value);
    }
}
