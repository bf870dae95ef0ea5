/*
 * Opens the settings panel in a headless game and compares, in window pixels, the focus ring of
 * each pressable button with the buttons beside it. Both arrangements go through the same
 * CanvasView, which turns canvas positions and sizes into window ones. Pixel limits are therefore
 * multiplied by the view's scale.
 */
using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>The keyboard's ring fits the button as drawn, in panels drawn smaller than designed too.</summary>
public class FocusRingTests : GameTest
{
    [Theory]
    [InlineData(Arrangement.Portrait, 540, 960)]
    [InlineData(Arrangement.Landscape, 1920, 1080)]
    public void The_ring_round_each_settings_button_keeps_off_its_neighbours(Arrangement arrangement, int width, int height)
    {
        var host = Start("Game");
        host.RunFrames(2);
        EveryShape.Apply(host, arrangement, 100);
        host.Click("btn_settings");
        var view = CanvasView.Fit(new Vector2(width, height), host.Engine.CanvasSize);
        var buttons = host.Engine.DrawOrder.Where(n => n.IsWithin(host.Node("ui_settings")) && n.Button != null && host.Engine.CanPress(n)).ToList();
        // Without enough buttons the loops below would pass having compared little or nothing.
        Assert.True(buttons.Count > 10);

        foreach (var button in buttons)
        {
            var ring = FocusRing.Bounds(button, view);
            var drawn = PixelBox.Around(view.ToWindow(button.WorldCentre), button.WorldSize * view.Scale / 2, 0);
            // The ring stands a few pixels out from the button, however much smaller the panel is drawn.
            Assert.InRange(ring.Width - drawn.Width, 0, 40 * view.Scale + 8);
            // Only buttons under the same parent count as neighbours.
            foreach (var other in buttons.Where(b => b != button && b.Parent == button.Parent))
            {
                var box = PixelBox.Around(view.ToWindow(other.WorldCentre), other.WorldSize * view.Scale / 2, 0);
                // The ring fails only when the overlap is more than 12 canvas units both ways: at
                // scale 0.5, one 30 pixels wide and 5 high passes, as 5 is under 6.
                Assert.False(ring.Intersect(box).Width > 12 * view.Scale && ring.Intersect(box).Height > 12 * view.Scale,
                    $"the ring round {button.Path} reaches over {other.Path}");
            }
        }
    }
}
