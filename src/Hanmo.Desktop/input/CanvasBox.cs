using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Desktop.Input;

/// <summary>A box on the canvas by its top-left and bottom-right corners.</summary>
public readonly record struct CanvasBox(Vector2 Min, Vector2 Max)
{
    public static CanvasBox Of(Node node) =>
        new(node.WorldCentre - node.Size / 2, node.WorldCentre + node.Size / 2);
}
