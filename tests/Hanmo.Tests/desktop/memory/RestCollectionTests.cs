using System.Text.RegularExpressions;
using Hanmo.Desktop.Memory;

namespace Hanmo.Tests.Desktop.Memory;

/// <summary>
/// The collection that gives memory back runs at rest, once enough was allocated and not too
/// soon after the last; never in a drawn frame, and never for a window that allocates nothing.
/// </summary>
public class RestCollectionTests
{
    private const long MB = RestCollection.Between;

    /// <summary>Frames at rest as (seconds, bytes allocated so far), and whether each one collects.</summary>
    public static TheoryData<string, (double, long)[], bool[]> Frames => new()
    {
        { "the first rest after the start's allocations", [(1, 5 * MB)], [true] },
        { "little allocated since", [(1, MB - 1)], [false] },
        { "an idle window allocates nothing", [(1, 3 * MB), (20, 3 * MB), (60, 3 * MB), (600, 3 * MB)], [true, false, false, false] },
        { "a lot allocated, but too soon", [(1, 2 * MB), (5, 9 * MB), (10.9, 20 * MB), (11, 20 * MB)], [true, false, false, true] },
        { "rolling: each megabyte, spaced", [(30, MB), (60, 2 * MB), (61, 3 * MB), (90, 2 * MB + MB / 2), (95, 4 * MB)], [true, true, false, false, true] },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void It_collects_once_enough_was_allocated_and_enough_time_went_by(string _, (double, long)[] frames, bool[] collects)
    {
        long allocated = 0;
        var runs = 0;
        var rest = new RestCollection(() => allocated, () => runs++);

        var seen = new List<bool>();
        foreach (var (at, bytes) in frames)
        {
            allocated = bytes;
            seen.Add(rest.AtRest(at));
        }

        Assert.Equal(collects, seen);
        Assert.Equal(collects.Count(c => c), runs);
        Assert.Equal(runs, rest.Collections);
    }

    [Fact]
    public async Task In_the_built_game_memory_is_given_back_in_frames_that_draw_nothing()
    {
        using var fixture = new WindowFixture();
        var script = fixture.File("rolls.txt");
        File.WriteAllText(script, PlayScripts.NewPlayerToTheBoard + """

            click btn_move
            wait 2.3
            key escape
            wait 0.2
            key escape
            wait 0.5
            quit

            """);
        var report = await GameRun.FrameReport(fixture.Display, fixture.Data, script);

        var full = Regex.Match(report, @"^full collections: (\d+), (\d+) of them in drawn frames", RegexOptions.Multiline);
        Assert.True(full.Success, "no count of full collections in: " + report);
        // Making a character allocates megabytes, and its screens wait on the player.
        Assert.True(int.Parse(full.Groups[1].Value) >= 1, full.Value);
        Assert.Equal("0", full.Groups[2].Value);
    }
}
