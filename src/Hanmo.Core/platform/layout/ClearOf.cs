using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// A node placed, drawn smaller where it must, in the largest part of its room that leaves a
/// box in sight: above that box, below it, left or right of it, whichever lets the node be
/// drawn largest (the first of them on a tie). The room is the drawn box of
/// <paramref name="within"/>, or the area given; where no part of the first room holds the node
/// at its least zoom, the area given is tried whole, and then both again without the margin.
/// Where no part holds it even so, the node is drawn at its least zoom against the far edge of
/// the part where it covers the least of the box. The box to keep in sight is asked for at every placing, so a placing when the node
/// is shown follows where that box is then.
/// </summary>
public sealed class ClearOf(NodeBox inner, Func<Area?> keepInSight, Node? within = null) : LayoutBox
{
    /// <summary>Room kept between the node and the box it leaves in sight, and the edges of its room.</summary>
    public float Margin { get; init; }

    /// <summary>The node is never drawn smaller than this, so that what it says stays legible.</summary>
    public float LeastZoom { get; init; }

    public override Vector2 Measure(LayoutPass pass) => inner.Measure(pass);

    public override void Place(Area area, LayoutPass pass)
    {
        var first = within != null ? pass.ToRoom(Area.Of(within)) : area;
        if (keepInSight() is not { } seen)
        {
            inner.Place(first, pass);
            return;
        }
        var keep = pass.ToRoom(seen);
        // The node's own size, not its measure: that would carry the zoom an earlier placing left on it.
        var size = inner.Resize ?? inner.Node.Size;
        var least = size * LeastZoom;
        var leastCover = (Box: first, Covered: float.MaxValue);
        // Its margin is given up before the node covers the box.
        foreach (var margin in new[] { Margin, 0 })
        foreach (var room in within != null ? [first, area] : new[] { first })
        {
            if (keep.Shared(room) == 0)
            {
                inner.Place(room, pass);
                return;
            }
            Span<(Area Open, Vector2 Away)> sides =
            [
                (new(new Vector2(room.Min.X, keep.Max.Y), new Vector2(room.Size.X, room.Max.Y - keep.Max.Y)), Vector2.UnitY),
                (new(room.Min, new Vector2(room.Size.X, keep.Min.Y - room.Min.Y)), -Vector2.UnitY),
                (new(new Vector2(keep.Max.X, room.Min.Y), new Vector2(room.Max.X - keep.Max.X, room.Size.Y)), Vector2.UnitX),
                (new(room.Min, new Vector2(keep.Min.X - room.Min.X, room.Size.Y)), -Vector2.UnitX),
            ];
            var best = (Side: room, Zoom: 0f);
            foreach (var (open, away) in sides)
            {
                var side = open.Inset(new Vector2(margin));
                if (side.Size.X <= 0 || side.Size.Y <= 0) continue;
                var zoom = MathF.Min(1, MathF.Min(side.Size.X / size.X, side.Size.Y / size.Y));
                if (zoom > best.Zoom) best = (side, zoom);
                // Grown to the least zoom towards the box, its far edge kept where the part ends.
                var grown = Vector2.Max(side.Size, least);
                var box = Area.Around(side.Centre - away * (grown - side.Size) / 2, grown);
                var covered = box.Shared(keep);
                if (covered < leastCover.Covered) leastCover = (box, covered);
            }
            if (best.Zoom >= LeastZoom)
            {
                inner.Place(best.Side, pass);
                return;
            }
        }
        inner.Place(leastCover.Box, pass);
    }
}
