using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// A node placed, drawn smaller where it must, in the largest part of its room that leaves a
/// box in sight: above that box, below it, left or right of it, whichever lets the node be
/// drawn largest (the first of them on a tie). The room is the drawn box of
/// <paramref name="within"/>, or the area given. Where no part holds the node at its least
/// zoom, the room kept round the box is given up; where none holds it even so, a node that
/// can be laid out narrower (see <see cref="Narrowed"/>) takes the part where it stands widest
/// at its own zoom, the room round the box kept if it can be; and else the node is drawn at
/// its least zoom against the far edge of the part where it covers the least of the box. The
/// box to keep in sight is asked for at every placing, so a placing when the node is shown
/// follows where that box is then.
/// </summary>
public sealed class ClearOf(NodeBox inner, Func<Area?> keepInSight, Node? within = null) : LayoutBox
{
    /// <summary>Room kept between the node and the box it leaves in sight, and the edges of its room.</summary>
    public float Margin { get; init; }

    /// <summary>The node is never drawn smaller than this, so that what it says stays legible.</summary>
    public float LeastZoom { get; init; }

    /// <summary>
    /// The size the node takes, its content laid out again, when it may be no wider than the
    /// width given; null for a node of one size.
    /// </summary>
    public Func<float, LayoutPass, Vector2>? Narrowed { get; init; }

    public override Vector2 Measure(LayoutPass pass) => inner.Measure(pass);

    public override void Place(Area area, LayoutPass pass)
    {
        var room = within != null ? pass.ToRoom(Area.Of(within)) : area;
        var inSight = keepInSight() is { } seen ? pass.ToRoom(seen) : (Area?)null;
        if (inSight is not { } sight || sight.Shared(room) == 0)
        {
            inner.Place(room, pass);
            return;
        }
        var open = room.Inset(new Vector2(Margin));
        // The node's own size, not its measure: that would carry the zoom an earlier placing left on it.
        var size = inner.Resize ?? inner.Node.Size;
        var least = Vector2.Min(size * LeastZoom, open.Size);
        var leastCover = (Box: open, Covered: float.MaxValue);
        foreach (var clearance in new[] { Margin, 0 })
        {
            var best = (Part: open, Zoom: 0f);
            foreach (var (part, away) in Beside(open, sight.Inset(new Vector2(-clearance))))
            {
                if (part.Size.X <= 0 || part.Size.Y <= 0) continue;
                var zoom = MathF.Min(1, MathF.Min(part.Size.X / size.X, part.Size.Y / size.Y));
                if (zoom > best.Zoom) best = (part, zoom);
                // Grown to the least zoom towards the box, its far edge kept where the part ends, inside the room.
                var grown = Vector2.Max(part.Size, least);
                var centre = part.Centre - away * (grown - part.Size) / 2;
                centre = Vector2.Clamp(centre, open.Min + grown / 2, open.Max - grown / 2);
                var box = Area.Around(centre, grown);
                var covered = box.Shared(sight);
                if (covered < leastCover.Covered) leastCover = (box, covered);
            }
            if (best.Zoom >= LeastZoom)
            {
                inner.Place(best.Part, pass);
                return;
            }
        }
        if (Narrowed != null && NarrowedPart(open, sight, size.X, pass) is { } narrow)
        {
            new NodeBox(inner.Node) { Resize = narrow.Size }.Place(narrow.Part, pass);
            return;
        }
        inner.Place(leastCover.Box, pass);
    }

    /// <summary>The part where the node laid out no wider than it stands widest, keeping the room round the box where one can, and its size there.</summary>
    private (Area Part, Vector2 Size)? NarrowedPart(Area open, Area sight, float width, LayoutPass pass)
    {
        foreach (var clearance in new[] { Margin, 0 })
        {
            (Area Part, Vector2 Size)? widest = null;
            foreach (var (part, _) in Beside(open, sight.Inset(new Vector2(-clearance))))
            {
                if (part.Size.X <= 0 || part.Size.Y <= 0) continue;
                var size = Narrowed!(MathF.Min(width, part.Size.X), pass);
                if (size.X <= part.Size.X && size.Y <= part.Size.Y && size.X > (widest?.Size.X ?? 0)) widest = (part, size);
            }
            if (widest != null) return widest;
        }
        return null;
    }

    /// <summary>The parts of the room below, above, right and left of the box, each with the way out of the box it lies.</summary>
    private static (Area Part, Vector2 Away)[] Beside(Area open, Area keep) =>
    [
        (new(new Vector2(open.Min.X, keep.Max.Y), new Vector2(open.Size.X, open.Max.Y - keep.Max.Y)), new Vector2(0, 1)),
        (new(open.Min, new Vector2(open.Size.X, keep.Min.Y - open.Min.Y)), new Vector2(0, -1)),
        (new(new Vector2(keep.Max.X, open.Min.Y), new Vector2(open.Max.X - keep.Max.X, open.Size.Y)), new Vector2(1, 0)),
        (new(open.Min, new Vector2(keep.Min.X - open.Min.X, open.Size.Y)), new Vector2(-1, 0)),
    ];
}
