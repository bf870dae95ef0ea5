using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// Room a layout keeps free for a node that lives elsewhere (the settings gear over every
/// scene): the layout notes where the room fell, by name, and the owner of that node puts it
/// there with <see cref="InSpot"/>.
/// </summary>
public sealed class Spot(string name, Vector2 size) : LayoutBox
{
    public override Vector2 Measure(LayoutPass pass) => size;

    public override void Place(Area area, LayoutPass pass) => pass.NoteSpot(name, Area.Around(area.Centre, size));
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
