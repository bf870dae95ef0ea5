using System.Numerics;

namespace Hanmo.Platform;

/// <summary>Empty room in a stack or row: a fixed length, or (growing) a share of what is spare.</summary>
public sealed class Gap(float length = 0) : LayoutBox
{
    public override Vector2 Measure(LayoutPass pass) => new(length, length);

    public override void Place(Area area, LayoutPass pass)
    {
    }

    /// <summary>A gap that takes a share of the spare length of its line.</summary>
    public static Gap Spare(float share = 1) => new Gap().Growing(share);
}
