/*
 * Checks the path from window size to screen position: Arrangements picks portrait or landscape
 * and a canvas size, CanvasView.Fit scales and centres that canvas, and Placement carries node
 * positions through it. The tests also map points back from window to canvas, as the mouse needs.
 */
using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop.Rendering;

public class CanvasViewTests
{
    /// <summary>
    /// Scale is the smaller of the two window-to-canvas ratios, and each bar is half of what is
    /// left over. For 400x1200 the canvas is 720x1728: 400/720 is 0.5556, the drawn height is 960,
    /// and (1200 - 960) / 2 gives a bar of 120. A square window counts as portrait.
    /// </summary>
    [Theory]
    [InlineData(540, 960, Arrangement.Portrait, 720, 1280, 0.75f, 0, 0)]
    [InlineData(540, 1200, Arrangement.Portrait, 720, 1600, 0.75f, 0, 0)]
    [InlineData(400, 1200, Arrangement.Portrait, 720, 1728, 0.5555556f, 0, 120)]
    [InlineData(1440, 2560, Arrangement.Portrait, 720, 1280, 2f, 0, 0)]
    [InlineData(1000, 1000, Arrangement.Portrait, 960, 1280, 0.78125f, 125, 0)]
    [InlineData(1920, 1080, Arrangement.Landscape, 1920, 1080, 1f, 0, 0)]
    [InlineData(1920, 1200, Arrangement.Landscape, 1920, 1200, 1f, 0, 0)]
    [InlineData(1280, 1024, Arrangement.Landscape, 1920, 1440, 0.6666667f, 0, 32)]
    [InlineData(2560, 1080, Arrangement.Landscape, 2560, 1080, 1f, 0, 0)]
    [InlineData(3840, 1080, Arrangement.Landscape, 2592, 1080, 1f, 624, 0)]
    public void The_window_s_shape_picks_the_arrangement_and_a_canvas_of_its_shape_within_bounds_which_fits_whole_and_centred(int w, int h,
        Arrangement arrangement, float canvasX, float canvasY, float scale, float barX, float barY)
    {
        Assert.Equal(arrangement, Arrangements.ForWindow(new Vector2(w, h)));
        var canvas = Arrangements.CanvasFor(new Vector2(w, h));
        Assert.Equal(new Vector2(canvasX, canvasY), canvas);
        var view = CanvasView.Fit(new Vector2(w, h), canvas);
        Assert.Equal(scale, view.Scale, 4);
        Assert.Equal(new Vector2(barX, barY), view.Offset);
        // The canvas's far corner must land inside the window; the slack of 0.01 absorbs float
        // rounding.
        var far = view.ToWindow(canvas);
        Assert.True(far.X <= w + 0.01f && far.Y <= h + 0.01f);
    }

    /// <summary>Full screen on the usual desktop, laptop and wide screens leaves almost nothing to flat bars.</summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1600)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    [InlineData(1366, 768)]
    public void Full_screen_on_a_usual_screen_leaves_under_two_percent_to_bars(int w, int h)
    {
        var view = CanvasView.Fit(new Vector2(w, h), Arrangements.CanvasFor(new Vector2(w, h)));
        var drawn = view.Size.X * view.Size.Y;
        // The lower bound is slightly negative because rounding can make the drawn area come out a
        // hair larger than the window.
        Assert.InRange(1 - drawn / (w * h), -1e-4, 0.02);
        // The designed canvas fits in every one of them, so nothing laid out for it leaves the screen.
        Assert.True(view.Canvas.X >= 1920 && view.Canvas.Y >= 1080);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    [InlineData(333, 1001)]
    public void A_mouse_point_maps_back_to_the_canvas_point_drawn_there(int w, int h)
    {
        var canvas = Arrangements.CanvasFor(new Vector2(w, h));
        var view = CanvasView.Fit(new Vector2(w, h), canvas);
        foreach (var p in new[] { Vector2.Zero, canvas / 2, new Vector2(600, 1000) })
        {
            var back = view.ToCanvas(view.ToWindow(p));
            Assert.InRange(Vector2.Distance(p, back), 0, 0.01f);
        }
    }

    [Fact]
    public void A_child_is_placed_in_its_parent_s_turned_and_scaled_units()
    {
        var parent = new Node("dice") { LocalPosition = new Vector2(100, 200), Scale = 2, Rotation = 90, Opacity = 0.5f };
        var child = parent.Add(new Node("pip") { LocalPosition = new Vector2(10, 0), Opacity = 0.5f, Rotation = 10 });
        var view = new CanvasView(new Vector2(5, 0), 0.5f, Arrangements.PortraitCanvas);

        var at = Placement.OfRoot(parent, view).Child(child);

        // The child's offset (10, 0) is doubled and turned by 90 degrees to (0, 20), giving canvas
        // point (100, 220). The view halves that and adds 5 to X: (55, 110). Scale is 2 * 0.5,
        // rotations add to 100, and opacities multiply to 0.25. The child's own turn does not move
        // its centre.
        Assert.InRange(Vector2.Distance(new Vector2(55, 110), at.Centre), 0, 1e-3f);
        Assert.Equal(1f, at.Scale);
        Assert.Equal(100f, at.Rotation);
        Assert.Equal(0.25f, at.Opacity);
    }
}
