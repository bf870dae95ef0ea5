namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Where each glyph of an atlas goes: in order, left to right along shelves as tall as their
/// tallest glyph, each glyph with clear space round it, in an image as wide as a power of two
/// near the square the glyphs would fill and exactly as tall as its shelves. Rounding the height
/// up to a power of two too would leave up to half of the image empty.
/// </summary>
public static class GlyphShelves
{
    public const int MaxWidth = 4096;

    /// <summary>
    /// The image's size and the top-left corner of each glyph in it; the glyph of size
    /// <c>sizes[i]</c> lies at <c>corners[i]</c> with <paramref name="padding"/> pixels of its own
    /// clear space on every side.
    /// </summary>
    public static (int Width, int Height, (int X, int Y)[] Corners) Place(ReadOnlySpan<(int Width, int Height)> sizes, int padding)
    {
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in sizes)
        {
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = 64;
        while (width < MaxWidth && ((long)width * width < area || width < widest)) width *= 2;
        width = Math.Max(width, widest);

        var corners = new (int X, int Y)[sizes.Length];
        int x = 0, y = 0, shelf = 0;
        for (var i = 0; i < sizes.Length; i++)
        {
            var (w, h) = sizes[i];
            if (x + w + 2 * padding > width)
            {
                y += shelf;
                (x, shelf) = (0, 0);
            }
            corners[i] = (x + padding, y + padding);
            x += w + 2 * padding;
            shelf = Math.Max(shelf, h + 2 * padding);
        }
        return (width, Math.Max(1, y + shelf), corners);
    }
}
