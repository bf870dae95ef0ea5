/*
 * Steps a bench frame by frame and checks when the callbacks of a Timeline run and when they stop.
 * Walk builds the shared example, three steps with pauses and an arrival, and logs each callback
 * with the time its now function gives. The tests that care only about how many callbacks ran pass
 * a clock fixed at 0.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>Timed callback sequences: when they start, when each callback runs, and that they end.</summary>
public class TimelineTests : GameTest
{
    /// <summary>A walk of three steps as the board plans one: a callback, a pause of 0.4 s, and so on.</summary>
    private static Timeline Walk(EngineBench bench, List<(string What, double At)> calls, Func<double> now)
    {
        var t = Timeline.Build(bench.Scene);
        foreach (var step in new[] { "step1", "step2", "step3" })
            t.AppendCallback(() => calls.Add((step, now()))).AppendInterval(0.4f);
        return t.AppendCallback(() => calls.Add(("arrive", now())));
    }

    [Fact]
    public void Each_callback_runs_once_at_its_time_counted_from_the_first_frame_it_plays()
    {
        var bench = new EngineBench();
        var calls = new List<(string What, double At)>();
        var frame = 0;
        // Reads the same frame variable that the loop below advances, so the first frame run
        // counts as time 0.
        double Now() => frame * (double)HeadlessHost.FrameTime;
        Walk(bench, calls, Now);
        for (frame = 0; frame < 120; frame++) bench.Frames(1);

        Assert.Equal(["step1", "step2", "step3", "arrive"], calls.Select(c => c.What));
        double[] due = [0, 0.4, 0.8, 1.2];
        // A callback can run only on a frame, so it may come up to one frame after its due time
        // but not before it. The arrival, for example, is due after three pauses, at 3 × 0.4 = 1.2
        // s. The 1e-6 absorbs rounding.
        for (var i = 0; i < due.Length; i++)
            Assert.InRange(calls[i].At, due[i] - 1e-6, due[i] + HeadlessHost.FrameTime + 1e-6);
    }

    [Fact]
    public void A_timeline_built_by_a_press_starts_on_the_next_frame_not_in_the_press_frame()
    {
        var bench = new EngineBench();
        var calls = new List<long>();
        bench.OnPress = () => Timeline.Build(bench.Scene).AppendCallback(() => calls.Add(bench.Engine.FrameCount));
        // Press runs one frame, which gets this number. The callback must therefore see the number
        // after it.
        var pressFrame = bench.Engine.FrameCount + 1;

        bench.Press();
        Assert.Empty(calls);
        bench.Frames(1);
        Assert.Equal([pressFrame + 1], calls);
    }

    [Fact]
    public void A_finished_timeline_leaves_the_engine_and_never_runs_again()
    {
        var bench = new EngineBench();
        var calls = new List<(string What, double At)>();
        // Taken before the walk is built, so the later check asks for a return to this count and
        // does not assume that the bench has no tickers of its own.
        var tickers = bench.Engine.TickerCount;
        var walk = Walk(bench, calls, () => 0);
        Assert.True(walk.Busy);
        Assert.True(bench.Engine.Busy);

        bench.Frames(90);
        Assert.False(walk.Busy);
        Assert.Equal(tickers, bench.Engine.TickerCount);
        Assert.False(bench.Engine.Busy);
        // The walk is over after 1.2 s, well within the first 90 frames. Another 90 would reveal a
        // repeat as a count above four.
        bench.Frames(90);
        Assert.Equal(4, calls.Count);
    }

    [Fact]
    public void A_timeline_of_an_unloaded_scene_runs_no_more_callbacks()
    {
        var bench = new EngineBench();
        var calls = new List<(string What, double At)>();
        Walk(bench, calls, () => 0);
        // One frame runs step1, due at 0, so the timeline is known to be under way before its
        // scene is replaced.
        bench.Frames(1);
        Assert.Single(calls);

        bench.Engine.LoadScene("bench");
        bench.Frames(120);
        Assert.Single(calls);
    }
}
