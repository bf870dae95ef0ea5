using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>The frame loop: fixed steps follow the time elapsed, and one long frame adds little.</summary>
public class EngineFrameTests : GameTest
{
    [Theory]
    // frames, seconds per frame, speed, fixed steps expected
    [InlineData(60, 1f / 60f, 1f, 50)]      // a second of 60 frames is 50 steps
    [InlineData(30, 1f / 30f, 1f, 50)]      // so is a second of 30 frames
    [InlineData(1, 0.05f, 1f, 2)]           // two fit in one frame of 0.05 s, the rest carried
    [InlineData(2, 0.05f, 1f, 5)]           // and the carried 0.01 s makes a fifth with the next
    [InlineData(120, 1f / 240f, 1f, 25)]    // frames faster than the step still come to 50 per second
    [InlineData(60, 1f / 60f, 2f, 100)]     // twice the speed, twice the steps
    public void Fixed_steps_come_50_a_second_whatever_the_frames(int frames, float seconds, float speed, int steps)
    {
        var bench = new EngineBench();
        bench.Engine.Speed = speed;
        bench.Frames(frames, seconds);
        Assert.Equal(steps, bench.Counter.FixedSteps);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f)]
    [InlineData(30f)]
    public void One_long_frame_adds_no_more_than_the_longest_frame(float seconds)
    {
        var bench = new EngineBench();
        var glide = Glide.Move(bench.Token, new Vector2(100, 0), 0.5f);
        var calls = 0;
        Timeline.Build(bench.Scene).AppendInterval(0.15f).AppendCallback(() => calls++);
        bench.Frames(1, 0f);

        bench.Frames(1, seconds);

        Assert.Equal((int)(Engine.LongestFrame / Engine.FixedStep + 1e-3f), bench.Counter.FixedSteps);
        Assert.False(glide.Finished);
        Assert.InRange(bench.Token.LocalPosition.X, 1f, 99f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_frame_of_no_time_or_of_negative_time_moves_nothing()
    {
        var bench = new EngineBench();
        var glide = Glide.Move(bench.Token, new Vector2(100, 0), 0.5f);
        bench.Frames(1, 0f);
        bench.Frames(3, -1f);
        Assert.Equal(0, bench.Counter.FixedSteps);
        Assert.Equal(0f, bench.Token.LocalPosition.X);
        Assert.False(glide.Finished);
    }
}
