using System.Collections;
using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Boxes that share one area, each placed in all of it: a scene's parts anchored round its
/// canvas, or two buttons that take turns at the same spot.
/// </summary>
public sealed class Layered : LayoutBox, IEnumerable<LayoutBox>
{
    private readonly List<LayoutBox> _boxes = new();

    public void Add(LayoutBox box) => _boxes.Add(box);

    public override Vector2 Measure(LayoutPass pass)
    {
        var size = Vector2.Zero;
        foreach (var box in _boxes) size = Vector2.Max(size, box.Measure(pass));
        return size;
    }

    public override void Place(Area area, LayoutPass pass)
    {
        foreach (var box in _boxes) box.Place(area, pass);
    }

    public IEnumerator<LayoutBox> GetEnumerator() => _boxes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _boxes.GetEnumerator();
}
