using System.Numerics;

namespace Hanmo.Platform;

/// <summary>A box that keeps room free between the edges of its area and what it holds.</summary>
public interface IInsetBox
{
    /// <summary>The room kept free: across at the left and right, down at the top and bottom.</summary>
    Vector2 Inset { get; set; }
}

public static class InsetBoxes
{
    /// <summary>The box keeps <paramref name="x"/> free at its sides and <paramref name="y"/> at its top and bottom.</summary>
    public static T Inset<T>(this T box, float x, float y) where T : IInsetBox
    {
        box.Inset = new Vector2(x, y);
        return box;
    }
}
