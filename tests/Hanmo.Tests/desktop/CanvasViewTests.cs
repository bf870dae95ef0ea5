/*
 * Checks the arithmetic between window and canvas: which canvas a window shape picks, how far it
 * is scaled and shifted to fit, and that ToCanvas undoes ToWindow. The last test carries the same
 * view down a tree, from a root node to its child.
 */
using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop;

public class CanvasViewTests
{
    /// <summary>
    /// A 1000 x 1000 window takes the portrait canvas of 720 x 1280: the scale is 1000 / 1280 =
    /// 0.78125, the drawn width 562.5, and the side bar 437.5 / 2 = 218.75, expected as the whole
    /// pixel 218.
    /// </summary>
    [Theory]
    [InlineData(540, 960, Arrangement.Portrait, 0.75f, 0, 0)]
    [InlineData(540, 1200, Arrangement.Portrait, 0.75f, 0, 120)]
    [InlineData(1440, 2560, Arrangement.Portrait, 2f, 0, 0)]
    [InlineData(1000, 1000, Arrangement.Portrait, 0.78125f, 218, 0)]
    [InlineData(1920, 1080, Arrangement.Landscape, 1f, 0, 0)]
    [InlineData(1280, 1024, Arrangement.Landscape, 0.6666667f, 0, 152)]
    [InlineData(2560, 1080, Arrangement.Landscape, 1f, 320, 0)]
    public void The_window_s_shape_picks_the_canvas_which_fits_whole_and_centred_with_bars(int w, int h, Arrangement arrangement,
        float scale, float barX, float barY)
    {
        Assert.Equal(arrangement, Arrangements.ForWindow(new Vector2(w, h)));
        var view = CanvasView.Fit(new Vector2(w, h), arrangement.Canvas());
        Assert.Equal(scale, view.Scale, 4);
        Assert.Equal(new Vector2(barX, barY), view.Offset);
        var far = view.ToWindow(arrangement.Canvas());
        Assert.True(far.X <= w + 0.01f && far.Y <= h + 0.01f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 700)]
    [InlineData(333, 1001)]
    public void A_mouse_point_maps_back_to_the_canvas_point_drawn_there(int w, int h)
    {
        var canvas = Arrangements.ForWindow(new Vector2(w, h)).Canvas();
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

        // The child's offset (10, 0) doubles to (20, 0) and turns by 90 degrees to (0, 20), giving
        // (100, 220) on the canvas. Halved and moved by 5, that is (55, 110). Scales and opacities
        // multiply, rotations add.
        var at = Placement.OfRoot(parent, view).Child(child);

        Assert.InRange(Vector2.Distance(new Vector2(55, 110), at.Centre), 0, 1e-3f);
        Assert.Equal(1f, at.Scale);
        Assert.Equal(100f, at.Rotation);
        Assert.Equal(0.25f, at.Opacity);
    }
}
