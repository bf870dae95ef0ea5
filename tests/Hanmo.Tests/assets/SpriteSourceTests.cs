/*
 * Compares the SVG tree in the art folder with the PNG tree in the asset folder by relative path
 * without extension, so a file missing on either side fails the test.
 */
namespace Hanmo.Tests.Assets;

/// <summary>Each sprite is drawn from a committed source, and each source is shipped.</summary>
public class SpriteSourceTests
{
    /// <summary>
    /// Backslashes become slashes so that names compare alike on each platform: "ui\a.svg" and
    /// "ui/a.png" both give "ui/a".
    /// </summary>
    private static SortedSet<string> Relative(string dir, string pattern) =>
        new(Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(dir, f), null).Replace('\\', '/')),
            StringComparer.Ordinal);

    [Fact]
    public void Svg_sources_and_png_sprites_match_one_to_one()
    {
        var sources = Relative(Path.Combine(RepoPaths.ArtDir, "sprites"), "*.svg");
        var sprites = Relative(Path.Combine(RepoPaths.AssetDir, "sprites"), "*.png");
        Assert.Empty(sources.Except(sprites));
        Assert.Empty(sprites.Except(sources));
    }
}
