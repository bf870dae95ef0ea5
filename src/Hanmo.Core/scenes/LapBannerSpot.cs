using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Scenes;

/// <summary>
/// Where the lap banner plays: over the ring's middle at the ring's zoom, or, while it is up
/// with the boss standing there, above the boss and its banner, with what the lap gives under
/// it, so the two are never drawn over each other; drawn smaller if the screen's top asks for
/// it, never so small that its line falls under the floor. It runs in the ring's own layout,
/// after the boss's column is placed, so it reads where the boss stands in this very pass.
/// </summary>
/// <param name="reachAbove">How far the banner reaches above its centre, at its own size.</param>
/// <param name="reachBelow">How far the banner and the line under it reach below its centre, at its own size.</param>
internal sealed class LapBannerSpot(Node banner, Node board, Node bossTop, float reachAbove, float reachBelow) : LayoutBox
{
    /// <summary>The lap banner swells past its size this much as it comes in.</summary>
    private const float Swell = 1.15f;

    public override Vector2 Measure(LayoutPass pass) => Vector2.Zero;

    public override void Place(Area area, LayoutPass pass)
    {
        var zoom = board.WorldScale;
        var centre = board.WorldCentre;
        // A banner at rest waits at the middle, whatever has come and gone on the ring since.
        if (banner.Shown && bossTop.IsShownInTree)
        {
            var bottom = Area.Of(bossTop).Min.Y - Theme.GapSmall * zoom;
            var top = Area.Of(banner.Root).Min.Y + Theme.ScreenInset;
            var fits = (bottom - top) / ((reachAbove + reachBelow) * Swell);
            zoom = MathF.Max(MathF.Min(zoom, fits), TextFloor.LeastZoom(banner, pass.Arrangement));
            centre.Y = bottom - reachBelow * Swell * zoom;
        }
        banner.ZoomBy(zoom / (banner.Parent?.WorldScale ?? 1f));
        pass.PutWorldCentre(banner, centre);
    }
}
