/*
 * Checks where a tooltip is placed beside the button it explains, and that its colours contrast
 * enough to read. Exact positions are pinned for four typical spots, then a sweep over canvases,
 * button sizes and pointer positions tests the general rules: inside the margin, off the button
 * and off the pointer. Boxes are in canvas units with y growing downwards, and a null pointer
 * stands for keyboard focus.
 */
using System.Numerics;
using Hanmo.Desktop.Input;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop.Rendering;

public class TooltipPlacementTests
{
    private static readonly Vector2 Portrait = new(720, 1280);
    private static readonly Vector2 Box = new(300, 100);

    /// <summary>
    /// The pointer's picture hangs right and down from its tip, so x and y are its top left corner.
    /// </summary>
    private static CanvasBox Arrow(float x, float y) => new(new(x, y), new(x + 16, y + 26));

    private static CanvasBox Around(float x, float y, float w, float h) => new(new(x - w / 2, y - h / 2), new(x + w / 2, y + h / 2));

    /// <summary>
    /// In the first row the button spans 60 to 140 down the canvas, so the box starts 8 below it at
    /// 148. At the right edge, 720 - 300 - 8 gives 412. At the bottom the button's top is 1210, and
    /// 1210 - 8 - 100 gives 1102. The focused button is centred at 360, so the left is 360 - 150 =
    /// 210.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 100, 148)]   // below the hovered button, starting at the pointer
    [InlineData(700, 100, true, 412, 148)]   // pushed left at the right edge
    [InlineData(100, 1250, true, 100, 1102)] // above the button at the bottom
    [InlineData(360, 600, false, 210, 688)]  // centred under a focused button
    public void The_box_sits_by_what_it_explains_and_stays_on_the_canvas(float x, float y, bool fromPointer, float left, float top)
    {
        // The pointer rests on the middle of a button of 40 x 80.
        var anchor = fromPointer ? Around(x, y, 40, 80) : Around(x, y + 20, 200, 120);

        var at = TooltipPlacement.Place(Box, anchor, fromPointer ? Arrow(x, y) : null, Portrait);

        Assert.Equal(new Vector2(left, top), at);
    }

    public static TheoryData<float, float, float, float> Shapes => new()
    {
        // canvas, tooltip
        { 720, 1280, 300, 100 },
        { 720, 1280, 660, 240 },   // the widest tooltip at the largest text size
        { 1280, 720, 440, 180 },   // the landscape canvas
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Wherever_the_pointer_rests_the_box_is_inside_the_margin_and_clear_of_the_button_and_the_pointer(
        float cw, float ch, float tw, float th)
    {
        var canvas = new Vector2(cw, ch);
        var size = new Vector2(tw, th);
        // Starting and stopping half a button from the edges keeps the whole button on the canvas.
        foreach (var (bw, bh) in new[] { (40f, 40f), (160f, 90f), (300f, 300f) })
            for (var x = bw / 2; x <= cw - bw / 2; x += 37)
                for (var y = bh / 2; y <= ch - bh / 2; y += 41)
                {
                    var button = Around(x, y, bw, bh);
                    // The second pointer sits on the button's last corner, so its arrow reaches 15
                    // past the right side and 25 below the bottom; clearing the button alone is
                    // then not enough.
                    foreach (var pointer in new CanvasBox?[] { Arrow(x, y), Arrow(button.Max.X - 1, button.Max.Y - 1), null })
                    {
                        var at = TooltipPlacement.Place(size, button, pointer, canvas);
                        var tip = new CanvasBox(at, at + size);
                        var where = $"button {button}, pointer {pointer}: tooltip at {at}";
                        Assert.InRange(at.X, TooltipPlacement.Margin, cw - TooltipPlacement.Margin - tw);
                        Assert.InRange(at.Y, TooltipPlacement.Margin, ch - TooltipPlacement.Margin - th);
                        Assert.False(tip.Overlaps(button), where);
                        if (pointer is { } p) Assert.False(tip.Overlaps(p), where);
                    }
                }
    }

    [Fact]
    public void Tooltip_text_stands_out_from_its_ground()
    {
        // The contrast ratio of the two colours' luminances; 7 or more reads easily at small sizes.
        static double Luminance(Rgba c)
        {
            // Undoes the sRGB curve, since luminance is a weighted sum of linear light.
            static double Channel(byte v) => v / 255.0 is var s && s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
            return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        }
        var (light, dark) = (Luminance(TooltipPainter.Ground), Luminance(TooltipPainter.Ink));
        // Max and Min let either colour be the lighter one; black on white would give 1.05 / 0.05
        // = 21.
        Assert.True((Math.Max(light, dark) + 0.05) / (Math.Min(light, dark) + 0.05) >= 7);
    }
}
