/*
 * Checks glyph packing in two steps: first the bare geometry from GlyphShelves.Place on made-up
 * sizes, then the pixels AtlasPixels.Make produces from the real body font. The geometry test
 * needs no font and covers odd inputs. The pixel test renders each character alone through Raylib
 * and compares it with its place in the atlas.
 */
using Hanmo.Desktop.Rendering;
using Hanmo.Tests.Support;
using Raylib_cs;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>
/// An atlas holds every glyph it was made with, each whole, in a place of its own with clear
/// space round it, in an image no taller than its shelves need.
/// </summary>
public class AtlasPackingTests
{
    /// <summary>
    /// Each row is a list of glyph sizes as (width, height). The mixed row varies widths over 5 to
    /// 21 and heights over 3 to 33, so neighbours on a shelf seldom match.
    /// </summary>
    public static TheoryData<string, (int, int)[]> Shelves => new()
    {
        { "none", [] },
        { "one", [(10, 12)] },
        { "many alike, several shelves", Enumerable.Repeat((20, 24), 300).ToArray() },
        { "heights that differ on a shelf", Enumerable.Range(0, 200).Select(i => (5 + i % 17, 3 + i * 7 % 31)).ToArray() },
        { "empty glyphs among them", Enumerable.Range(0, 50).Select(i => i % 3 == 0 ? (0, 0) : (12, 14)).ToArray() },
        { "one wider than the widest image", [(5000, 10), (8, 8)] },
    };

    [Theory]
    [MemberData(nameof(Shelves))]
    public void Every_glyph_lies_inside_with_its_clear_space_its_own_and_no_shelf_is_left_empty(string _, (int, int)[] sizes)
    {
        const int padding = 2;
        var (width, height, corners) = GlyphShelves.Place(sizes, padding);

        Assert.Equal(sizes.Length, corners.Length);
        // Corners are those of the glyph itself, so each box grows by the padding on all four
        // sides: a 10 by 12 glyph takes 14 by 16, and an empty one still takes 4 by 4.
        var boxes = sizes.Select((s, i) => (X0: corners[i].X - padding, Y0: corners[i].Y - padding, X1: corners[i].X + s.Item1 + padding, Y1: corners[i].Y + s.Item2 + padding)).ToArray();
        foreach (var b in boxes) Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= width && b.Y1 <= height, $"{b} outside {width}x{height}");
        for (var i = 0; i < boxes.Length; i++)
            for (var j = i + 1; j < boxes.Length; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Right and bottom edges are exclusive, so boxes that only touch pass.
                Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"glyphs {i} and {j} share pixels");
            }
        // The image ends with the lowest glyph's clear space.
        if (sizes.Length > 0) Assert.Equal(height, boxes.Max(b => b.Y1));
        // The limit may be passed only when a single glyph with its padding is already wider than
        // it.
        Assert.True(width <= GlyphShelves.MaxWidth || sizes.Any(s => s.Item1 + 2 * padding > GlyphShelves.MaxWidth));
    }

    [Fact]
    public unsafe void An_atlas_of_the_game_s_face_holds_each_character_s_glyph_pixel_for_pixel_and_nothing_round_it()
    {
        using var font = FontFile.Open(Path.Combine(Assets.RepoPaths.AssetDir, FontFiles.BodyFile))!;
        int[] characters = [.. "?Ag汉末风云，。「」".Select(c => (int)c), .. Enumerable.Range(0x4E00, 400)];
        const int size = 28;
        var atlas = AtlasPixels.Make(font, size, characters)!;
        try
        {
            // One flag per atlas pixel, row by row; what stays false after the glyph loop must be
            // clear.
            var covered = new bool[atlas.Width * atlas.Height];
            for (var i = 0; i < characters.Length; i++)
            {
                var code = characters[i];
                // The reference glyph uses the same font data and size as the atlas, or the pixels
                // could not match exactly.
                var alone = Raylib.LoadFontData(font.Start, font.Length, size, &code, 1, FontType.Default);
                var glyph = alone[0].Image;
                var place = atlas.Place(i);
                Assert.Equal((glyph.Width, glyph.Height), ((int)place.Width, (int)place.Height));
                var pixels = (byte*)glyph.Data;
                for (var y = 0; y < glyph.Height; y++)
                    for (var x = 0; x < glyph.Width; x++)
                    {
                        Assert.Equal(pixels[y * glyph.Width + x], atlas.Coverage((int)place.X + x, (int)place.Y + y));
                        covered[((int)place.Y + y) * atlas.Width + (int)place.X + x] = true;
                    }
                // The pixels pointer leads into this data, so it is released only after the
                // comparison.
                Raylib.UnloadFontData(alone, 1);
            }
            // Outside the glyphs the atlas is clear, so a glyph drawn with its clear space shows nothing of another.
            for (var y = 0; y < atlas.Height; y++)
                for (var x = 0; x < atlas.Width; x++)
                    if (!covered[y * atlas.Width + x]) Assert.Equal(0, atlas.Coverage(x, y));
        }
        finally
        {
            atlas.Drop();
        }
    }
}
