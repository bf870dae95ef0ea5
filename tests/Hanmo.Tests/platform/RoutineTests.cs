/*
 * Runs iterators through the bench's Counter and steps the engine to see when they resume. Run
 * takes a routine to its first yield at once; later steps happen inside frames, after a yielded
 * null or once a yielded FileRequest is complete. The tests follow one routine to its normal end,
 * one whose scene is replaced and one that throws, and read progress from the list the iterator
 * writes to.
 */
using System.Collections;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>Resumable routines: what they wait on, when they resume, and how they end.</summary>
public class RoutineTests : GameTest
{
    private static IEnumerator ReadThenCount(FileRequest request, List<string> seen)
    {
        seen.Add("asked");
        yield return request;
        seen.Add(request.Text);
        yield return null;
        seen.Add("a frame later");
    }

    [Fact]
    public void A_routine_runs_its_first_step_at_once_then_waits_for_the_file_and_resumes_on_a_frame()
    {
        var bench = new EngineBench();
        var request = new FileRequest("x.csv");
        var seen = new List<string>();
        var routine = bench.Counter.Run(ReadThenCount(request, seen));
        Assert.Equal(["asked"], seen);

        // Thirty frames change nothing because the routine waits for the request, however many
        // frames go by. The engine counts as busy meanwhile.
        bench.Frames(30);
        Assert.Equal(["asked"], seen);
        Assert.True(bench.Engine.Busy);

        // The file may be done on a worker: the routine goes on only inside the next frame.
        request.Complete("text");
        Assert.Equal(["asked"], seen);
        bench.Frames(1);
        Assert.Equal(["asked", "text"], seen);
        bench.Frames(1);
        Assert.Equal(["asked", "text", "a frame later"], seen);
        Assert.True(routine.Finished);
        Assert.Equal(0, bench.Engine.Routines.Count);
    }

    [Fact]
    public void A_routine_of_an_unloaded_scene_never_resumes()
    {
        var bench = new EngineBench();
        var request = new FileRequest("x.csv");
        var seen = new List<string>();
        bench.Counter.Run(ReadThenCount(request, seen));
        // The scene is loaded again under the same name, so what ends the routine is the
        // replacement of its scene instance. The request completes only afterwards, when a routine
        // still alive would add "text".
        bench.Engine.LoadScene("bench");
        bench.Frames(1);

        request.Complete("text");
        bench.Frames(5);
        Assert.Equal(["asked"], seen);
        Assert.Equal(0, bench.Engine.Routines.Count);
        Assert.False(bench.Engine.Busy);
    }

    private static IEnumerator Throws(List<string> seen)
    {
        seen.Add("before");
        yield return null;
        // The throw comes after a yield, so it happens in a frame's resume and not inside Run,
        // where the test itself would be the caller.
        throw new FormatException("bad line");
    }

    [Fact]
    public void A_routine_that_throws_stops_with_a_logged_error_and_the_frame_goes_on()
    {
        var bench = new EngineBench();
        var log = new MemoryLogSink();
        GameLog.Sink = log;
        var seen = new List<string>();
        var routine = bench.Counter.Run(Throws(seen));
        // Read before the frames run: a higher count afterwards shows that fixed steps went on
        // despite the exception.
        var steps = bench.Counter.FixedSteps;

        bench.Frames(3);
        Assert.True(routine.Finished);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("FormatException") && l.Line.Contains("bad line"));
        Assert.True(bench.Counter.FixedSteps > steps);
        Assert.Equal(["before"], seen);
    }
}
