using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// A node's place on screen: its centre in window pixels, the pixels per canvas unit, its
/// rotation and its opacity, each composed down the tree from the parent's.
/// </summary>
public readonly record struct Placement(Vector2 Centre, float Scale, float Rotation, float Opacity)
{
    /// <summary>The placement of a root: its local position is a canvas point.</summary>
    public static Placement OfRoot(Node root, CanvasView view) =>
        new(view.ToWindow(root.LocalPosition), view.Scale * root.Scale, root.Rotation, root.Opacity);

    /// <summary>A child's offset is in the parent's units, turned with the parent's rotation.</summary>
    public Placement Child(Node child)
    {
        var offset = child.LocalPosition * Scale;
        if (Rotation != 0)
        {
            var r = Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(r);
            offset = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        }
        return new Placement(Centre + offset, Scale * child.Scale, Rotation + child.Rotation, Opacity * child.Opacity);
    }
}
