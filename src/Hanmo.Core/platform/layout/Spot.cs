using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Room a layout keeps free for a node that lives elsewhere (the settings gear over every
/// scene): the layout notes where the room fell, by name, and the owner of that node puts it
/// there with <see cref="InSpot"/>.
/// </summary>
public sealed class Spot(string name, Vector2 size) : LayoutBox, IInsetBox
{
    /// <summary>
    /// Room that lies where a node placed before it in the same pass is drawn, at its drawn size,
    /// and asks for none (the panels of a scene opening over its ring, say).
    /// </summary>
    public static Spot Over(string name, Node node) => new(name, Vector2.Zero) { _over = node };

    private Node? _over;

    /// <summary>Where in its area the room lies (the middle unless pinned elsewhere).</summary>
    public Anchor Anchor { get; set; } = Anchor.Centre;

    /// <summary>Room kept between the spot and the edges of its area.</summary>
    public Vector2 Inset { get; set; }

    public override Vector2 Measure(LayoutPass pass) => size + 2 * Inset;

    public override void Place(Area area, LayoutPass pass)
    {
        if (_over != null)
        {
            pass.NoteWorldSpot(name, Area.Around(_over.WorldCentre, _over.WorldSize));
            return;
        }
        area = area.Inset(Inset);
        pass.NoteSpot(name, area.Pin(size, Anchor, Vector2.Zero));
    }

    /// <summary>The room pinned by its <paramref name="anchor"/> point to the same point of its area.</summary>
    public Spot At(Anchor anchor)
    {
        Anchor = anchor;
        return this;
    }
}

/// <summary>A node put in the middle of a spot another layout of the same pass kept for it; with no such spot it stays where it is.</summary>
public sealed class InSpot(string name, Node node) : LayoutBox
{
    public override Vector2 Measure(LayoutPass pass) => Vector2.Zero;

    public override void Place(Area area, LayoutPass pass)
    {
        if (pass.FindSpot(name) is { } spot) pass.PutWorldCentre(node, spot.Centre);
    }
}

/// <summary>
/// A box placed in the room another layout of the same pass kept under this name; with no such
/// room (another scene, another arrangement) it is placed in the area it is given, as if unwrapped.
/// </summary>
public sealed class InRoom(string name, LayoutBox inner) : LayoutBox
{
    public override Vector2 Measure(LayoutPass pass) => inner.Measure(pass);

    public override void Place(Area area, LayoutPass pass) => inner.Place(pass.FindRoom(name) ?? area, pass);
}
