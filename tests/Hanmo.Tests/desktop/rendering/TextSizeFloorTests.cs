/*
 * Measures the text of both scenes at seven window sizes and fails if any comes out below the
 * least size. The scene is started, given its late-built notice and arranged for the window before
 * anything is measured, since the arrangement and the canvas scale both enter the sum. Label sizes
 * are then gathered from the draw roots, with the tooltip's added by hand.
 */
using System.Numerics;
using Hanmo.Desktop;
using Hanmo.Desktop.Rendering;
using Hanmo.Desktop.Storage;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// Every text the player can be shown has characters of 16 pixels or more at 100 % text size,
/// in the first window, in a 1280 x 720 window and in every larger one.
/// </summary>
public class TextSizeFloorTests : GameTest
{
    private const float LeastPixels = 16;

    public static IEnumerable<object[]> Windows() =>
        from scene in new[] { "Menu", "Game" }
        from window in new[] { (540, 960), (1280, 720), (1280, 800), (1024, 1366), (1920, 1080), (1920, 1200), (2560, 1080) }
        select new object[] { scene, window.Item1, window.Item2 };

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_text_of_a_scene_its_panels_or_the_overlay_is_drawn_below_16_pixels(string scene, int width, int height)
    {
        var host = Start(scene);
        host.RunFrames(2);
        // Panels that are built only when first needed.
        new SaveNotice(host.Engine).Show(HostTexts.SaveFailed);
        var window = new Vector2(width, height);
        host.Engine.ArrangeFor(window);
        host.RunFrames(1);
        var arrangement = host.Engine.Arrangement;
        var scale = CanvasView.Fit(window, host.Engine.CanvasSize).Scale;
        var fonts = FontFiles.Read(Assets.RepoPaths.AssetDir, out var error)!;
        Assert.Null(error);
        // The share of the font size that counts as character height, by face: at a share of 0.8,
        // a size of 20 drawn at scale 1 gives 16 pixels.
        var em = new Dictionary<FontFace, float>
        {
            [FontFace.Body] = FontTables.EmShare(fonts.Body.Bytes),
            [FontFace.Title] = FontTables.EmShare(fonts.Title.Bytes),
        };
        Assert.InRange(em[FontFace.Body], 0.5f, 1);

        var sizes = new List<(string Text, float Pixels)>
        {
            ("tooltip", TextFloor.Raise(TooltipPainter.TextSize, arrangement) * scale * em[FontFace.Body]),
        };
        // Nothing here asks whether a node is visible, and a label with font size zero is skipped.
        foreach (var root in host.Engine.DrawRoots())
        foreach (var node in root.SelfAndDescendants())
            if (node.Label is { FontSize: > 0 } label)
                sizes.Add((node.Path, TextFloor.Raise(label.FontSize, arrangement) * node.WorldScale * scale * em[label.Face]));

        // The comparison uses the unrounded size, so 15.96 fails although it is listed as 16 px.
        var small = sizes.Where(s => s.Pixels < LeastPixels).Select(s => $"{s.Text}: {s.Pixels:0.#} px").ToList();
        Assert.True(small.Count == 0, "drawn too small:\n" + string.Join("\n", small));
    }
}
