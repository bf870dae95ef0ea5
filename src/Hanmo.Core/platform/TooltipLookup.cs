using System.Numerics;

namespace Hanmo.Platform;

/// <summary>Finds the node whose <see cref="Node.Tooltip"/> belongs to a point of the canvas.</summary>
public static class TooltipLookup
{
    /// <summary>
    /// The topmost shown node with a tooltip under the point that nothing covers: a click there
    /// would land on the node itself, on something inside it, on the panel it lies on, or on
    /// nothing at all. A veil over the board hides the board's tooltips with its clicks.
    /// </summary>
    public static Node? At(Engine engine, Vector2 canvasPoint)
    {
        var hit = engine.HitTarget(canvasPoint);
        Node? found = null;
        foreach (var root in engine.DrawRoots())
            Visit(root);
        return found;

        void Visit(Node n)
        {
            if (!n.Shown) return;
            if (!string.IsNullOrEmpty(n.Tooltip) && n.Contains(canvasPoint)
                && (hit == null || hit.IsWithin(n) || n.IsWithin(hit)))
                found = n;
            foreach (var c in n.Children) Visit(c);
        }
    }
}
