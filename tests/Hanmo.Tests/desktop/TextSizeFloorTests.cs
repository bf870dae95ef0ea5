using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Hanmo.Desktop;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

/// <summary>Every text the player can be shown has characters of 16 pixels or more in the window as it first opens.</summary>
public class TextSizeFloorTests : GameTest
{
    private const float LeastPixels = 16;
    private static readonly Vector2 FirstWindow = new(540, 960);

    [Theory]
    [InlineData("Menu")]
    [InlineData("Game")]
    public void No_text_of_a_scene_its_panels_or_the_overlay_is_drawn_below_16_pixels(string scene)
    {
        var host = Start(scene);
        host.RunFrames(2);
        // Panels that are built only when first needed.
        new SaveNotice(host.Engine).Show(HostTexts.SaveFailed);
        var scale = CanvasView.Fit(FirstWindow, host.Engine.CanvasSize).Scale;
        var fonts = FontFiles.Read(Assets.RepoPaths.AssetDir, out var error)!;
        Assert.Null(error);
        var em = new Dictionary<FontFace, float> { [FontFace.Body] = EmShare(fonts.Body), [FontFace.Title] = EmShare(fonts.Title) };

        var sizes = new List<(string Text, float Pixels)> { ("tooltip", TooltipPainter.TextSize * scale * em[FontFace.Body]) };
        foreach (var root in host.Engine.DrawRoots()) Visit(root, root.Name);

        var small = sizes.Where(s => s.Pixels < LeastPixels).Select(s => $"{s.Text}: {s.Pixels:0.#} px").ToList();
        Assert.True(small.Count == 0, "drawn too small:\n" + string.Join("\n", small));

        void Visit(Node node, string path)
        {
            if (node.Label is { FontSize: > 0 } label) sizes.Add((path, label.FontSize * scale * em[label.Face]));
            foreach (var child in node.Children) Visit(child, path + "/" + child.Name);
        }
    }

    /// <summary>
    /// How much of a size the characters' em takes: the rasteriser fits the face's whole line
    /// box (ascender to descender) into the size it is asked for.
    /// </summary>
    private static float EmShare(FontFile font)
    {
        var file = font.Bytes;
        ReadOnlySpan<byte> Table(ReadOnlySpan<byte> f, string tag)
        {
            int count = BinaryPrimitives.ReadUInt16BigEndian(f[4..]);
            for (var i = 0; i < count; i++)
            {
                var entry = f.Slice(12 + i * 16, 16);
                if (Encoding.ASCII.GetString(entry[..4]) == tag)
                    return f.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            }
            throw new InvalidDataException("no table " + tag);
        }
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(Table(file, "head")[18..]);
        var hhea = Table(file, "hhea");
        var ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        return unitsPerEm / (float)(ascender - descender);
    }
}
