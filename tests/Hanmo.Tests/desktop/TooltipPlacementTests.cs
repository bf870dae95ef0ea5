using System.Numerics;
using Hanmo.Desktop.Input;
using Hanmo.Desktop.Rendering;
using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop;

public class TooltipPlacementTests
{
    private static readonly Vector2 Box = new(300, 100);

    // The canvas is the running engine's: a fresh one is portrait, whatever shape an earlier test left.
    public TooltipPlacementTests() => _ = new Engine(new MemorySettings(), new LocalFileSource(false));

    [Theory]
    [InlineData(100, 100, true, 100, 134)]   // below and right of the pointer's arrow
    [InlineData(700, 100, true, 412, 134)]   // pushed left at the right edge
    [InlineData(100, 1250, true, 100, 1142)] // above the pointer at the bottom
    [InlineData(-50, -50, true, 8, 8)]       // never off the top-left
    [InlineData(360, 600, false, 210, 688)]  // centred under a focused button
    public void The_box_sits_by_what_it_explains_and_stays_on_the_canvas(float x, float y, bool fromPointer, float left, float top)
    {
        var clear = fromPointer ? new CanvasBox(new(x, y), new(x + 16, y + 26)) : new CanvasBox(new(x - 100, y - 40), new(x + 100, y + 80));

        var at = TooltipPlacement.Place(Box, clear, fromPointer);

        Assert.Equal(new Vector2(left, top), at);
        Assert.InRange(at.X, TooltipPlacement.Margin, 720 - TooltipPlacement.Margin - Box.X);
        Assert.InRange(at.Y, TooltipPlacement.Margin, 1280 - TooltipPlacement.Margin - Box.Y);
    }
}
