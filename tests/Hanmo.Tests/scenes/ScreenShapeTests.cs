/*
 * Lays scenes out for many screen sizes and checks the result in canvas units. One test takes each
 * place to each screen and lists the shown buttons and texts that stick out of the canvas; the
 * other compares the board's size in real pixels between two screens. Both first bring a host to
 * the place through Reach, then call ArrangeFor with the screen's size.
 */
using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

/// <summary>
/// Full screen on the screens players have (16:9, 16:10, 21:9, 4:3, and tall ones) lays every
/// screen out on a canvas of the screen's shape with every button and text on it.
/// </summary>
public class ScreenShapeTests : GameTest
{
    private static readonly Vector2[] Screens =
    [
        new(1920, 1080), new(1920, 1200), new(2560, 1600), new(1280, 800), new(2560, 1080), new(3440, 1440), new(1024, 768),
        new(1080, 1920), new(1200, 1920), new(768, 1024), new(1080, 2520),
    ];

    /// <summary>
    /// Pairs each place with each screen; the size is passed as two ints and made a Vector2 again
    /// in the test.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from place in ScenePlaces.All
        from screen in Screens
        select new object[] { place, (int)screen.X, (int)screen.Y };

    private static HeadlessHost Reach(string place)
    {
        var host = Start(ScenePlaces.SceneOf(place), saved: ("boss_dead", 1));
        ScenePlaces.Reach(host, place);
        return host;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_shown_button_and_text_lies_on_the_canvas_of_the_screen_s_shape(string place, int width, int height)
    {
        var host = Reach(place);
        host.Engine.ArrangeFor(new Vector2(width, height));
        host.RunFrames(1);
        var canvas = host.Engine.CanvasSize;

        var off = host.Engine.DrawRoots()
            .SelectMany(r => r.SelfAndDescendants())
            .Where(n => n.IsShownInTree && (n.Button != null || n.Label is { Text.Length: > 0 }))
            .Where(n =>
            {
                // A node's position is its centre, so its edges lie half its size to either side;
                // the 0.01 allows for float rounding.
                var lo = n.WorldCentre - n.WorldSize / 2;
                var hi = n.WorldCentre + n.WorldSize / 2;
                return lo.X < -0.01f || lo.Y < -0.01f || hi.X > canvas.X + 0.01f || hi.Y > canvas.Y + 0.01f;
            })
            .Select(n => n.Path)
            .ToList();

        Assert.True(off.Count == 0, $"off the {canvas} canvas: " + string.Join(", ", off));
    }

    /// <summary>The ring takes the room a larger or differently shaped screen gives it: its cells are never drawn smaller there.</summary>
    [Theory]
    [InlineData(1920, 1080, 1920, 1200)]
    [InlineData(1280, 1024, 1920, 1080)]
    [InlineData(1080, 1920, 1200, 1920)]
    public void The_ring_is_never_smaller_on_a_screen_that_gives_it_more_room(int w0, int h0, int w1, int h1)
    {
        var host = Reach("board");
        float RingPixels(int w, int h)
        {
            // The board is measured straight after ArrangeFor, with no frame run, so the layout
            // must be done within that call.
            host.Engine.ArrangeFor(new Vector2(w, h));
            var canvas = host.Engine.CanvasSize;
            // Canvas units become pixels by the smaller of the two ratios, so that the whole
            // canvas fits: a 960 by 540 canvas on 1920 by 1080 would give 2 pixels a unit.
            var pixels = MathF.Min(w / canvas.X, h / canvas.Y);
            return host.Node("board").WorldSize.X * pixels;
        }

        Assert.True(RingPixels(w1, h1) >= RingPixels(w0, h0) - 0.001f);
    }
}
