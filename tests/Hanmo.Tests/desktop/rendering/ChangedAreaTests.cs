/*
 * Checks how ChangedArea works out the part of the window to draw again. Each frame, Note and
 * NoteMark record where nodes and overlay marks lie, Find compares this with the frame before, and
 * Next starts a new frame, turning the current records into the previous ones. Find answers null
 * for the whole window and an empty box for nothing to draw. Reaches then tells whether a node
 * touches the area found.
 */
using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop.Rendering;

public class ChangedAreaTests
{
    /// <summary>
    /// A window of 500 by 900, or 450,000 pixels, that bounds what Find returns.
    /// </summary>
    private static readonly PixelBox Window = new(0, 0, 500, 900);

    [Fact]
    public void A_moved_node_covers_where_it_was_and_where_it_is()
    {
        var token = new Node("token");
        var board = new Node("board");
        var area = new ChangedArea();
        // The first box is the node's own image, the second also takes in its children; they are
        // equal for a node without any.
        area.Note(board, new PixelBox(0, 0, 500, 500), new PixelBox(0, 0, 500, 500));
        area.Note(token, new PixelBox(100, 100, 140, 140), new PixelBox(100, 100, 140, 140));
        area.Next();
        area.Note(board, new PixelBox(0, 0, 500, 500), new PixelBox(0, 0, 500, 500));
        area.Note(token, new PixelBox(130, 100, 170, 140), new PixelBox(130, 100, 170, 140));
        // The token's old and new boxes join into X 100 to 170. The board is neither marked nor
        // moved, so it adds nothing although it lies beneath.
        Assert.Equal(new PixelBox(100, 100, 170, 140), area.Find([token], false, Window));
    }

    [Fact]
    public void A_node_no_longer_drawn_still_covers_where_it_was()
    {
        var banner = new Node("banner");
        var area = new ChangedArea();
        area.Note(banner, new PixelBox(10, 300, 490, 400), new PixelBox(10, 300, 490, 400));
        area.Next();
        Assert.Equal(new PixelBox(10, 300, 490, 400), area.Find([banner], false, Window));
        // After a second Next without a Note, neither frame holds the banner, so even a marked
        // node covers nothing.
        area.Next();
        Assert.True(area.Find([banner], false, Window)!.Value.IsEmpty);
    }

    [Fact]
    public void Nothing_changed_is_nothing_to_draw()
    {
        var bg = new Node("bg");
        var area = new ChangedArea();
        area.Note(bg, Window, Window);
        area.Next();
        area.Note(bg, Window, Window);
        Assert.True(area.Find([], false, Window)!.Value.IsEmpty);
    }

    [Theory]
    [InlineData(true, 10, 10, 20, 20)]
    [InlineData(false, 0, 0, 500, 460)]
    public void The_whole_window_is_drawn_for_a_change_of_no_node_or_a_large_one(bool wholeScreen, int x0, int y0, int x1, int y1)
    {
        var node = new Node("n");
        var area = new ChangedArea();
        area.Note(node, new PixelBox(x0, y0, x1, y1), new PixelBox(x0, y0, x1, y1));
        // The first row is a small box with the whole-screen flag set. The second has no flag, but
        // its 230,000 pixels are just over half the window, and that too gives null.
        Assert.Null(area.Find([node], wholeScreen, Window));
    }

    [Fact]
    public void The_area_stays_inside_the_window_and_only_nodes_drawn_there_reach_it()
    {
        var edge = new Node("edge");
        var far = new Node("far");
        var area = new ChangedArea();
        for (var frame = 0; frame < 2; frame++)
        {
            // Next comes first in the loop, so when it ends both the previous and the current
            // frame hold these boxes.
            area.Next();
            area.Note(edge, new PixelBox(-20, 880, 30, 930), new PixelBox(-20, 880, 30, 930));
            area.Note(far, new PixelBox(300, 10, 320, 30), new PixelBox(300, 10, 320, 30));
        }
        var found = area.Find([edge], false, Window)!.Value;
        // The edge node hangs 20 pixels out on the left and 30 at the bottom; both overhangs are
        // cut off.
        Assert.Equal(new PixelBox(0, 880, 30, 900), found);
        Assert.True(area.Reaches(edge, found));
        Assert.False(area.Reaches(far, found));
        Assert.False(area.Reaches(new Node("never drawn"), found));
    }

    /// <summary>
    /// Nodes whose own box moved, appeared or went away while the game marked only something
    /// else, or nothing, as changed: a child carried along by its parent, a panel's content
    /// going with the panel, a node put in the tree. Each must still be drawn again where it was and is.
    /// </summary>
    [Theory]
    [InlineData("carried", 100, 100, 140, 140, 130, 100, 170, 140, 100, 100, 170, 140)]
    [InlineData("gone", 200, 300, 260, 340, 0, 0, 0, 0, 200, 300, 260, 340)]
    [InlineData("new", 0, 0, 0, 0, 20, 40, 60, 80, 20, 40, 60, 80)]
    [InlineData("still", 50, 50, 90, 90, 50, 50, 90, 90, 0, 0, 0, 0)]
    public void A_node_drawn_elsewhere_than_before_is_drawn_again_though_no_one_marked_it(string what,
        int bx0, int by0, int bx1, int by1, int nx0, int ny0, int nx1, int ny1, int ex0, int ey0, int ex1, int ey1)
    {
        var node = new Node(what);
        var area = new ChangedArea();
        var was = new PixelBox(bx0, by0, bx1, by1);
        var now = new PixelBox(nx0, ny0, nx1, ny1);
        // All zeros in a row stand for a frame in which the node was not drawn, so Note is skipped
        // rather than given an empty box.
        if (!was.IsEmpty) area.Note(node, was, was);
        area.Next();
        if (!now.IsEmpty) area.Note(node, now, now);
        var found = area.Find([], false, Window)!.Value;
        var expected = new PixelBox(ex0, ey0, ex1, ey1);
        // Where nothing is expected, any empty box will do, whatever its coordinates.
        Assert.True(expected.IsEmpty ? found.IsEmpty : found == expected, $"{what}: {found}");
    }

    [Fact]
    public void A_parent_that_grows_with_a_child_redraws_only_what_the_child_covered_not_the_whole_parent()
    {
        var board = new Node("board");
        var banner = new Node("banner");
        var area = new ChangedArea();
        area.Note(board, new PixelBox(0, 0, 500, 500), new PixelBox(0, 0, 500, 500));
        area.Next();
        // The banner slides in below the board; the board's own image stays where it was.
        area.Note(board, new PixelBox(0, 0, 500, 500), new PixelBox(0, 0, 500, 700));
        area.Note(banner, new PixelBox(0, 600, 500, 700), new PixelBox(0, 600, 500, 700));
        // Only the board's box with children grew, from 500 to 700 high, and that alone must not
        // count as a change of the board. The area is exactly the banner's box.
        Assert.Equal(new PixelBox(0, 600, 500, 700), area.Find([], false, Window));
    }

    /// <summary>
    /// The marks drawn over the trees are no nodes, so nothing marks them changed: the focus
    /// ring left on a button that hid (the bar that stayed beside a mastered skill), the ring
    /// moved by a key, a tooltip whose text changed in the same box, the glow that left a button.
    /// </summary>
    [Theory]
    [InlineData(MarkKind.FocusRing, "a", 0, "", 0, true)]
    [InlineData(MarkKind.FocusRing, "a", 0, "b", 0, true)]
    [InlineData(MarkKind.FocusRing, "a", 0, "a", 0, false)]
    [InlineData(MarkKind.Tooltip, "金钱", 0, "回合", 0, true)]
    [InlineData(MarkKind.Tooltip, "", 0, "回合", 0, true)]
    [InlineData(MarkKind.Hover, "a", 0, "a", 1, true)]
    [InlineData(MarkKind.Hover, "a", 1, "a", 1, false)]
    public void A_mark_over_the_trees_is_drawn_again_where_it_was_and_is_whenever_it_changed(MarkKind kind,
        string before, int stateBefore, string now, int stateNow, bool redrawn)
    {
        var looks = new Dictionary<string, Node> { ["a"] = new Node("a"), ["b"] = new Node("b") };
        // The look is the object that identifies what a mark shows, null when there is no mark.
        // Interning gives equal tooltip texts the same object, as the dictionary does for nodes.
        object? Look(string name) => name.Length == 0 ? null : kind == MarkKind.Tooltip ? string.Intern(name) : looks[name];
        // Every name but "b" and the empty one shares a box, so a changed tooltip text or hover
        // state has to be noticed without any movement.
        PixelBox Box(string name) => name switch
        {
            "" => PixelBox.Empty,
            "b" => new PixelBox(300, 400, 360, 440),
            _ => new PixelBox(100, 400, 160, 440),
        };
        var area = new ChangedArea();
        area.NoteMark(kind, Box(before), Look(before), stateBefore);
        area.Next();
        area.NoteMark(kind, Box(now), Look(now), stateNow);
        var found = area.Find([], false, Window)!.Value;
        if (!redrawn)
        {
            Assert.True(found.IsEmpty, found.ToString());
            return;
        }
        // Union with an empty box leaves the other unchanged, so a mark that appears or goes
        // covers just its one place; from "a" to "b" the area spans X 100 to 360.
        Assert.Equal(Box(before).Union(Box(now)), found);
    }

    [Theory]
    [InlineData(0f, 10, 20)]
    [InlineData(90f, 20, 10)]
    [InlineData(45f, 21.2132f, 21.2132f)]
    public void A_turned_box_covers_its_corners_and_a_bleed_edge(float rotation, float halfX, float halfY)
    {
        // The second argument is half the size. At 45 degrees both half extents become (10 + 20) *
        // 0.7071 = 21.2132. The centre on a half pixel keeps small trigonometric errors at 90
        // degrees from tipping Floor or Ceiling to the next pixel.
        var box = PixelBox.Around(new Vector2(100.5f, 200.5f), new Vector2(10, 20), rotation);
        Assert.Equal((int)MathF.Floor(100.5f - halfX) - PixelBox.Bleed, box.X0);
        Assert.Equal((int)MathF.Ceiling(100.5f + halfX) + PixelBox.Bleed, box.X1);
        Assert.Equal((int)MathF.Floor(200.5f - halfY) - PixelBox.Bleed, box.Y0);
        Assert.Equal((int)MathF.Ceiling(200.5f + halfY) + PixelBox.Bleed, box.Y1);
    }

    [Fact]
    public void An_empty_box_adds_nothing_and_a_shape_off_the_numbers_covers_nothing()
    {
        var box = new PixelBox(1, 2, 3, 4);
        Assert.Equal(box, PixelBox.Empty.Union(box));
        Assert.Equal(box, box.Union(PixelBox.Empty));
        Assert.True(PixelBox.Around(new Vector2(float.NaN, 0), Vector2.One, 0).IsEmpty);
        // The two boxes meet only at the corner (3, 4), and as far edges are exclusive they share
        // no pixel.
        Assert.True(box.Intersect(new PixelBox(3, 4, 9, 9)).IsEmpty);
    }
}
