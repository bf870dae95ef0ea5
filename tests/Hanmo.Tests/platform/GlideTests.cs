/*
 * Checks Glide.Move, which carries a node to a target over a given time, on an EngineBench whose
 * frames are run by hand. The tests pin down three things: the shape and length of the movement,
 * the moment it takes its starting place, and its removal from the engine once done. Positions are
 * read after whole frames, so the timings are counted in frames of 1/60 s.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>Moves of a node to a target over a duration.</summary>
public class GlideTests : GameTest
{
    [Fact]
    public void A_glide_eases_out_through_fractional_places_and_ends_exactly_on_its_target_at_its_duration()
    {
        var bench = new EngineBench();
        bench.Token.LocalPosition = new Vector2(10, 20);
        var target = new Vector2(110, 20);
        var glide = Glide.Move(bench.Token, target, 0.2f);
        var xs = new List<float>();
        // Two frames more than the twelve needed, to show that the node stays on its target
        // afterwards.
        for (var i = 0; i < 14; i++)
        {
            bench.Frames(1);
            xs.Add(bench.Token.LocalPosition.X);
        }

        // 0.2 s is twelve frames of 1/60 s, counted from the first frame it plays.
        Assert.All(xs.Take(11), x => Assert.InRange(x, 10.001f, 109.999f));
        // Index 11 is the twelfth frame. The value must be exactly 110, without a rounding
        // remainder from the easing.
        Assert.Equal(110f, xs[11]);
        Assert.Equal(target, bench.Token.LocalPosition);
        Assert.True(glide.Finished);
        // Already being in sorted order means the token never moves backwards.
        Assert.Equal(xs.OrderBy(x => x), xs);
        Assert.Contains(xs.Take(11), x => x != MathF.Round(x));
        // Easing out: the first half of the time covers more than half of the way.
        Assert.True(xs[5] > 60f, $"at half time the token is at {xs[5]}");
    }

    [Fact]
    public void A_glide_starts_on_the_next_frame_from_wherever_the_node_is_then()
    {
        var bench = new EngineBench();
        Glide? glide = null;
        bench.OnPress = () =>
        {
            glide = Glide.Move(bench.Token, new Vector2(0, 100), 0.2f);
            // Moves the node after the glide was made, within the same press. A glide that had
            // noted its start on creation would set off from 0, not from 50.
            bench.Token.LocalPosition = new Vector2(0, 50);
        };
        bench.Press();
        Assert.Equal(new Vector2(0, 50), bench.Token.LocalPosition);

        // After two of the twelve frames the node must be strictly between 50 and 100; the twelve
        // after them are more than enough to finish.
        bench.Frames(2);
        Assert.InRange(bench.Token.LocalPosition.Y, 50.01f, 99.99f);
        bench.Frames(12);
        Assert.Equal(new Vector2(0, 100), bench.Token.LocalPosition);
        Assert.True(glide!.Finished);
    }

    [Fact]
    public void A_glide_of_no_duration_lands_on_its_first_frame_and_leaves_the_engine()
    {
        var bench = new EngineBench();
        // Counted before the glide exists, so an equal count at the end shows that the finished
        // glide no longer ticks.
        var tickers = bench.Engine.TickerCount;
        var glide = Glide.Move(bench.Token, new Vector2(-30, 5), 0f);
        bench.Frames(1);
        Assert.Equal(new Vector2(-30, 5), bench.Token.LocalPosition);
        Assert.True(glide.Finished);
        Assert.Equal(tickers, bench.Engine.TickerCount);
    }
}
