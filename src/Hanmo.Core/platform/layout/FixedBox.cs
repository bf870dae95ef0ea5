using System.Collections;
using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Boxes that share one box of a fixed size, each placed in all of it, in the middle of the
/// area given: a cell of its own size whatever room its line has (a skill of the book, an
/// icon with its seal in the corner).
/// </summary>
public sealed class FixedBox(Vector2 size) : LayoutBox, IEnumerable<LayoutBox>
{
    private readonly Layered _inside = new();

    public void Add(LayoutBox box) => _inside.Add(box);

    public override Vector2 Measure(LayoutPass pass) => size;

    public override void Place(Area area, LayoutPass pass) => _inside.Place(Area.Around(area.Centre, size), pass);

    public IEnumerator<LayoutBox> GetEnumerator() => _inside.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
