using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Room a layout keeps free for a node that lives elsewhere (the settings gear over every
/// scene): the layout notes where the room fell, by name, and the owner of that node puts it
/// there with <see cref="InSpot"/>.
/// </summary>
public sealed class Spot(string name, Vector2 size) : LayoutBox
{
    /// <summary>Where in its area the room lies (the middle unless pinned elsewhere).</summary>
    public Anchor Anchor { get; set; } = Anchor.Centre;

    /// <summary>Room kept between the spot and the edges of its area.</summary>
    public Vector2 Margin { get; set; }

    public override Vector2 Measure(LayoutPass pass) => size + 2 * Margin;

    public override void Place(Area area, LayoutPass pass) => pass.NoteSpot(name, area.Inset(Margin).Pin(size, Anchor, Vector2.Zero));

    /// <summary>The room pinned to one of the nine points of its area, <paramref name="margin"/> in from its edges.</summary>
    public Spot At(Anchor anchor, float margin = 0)
    {
        Anchor = anchor;
        Margin = new Vector2(margin);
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
