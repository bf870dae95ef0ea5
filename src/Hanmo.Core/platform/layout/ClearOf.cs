using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// A node placed, drawn smaller where it must, in the largest part of its room that leaves a
/// box in sight: above that box, below it, left or right of it, whichever lets the node be
/// drawn largest (the first of them on a tie). The room is the area given, or the drawn box of
/// <paramref name="within"/>; the box to keep in sight is asked for at every placing, so a
/// placing when the node is shown follows where that box is then.
/// </summary>
public sealed class ClearOf(NodeBox inner, Func<Area?> keepInSight, Node? within = null) : LayoutBox
{
    /// <summary>Room kept between the node and the box it leaves in sight, and the edges of its room.</summary>
    public float Margin { get; init; }

    public override Vector2 Measure(LayoutPass pass) => inner.Measure(pass);

    public override void Place(Area area, LayoutPass pass)
    {
        var room = within != null ? pass.ToRoom(Area.Of(within)) : area;
        if (keepInSight() is not { } seen)
        {
            inner.Place(room, pass);
            return;
        }
        var keep = pass.ToRoom(seen);
        if (keep.Shared(room) == 0)
        {
            inner.Place(room, pass);
            return;
        }
        Span<Area> sides =
        [
            new(new Vector2(room.Min.X, keep.Max.Y), new Vector2(room.Size.X, room.Max.Y - keep.Max.Y)),
            new(room.Min, new Vector2(room.Size.X, keep.Min.Y - room.Min.Y)),
            new(new Vector2(keep.Max.X, room.Min.Y), new Vector2(room.Max.X - keep.Max.X, room.Size.Y)),
            new(room.Min, new Vector2(keep.Min.X - room.Min.X, room.Size.Y)),
        ];
        // The node's own size, not its measure: that would carry the zoom an earlier placing left on it.
        var size = inner.Resize ?? inner.Node.Size;
        var best = room;
        var bestZoom = 0f;
        foreach (var open in sides)
        {
            var side = open.Inset(new Vector2(Margin));
            if (side.Size.X <= 0 || side.Size.Y <= 0) continue;
            var zoom = MathF.Min(1, MathF.Min(side.Size.X / size.X, side.Size.Y / size.Y));
            if (zoom > bestZoom) (best, bestZoom) = (side, zoom);
        }
        inner.Place(best, pass);
    }
}
