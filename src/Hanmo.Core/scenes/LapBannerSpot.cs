using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// Where the lap banner plays: over the ring's middle at the ring's zoom, or, while it is up
/// with the boss standing there, over the ring's top row just above the boss and its banner,
/// so the two are never drawn over each other. It runs in the ring's own layout, after the
/// boss's column is placed, so it reads where the boss stands in this very pass.
/// </summary>
internal sealed class LapBannerSpot(Node banner, Node board, Node bossTop, float bannerHeight) : LayoutBox
{
    /// <summary>The lap banner swells past its size this much as it comes in.</summary>
    private const float Swell = 1.15f;

    public override Vector2 Measure(LayoutPass pass) => Vector2.Zero;

    public override void Place(Area area, LayoutPass pass)
    {
        var zoom = board.WorldScale;
        banner.ZoomBy(zoom / (banner.Parent?.WorldScale ?? 1f));
        var centre = board.WorldCentre;
        // A banner at rest waits at the middle, whatever has come and gone on the ring since.
        if (banner.Shown && bossTop.IsShownInTree)
        {
            var top = Area.Of(bossTop).Min.Y;
            centre.Y = top - (Theme.GapSmall + bannerHeight * Swell / 2) * zoom;
        }
        pass.PutWorldCentre(banner, centre);
    }
}
