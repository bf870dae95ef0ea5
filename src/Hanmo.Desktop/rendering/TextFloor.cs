using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Desktop.Rendering;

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
}
