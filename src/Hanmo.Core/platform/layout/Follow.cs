using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// A node put where another, already placed, lies on screen, at the same zoom: an overlay that
/// plays over a part of the scene without being inside it. It asks for no room.
/// </summary>
public sealed class Follow(Node node, Node leader) : LayoutBox
{
    public override Vector2 Measure(LayoutPass pass) => Vector2.Zero;

    public override void Place(Area area, LayoutPass pass)
    {
        var parentScale = node.Parent?.WorldScale ?? 1f;
        node.ZoomBy(leader.WorldScale / parentScale);
        pass.PutWorldCentre(node, leader.WorldCentre);
    }
}
