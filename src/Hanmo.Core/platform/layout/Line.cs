using System.Collections;
using System.Numerics;

namespace Hanmo.Platform;

/// <summary>Where the boxes of a stack or row sit along it when they do not fill it.</summary>
public enum Justify
{
    Start,
    Centre,
}

/// <summary>
/// Boxes one after the other, top to bottom (<see cref="Stack"/>) or left to right
/// (<see cref="Row"/>), with spacing between them and an inset round them. Each box gets the
/// line's whole breadth; spare length goes to the growing boxes, or else round them all.
/// </summary>
public abstract class Line : LayoutBox, IInsetBox, IEnumerable<LayoutBox>
{
    private readonly List<LayoutBox> _boxes = new();
    private readonly List<Vector2> _measured = new();
    private readonly bool _vertical;

    protected Line(bool vertical, float spacing)
    {
        _vertical = vertical;
        Spacing = spacing;
    }

    /// <summary>Room between one box and the next.</summary>
    public float Spacing { get; }

    public Vector2 Inset { get; set; }

    public Justify Justify { get; set; } = Justify.Centre;

    public void Add(LayoutBox box) => _boxes.Add(box);

    public override Vector2 Measure(LayoutPass pass)
    {
        var length = 0f;
        var breadth = 0f;
        foreach (var box in _boxes)
        {
            var m = box.Measure(pass);
            length += Along(m);
            breadth = MathF.Max(breadth, Across(m));
        }
        length += Spacing * Math.Max(0, _boxes.Count - 1);
        return Vec(length, breadth) + 2 * Inset;
    }

    public override void Place(Area area, LayoutPass pass)
    {
        var inner = area.Inset(Inset);
        _measured.Clear();
        var used = Spacing * Math.Max(0, _boxes.Count - 1);
        var shares = 0f;
        foreach (var box in _boxes)
        {
            var m = box.Measure(pass);
            _measured.Add(m);
            used += Along(m);
            shares += box.Grow;
        }
        var spare = Along(inner.Size) - used;
        // Boxes that do not fit stick out at both ends alike when centred, rather than all at the end.
        var at = (shares > 0 && spare > 0) || Justify == Justify.Start ? 0 : spare / 2;
        for (var i = 0; i < _boxes.Count; i++)
        {
            var length = Along(_measured[i]);
            if (shares > 0 && spare > 0) length += spare * _boxes[i].Grow / shares;
            var min = inner.Min + Vec(at, 0);
            _boxes[i].Place(new Area(min, Vec(length, Across(inner.Size))), pass);
            at += length + Spacing;
        }
    }

    private float Along(Vector2 v) => _vertical ? v.Y : v.X;

    private float Across(Vector2 v) => _vertical ? v.X : v.Y;

    private Vector2 Vec(float along, float across) => _vertical ? new Vector2(across, along) : new Vector2(along, across);

    public IEnumerator<LayoutBox> GetEnumerator() => _boxes.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _boxes.GetEnumerator();
}

public static class Lines
{
    /// <summary>The line's boxes sit at its start or in its middle when they do not fill it.</summary>
    public static T Justified<T>(this T line, Justify justify) where T : Line
    {
        line.Justify = justify;
        return line;
    }
}

/// <summary>Boxes from top to bottom.</summary>
public sealed class Stack(float spacing = 0) : Line(true, spacing);

/// <summary>Boxes from left to right.</summary>
public sealed class Row(float spacing = 0) : Line(false, spacing);
