using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Input;

/// <summary>A box on the canvas by its top-left and bottom-right corners.</summary>
public readonly record struct CanvasBox(Vector2 Min, Vector2 Max)
{
    /// <summary>The box a node covers as drawn, its zoom and its parents' included.</summary>
    public static CanvasBox Of(Node node) =>
        new(node.WorldCentre - node.WorldSize / 2, node.WorldCentre + node.WorldSize / 2);

    /// <summary>The smallest box that holds both.</summary>
    public CanvasBox Union(CanvasBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>True when the two share more than an edge.</summary>
    public bool Overlaps(CanvasBox other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    // Compared corner by corner, as a view is (see CanvasView.Equals).
    public bool Equals(CanvasBox other) => Min == other.Min && Max == other.Max;

    public override int GetHashCode() => HashCode.Combine(Min, Max);
}
