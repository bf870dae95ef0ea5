using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// The least size a text is drawn at, in canvas units, before the player's text size: the
/// smallest size gives characters of 16 pixels in the smallest window each arrangement is read
/// in, 540 x 960 when tall (three quarters of a canvas unit a pixel) and 1280 x 720 when wide
/// (two thirds). A text designed smaller is drawn at it, in any window.
/// </summary>
public static class TextFloor
{
    /// <summary>Pixels per canvas unit in the smallest window of each arrangement.</summary>
    private const float TallPixels = 0.75f, WidePixels = 2f / 3;

    public static float Least(Arrangement arrangement) =>
        arrangement == Arrangement.Landscape ? Theme.SmallSize * TallPixels / WidePixels : Theme.SmallSize;

    /// <summary>The size a text of <paramref name="designed"/> is drawn at before the player's text size.</summary>
    public static float Raise(float designed, Arrangement arrangement) => MathF.Max(designed, Least(arrangement));

    /// <summary>
    /// The least zoom <paramref name="node"/> may be drawn at with every text under it kept at
    /// the floor: 1 when one of its texts is already drawn at the floor.
    /// </summary>
    public static float LeastZoom(Node node, Arrangement arrangement)
    {
        var least = 0f;
        foreach (var part in node.SelfAndDescendants())
            if (part.Label is { FontSize: > 0 } label)
                least = MathF.Max(least, Least(arrangement) / Raise(label.FontSize, arrangement));
        return least;
    }
}
