/*
 * Checks the layout kit: anchors, stacks, rows, grids, fixed boxes, zoomed nodes, and the named
 * spots and rooms that let one node tree place boxes of another. A test builds nodes, gives a
 * parent its layout through LayOut, sets a LayoutPass running over the root and compares positions
 * and sizes with figures worked out by hand. Positions are centres relative to the parent's
 * centre, with y growing downwards. Where two trees share a spot or room, the same pass runs over
 * both, first over the tree that keeps it.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

public class LayoutKitTests : GameTest
{
    /// <summary>A 400 x 300 parent with its centre at the origin, and a pass over it.</summary>
    private static Node Parent() => new("parent", new Vector2(400, 300));

    /// <summary>
    /// Makes a new pass for each call. Tests in which one tree uses a spot of another build a
    /// single pass themselves and run it over both.
    /// </summary>
    private static void Run(Node root, Arrangement arrangement = Arrangement.Portrait) =>
        new LayoutPass(arrangement, 1).Run(root);

    /// <summary>
    /// The upper left corner of a node, which is easier to add up than its centre. A 100 x 40 node
    /// centred on (0, -50) gives (-50, -70).
    /// </summary>
    private static Vector2 Min(Node n) => n.WorldCentre - n.WorldSize / 2;

    /// <summary>
    /// Where a 100 x 50 node pinned in a 400 x 300 parent stands, and where it stands kept 10 in
    /// from the sides and 20 from the top and bottom.
    /// </summary>
    [Theory]
    [InlineData(Anchor.TopLeft, -150, -125, -140, -105)]
    [InlineData(Anchor.Top, 0, -125, 0, -105)]
    [InlineData(Anchor.TopRight, 150, -125, 140, -105)]
    [InlineData(Anchor.Left, -150, 0, -140, 0)]
    [InlineData(Anchor.Centre, 0, 0, 0, 0)]
    [InlineData(Anchor.Right, 150, 0, 140, 0)]
    [InlineData(Anchor.BottomLeft, -150, 125, -140, 105)]
    [InlineData(Anchor.Bottom, 0, 125, 0, 105)]
    [InlineData(Anchor.BottomRight, 150, 125, 140, 105)]
    public void A_pinned_node_puts_its_own_anchor_point_on_its_areas_in_its_parent_or_a_layout_alike_and_an_inset_moves_node_and_spot_in_alike(
        Anchor anchor, float x, float y, float insetX, float insetY)
    {
        var parent = Parent();
        // The same pin made in two ways: own is pinned straight into its parent, laid goes through
        // the parent's layout. Both must end in the same place. For TopLeft that is the corner
        // (-200, -150) plus half the node, (-150, -125), and then the offset, (-143, -128).
        var own = parent.Add(new Node("own", new Vector2(100, 50))).At(anchor, new Vector2(7, -3)).InParent();
        var laid = parent.Add(new Node("laid", new Vector2(100, 50)));
        var inset = parent.Add(new Node("inset", new Vector2(100, 50)));
        // An inset narrows the area from both sides, so it pushes a pinned node inwards: Right
        // moves from 150 to 140, Left from -150 to -140, and Centre does not move.
        parent.LayOut(new Layered
        {
            laid.At(anchor, new Vector2(7, -3)),
            inset.At(anchor).Inset(10, 20),
            new Spot("spot", new Vector2(100, 50)).At(anchor).Inset(10, 20),
        });
        // A second tree with the same size and centre, so a guest placed on the spot can be
        // compared directly with the node that has the same anchor and inset in the first tree.
        var overlay = Parent();
        var guest = overlay.Add(new Node("guest", new Vector2(100, 50)));
        overlay.LayOut(new InSpot("spot", guest));

        var pass = new LayoutPass(Arrangement.Portrait, 1);
        // The tree that holds the spot runs first, so that the spot is known by the time the
        // overlay looks it up by name.
        pass.Run(parent);
        pass.Run(overlay);

        Assert.Equal(new Vector2(x + 7, y - 3), own.LocalPosition);
        Assert.Equal(own.LocalPosition, laid.LocalPosition);
        Assert.Equal(new Vector2(insetX, insetY), inset.LocalPosition);
        Assert.Equal(inset.WorldCentre, guest.WorldCentre);
    }

    [Fact]
    public void A_stack_places_its_boxes_top_down_with_spacing_inside_its_inset_and_centres_what_is_spare()
    {
        var parent = Parent();
        var a = parent.Add(new Node("a", new Vector2(100, 40)));
        var b = parent.Add(new Node("b", new Vector2(200, 60)));
        var wide = parent.Add(new Node("wide", new Vector2(10, 20)));
        // The inset leaves 360 x 260, from (-180, -130). Only wide is Filling, so it alone is
        // stretched across the stack.
        parent.LayOut(new Stack(spacing: 10) { a, b, wide.Filling() }.Inset(20, 20));

        Run(parent);

        // 40 + 10 + 60 + 10 + 20 = 140 of content in the 260 inside the inset: 60 spare above and below.
        Assert.Equal(new Vector2(-50, -130 + 60), Min(a));
        Assert.Equal(new Vector2(-100, -130 + 60 + 50), Min(b));
        // Filling in a stack works across it: the width goes from 10 to 360 while the height stays
        // at 20.
        Assert.Equal(new Vector2(360, 20), wide.Size);
        Assert.Equal(new Vector2(-180, -130 + 60 + 120), Min(wide));
        // Measure gives the size the stack asks for, not the room it gets: the widest box, 200,
        // and the 140 of content, each with 20 of inset on both sides, so 240 x 180.
        Assert.Equal(new Vector2(200 + 40, 140 + 40), new Stack(10) { a, b, new Node("w", new Vector2(10, 20)) }.Inset(20, 20)
            .Measure(new LayoutPass(Arrangement.Portrait, 1)));
    }

    [Theory]
    [InlineData(Justify.Start, -200, 100)]
    [InlineData(Justify.Centre, -150, 150)]
    public void A_row_places_its_boxes_left_to_right_where_it_is_justified(Justify justify, float firstLeft, float lastRight)
    {
        var parent = Parent();
        var a = parent.Add(new Node("a", new Vector2(100, 40)));
        var b = parent.Add(new Node("b", new Vector2(200, 40)));
        // The boxes take 300 of the 400. Start leaves the spare 100 on the right, so they run from
        // -200 to 100; Centre puts 50 on each side, so they run from -150 to 150.
        parent.LayOut(new Row { a, b }.Justified(justify));

        Run(parent);

        Assert.Equal(firstLeft, Min(a).X);
        Assert.Equal(lastRight, Min(b).X + b.Size.X);
        Assert.Equal(0, a.LocalPosition.Y);
    }

    [Fact]
    public void Growing_boxes_share_the_spare_length_by_their_shares()
    {
        var parent = Parent();
        var top = parent.Add(new Node("top", new Vector2(100, 50)));
        // The node has no height of its own, so the 150 it ends with comes wholly from its share
        // of the spare length.
        var fill = parent.Add(new Node("fill", new Vector2(100, 0)));
        var bottom = parent.Add(new Node("bottom", new Vector2(100, 50)));
        // 200 spare: the gap takes a quarter, the stretched node three quarters.
        var stretched = fill.Filling();
        parent.LayOut(new Stack { top, Gap.Spare(1), stretched.Growing(3), bottom });

        Run(parent);

        // Downwards: top from -150 to -100, the gap of 50, fill from -50 to 100, bottom from 100
        // to 150. The shares use up the spare length, so nothing is left to centre.
        Assert.Equal(-150, Min(top).Y);
        Assert.Equal(-100 + 50, Min(fill).Y);
        Assert.Equal(150, fill.Size.Y);
        Assert.Equal(150, Min(bottom).Y + 50);
    }

    [Fact]
    public void A_grid_fills_its_cells_in_reading_order_or_where_each_is_put_and_sits_in_the_middle()
    {
        var parent = Parent();
        var nodes = Enumerable.Range(0, 4).Select(i => parent.Add(new Node("n" + i, new Vector2(50, 50)))).ToArray();
        // Four nodes in three columns: the fourth wraps to the start of the second row.
        var grid = new Grid(columns: 3, cell: new Vector2(60, 60), spacing: 10) { nodes[0], nodes[1], nodes[2], nodes[3] };
        var corner = parent.Add(new Node("corner", new Vector2(20, 20)));
        // Puts the corner in the last column of a third row. The grid grows to hold it; with the
        // four nodes alone it would be two rows, 130 high.
        grid.Put(corner, 2, 2);
        parent.LayOut(grid);

        Run(parent);

        // Three columns of 60 with two gaps of 10: 200 wide, from -100; three rows likewise.
        Assert.Equal(new Vector2(-70, -70), nodes[0].LocalPosition);
        Assert.Equal(new Vector2(70, -70), nodes[2].LocalPosition);
        Assert.Equal(new Vector2(-70, 0), nodes[3].LocalPosition);
        Assert.Equal(new Vector2(70, 70), corner.LocalPosition);
        Assert.Equal(new Vector2(200, 200), grid.Measure(new LayoutPass(Arrangement.Portrait, 1)));
        // Columns count from 0, so 3 is past the last of three and is refused, whereas rows are
        // added as needed.
        Assert.Throws<ArgumentOutOfRangeException>(() => grid.Put(corner, 3, 0));
    }

    [Fact]
    public void A_fixed_box_takes_its_own_size_whatever_room_its_line_has_and_lays_what_it_holds_over_one_another_in_it()
    {
        var parent = Parent();
        var icon = parent.Add(new Node("icon", new Vector2(60, 60)));
        var seal = parent.Add(new Node("seal", new Vector2(20, 20)));
        var rest = parent.Add(new Node("rest", new Vector2(10, 10)));
        // The icon has no anchor and so sits in the middle of the box, while the seal is pinned to
        // the box's corner, not the row's.
        var cell = new FixedBox(new Vector2(100, 80)) { icon, seal.At(Anchor.TopRight) };
        parent.LayOut(new Row { cell, rest.Filling().Growing() });

        Run(parent);

        // The row is 300 high and 400 wide: the box keeps 100 x 80 at the left, the rest takes 300.
        Assert.Equal(new Vector2(100, 80), cell.Measure(new LayoutPass(Arrangement.Portrait, 1)));
        Assert.Equal(new Vector2(-150, 0), icon.LocalPosition);
        // The box spans -200 to -100 across and -40 to 40 down. Its upper right corner (-100,
        // -40), moved in by half the seal, gives (-110, -30).
        Assert.Equal(new Vector2(-110, -30), seal.LocalPosition);
        Assert.Equal(new Vector2(-100, -150), Min(rest));
        Assert.Equal(new Vector2(300, 300), rest.Size);
    }

    [Fact]
    public void A_zoomed_node_is_drawn_and_hit_whole_at_the_scale_that_fits_and_a_follower_takes_its_place_and_zoom()
    {
        var root = new Node("root", new Vector2(1000, 600)) { LocalPosition = new Vector2(500, 300) };
        var board = root.Add(new Node("board", new Vector2(200, 200)));
        var cell = board.Add(new Node("cell", new Vector2(40, 40)) { LocalPosition = new Vector2(50, 50) });
        var dice = root.Add(new Node("dice", new Vector2(30, 30)));
        // The follower takes no length in the row, so the board's room is 1000 less the gap of
        // 400. The empty second row is the landscape layout, which this portrait run does not use.
        root.LayOut(new Row { board.Zoomed(most: 2.5f).Growing(), new Gap(400), new Follow(dice, board) }, new Row());

        Run(root);

        // 600 wide and 600 high to the left of the gap: 3 would fit, 2.5 is the most.
        Assert.Equal(2.5f, board.Scale);
        Assert.Equal(new Vector2(300, 300), board.WorldCentre);
        // A child's offset is scaled with its parent: 300 + 50 x 2.5 = 425, and its 40 becomes 100
        // wide.
        Assert.Equal(new Vector2(425, 425), cell.WorldCentre);
        Assert.Equal(new Vector2(100, 100), cell.WorldSize);
        // Zoomed, the cell covers 375 to 475 both ways, so 470 hits it and 370 does not. Without
        // the zoom it would cover 330 to 370, and 470 would miss.
        Assert.True(cell.Contains(new Vector2(470, 470)));
        Assert.False(cell.Contains(new Vector2(370, 370)));
        Assert.Equal(board.WorldCentre, dice.WorldCentre);
        Assert.Equal(2.5f, dice.Scale);
    }

    /// <summary>
    /// A screen as the board is built: a panel over a ring zoomed to its room over a row of
    /// buttons in a tall stack, and in a wide row the same ring zoomed up beside a column, with a
    /// stretched rule in each. Each pass must place every node as a first pass would, whatever
    /// the passes before it left on the nodes.
    /// </summary>
    private static (Node Root, Node[] Nodes) Board()
    {
        var root = new Node("root", new Vector2(720, 1280));
        var panel = root.Add(new Node("panel", new Vector2(600, 200)));
        var rule = panel.Add(new Node("rule", new Vector2(100, 4)));
        panel.LayOut(new Stack { rule.Filling().Inset(20, 0), Gap.Spare() });
        var ring = root.Add(new Node("ring", new Vector2(600, 600)));
        var cell = ring.Add(new Node("cell", new Vector2(100, 100)));
        ring.LayOut(new Layered { cell.At(Anchor.TopLeft) });
        var buttons = root.Add(new Node("buttons", new Vector2(400, 80)));
        var filler = root.Add(new Node("filler", new Vector2(50, 50)));
        // On the 720 x 1280 canvas the inset leaves 640 x 1200. Panel, buttons and two gaps take
        // 320, so the ring has 640 x 880 and would fit at about 1.07, but is held to 1. The panel
        // is stretched from 600 to 640 here.
        var tall = new Stack(20) { panel.Filling(), ring.Zoomed(1).Growing(), buttons }.Inset(40, 40);
        // On the 1920 x 1080 canvas the ring's scale is bound by the height: 1000 / 600, about
        // 1.67, below its limit of 2. The panel is not stretched here, so a width of 640 left by a
        // tall pass must not be taken for its own. The filler is placed only in this layout.
        var wide = new Row(20) { ring.Zoomed(2).Growing(), new Stack(20) { panel, filler.Filling().Growing(), buttons } }.Inset(40, 40);
        root.LayOut(tall, wide);
        return (root, [panel, rule, ring, cell, buttons, filler]);
    }

    /// <summary>
    /// Centre and size as drawn, so a wrong scale shows up as well as a wrong place.
    /// </summary>
    private static (Vector2 Centre, Vector2 Size)[] Boxes(Node[] nodes) => nodes.Select(n => (n.WorldCentre, n.WorldSize)).ToArray();

    /// <summary>
    /// Sequences of passes over one tree; the last entry is the arrangement that gets compared.
    /// Each array is wrapped in another so that xUnit hands it over as one argument.
    /// </summary>
    public static IEnumerable<object[]> Histories() =>
    [
        [new[] { Arrangement.Portrait, Arrangement.Portrait }],
        [new[] { Arrangement.Landscape, Arrangement.Portrait }],
        [new[] { Arrangement.Portrait, Arrangement.Landscape, Arrangement.Portrait, Arrangement.Landscape, Arrangement.Portrait }],
        [new[] { Arrangement.Landscape, Arrangement.Landscape }],
        [new[] { Arrangement.Portrait, Arrangement.Landscape }],
    ];

    [Theory]
    [MemberData(nameof(Histories))]
    public void Every_pass_places_every_node_as_a_first_pass_over_the_same_canvas_would(Arrangement[] passes)
    {
        var last = passes[^1];
        var canvas = last.Canvas();
        var (fresh, freshNodes) = Board();
        // The size is set before the run, because the pass lays the children out within the size
        // the root has at that moment.
        fresh.Size = canvas;
        Run(fresh, last);
        var (root, nodes) = Board();
        foreach (var arrangement in passes)
        {
            root.Size = arrangement.Canvas();
            Run(root, arrangement);
        }

        // The filler counts too: after a wide pass has stretched it, a tall pass, which does not
        // place it, must still leave it as it is on a tree that never had a wide one.
        Assert.Equal(Boxes(freshNodes), Boxes(nodes));
        // The tall stack fits its canvas: the ring at its own size, the buttons on the canvas.
        if (last == Arrangement.Portrait)
        {
            Assert.Equal(1f, nodes[2].Scale);
            // Adding 40, half the buttons' height, gives their lower edge. The root is centred on
            // the origin, so the canvas ends at half its height, 640, and the edge should come to
            // 600.
            Assert.InRange(nodes[4].WorldCentre.Y + 40, 0, canvas.Y / 2);
        }
    }

    [Fact]
    public void A_stretched_node_follows_its_parent_as_it_widens_and_narrows_and_stays_put_over_repeated_passes()
    {
        var parent = new Node("parent", new Vector2(400, 300));
        var box = parent.Add(new Node("box", new Vector2(150, 50)));
        var fixedOne = parent.Add(new Node("fixed", new Vector2(100, 50)));
        parent.LayOut(new Stack { new Row { box.Filling().Growing(), fixedOne }, Gap.Spare() });

        var widths = new List<float>();
        // Repeats 400 to show that the width does not creep, then widens, narrows and returns to
        // show that it does not depend on the widths before.
        foreach (var width in new float[] { 400, 400, 400, 600, 300, 200, 400 })
        {
            parent.Size = new Vector2(width, 300);
            Run(parent);
            widths.Add(box.Size.X);
        }

        // The box gets the parent's width less the 100 of its neighbour, but no less than its
        // designed 150: at 200 it stays at 150, not 100, and the row is wider than its parent.
        Assert.Equal(new float[] { 300, 300, 300, 500, 200, 150, 300 }, widths);
        // Stretching changes Size only. DesignedSize keeps the first measure, which later passes
        // need as their lower limit.
        Assert.Equal(new Vector2(150, 50), box.DesignedSize);
    }

    [Fact]
    public void A_spot_kept_by_one_tree_places_a_node_of_another_in_the_same_pass()
    {
        var scene = new Node("scene", new Vector2(600, 400)) { LocalPosition = new Vector2(300, 200) };
        var left = scene.Add(new Node("left", new Vector2(100, 50)));
        scene.LayOut(new Row(spacing: 20) { left, new Spot("gear", new Vector2(50, 50)) });
        var overlay = new Node("overlay", new Vector2(600, 400)) { LocalPosition = new Vector2(300, 200) };
        var layer = overlay.Add(new Node("layer", new Vector2(600, 400)));
        var gear = layer.Add(new Node("gear", new Vector2(50, 50)));
        var stray = layer.Add(new Node("stray", new Vector2(10, 10)) { LocalPosition = new Vector2(5, 5) });
        // The second box names a spot that nobody keeps, to show that its node is then left where
        // it was, at (5, 5).
        layer.LayOut(new Layered { new InSpot("gear", gear), new InSpot("nowhere", stray) });

        var pass = new LayoutPass(Arrangement.Portrait, 1);
        pass.Run(scene);
        pass.Run(overlay);

        // 170 of content centred in 600: the row starts at 215, the spot's centre is 215 + 120 + 25.
        Assert.Equal(new Vector2(360, 200), gear.WorldCentre);
        Assert.Equal(new Vector2(5, 5), stray.LocalPosition);
    }

    /// <summary>
    /// A room kept over a node (a ring drawn zoomed) is handed to a box of another tree in that
    /// tree's own units (here a layer drawn at twice its size); a box whose room nobody kept is
    /// placed as if it were not wrapped.
    /// </summary>
    [Fact]
    public void A_room_kept_by_one_tree_holds_a_box_of_another_in_its_units_and_an_unkept_room_leaves_the_box_its_own_area()
    {
        var scene = new Node("scene", new Vector2(600, 400)) { LocalPosition = new Vector2(300, 200) };
        var left = scene.Add(new Node("left", new Vector2(100, 50)));
        var ring = scene.Add(new Node("ring", new Vector2(100, 100)));
        // The spot is laid over the ring as drawn, so the kept room follows the ring's zoom.
        // Zoomed without a limit, the ring takes the largest scale that fits its 500 x 400 area,
        // which is 4.
        scene.LayOut(new Row { left, new Layered { ring.Zoomed(), Spot.Over("panels", ring) }.Growing() });
        var overlay = new Node("overlay", new Vector2(600, 400)) { LocalPosition = new Vector2(300, 200) };
        // At scale 2 the 300 x 200 layer covers the whole 600 x 400 canvas, but lengths inside it
        // count double on the canvas.
        var layer = overlay.Add(new Node("layer", new Vector2(300, 200)) { Scale = 2 });
        var panel = layer.Add(new Node("panel", new Vector2(50, 50)));
        var other = layer.Add(new Node("other", new Vector2(10, 10)) { LocalPosition = new Vector2(7, 7) });
        layer.LayOut(new Layered { new InRoom("panels", panel.Filling()), new InRoom("nowhere", other) });

        var pass = new LayoutPass(Arrangement.Portrait, 1);
        pass.Run(scene);
        pass.Run(overlay);

        // Right of the 100 wide node the ring is zoomed four times to the whole height, 400 square,
        // in the middle of canvas 100 to 600 across; the room is the ring's, not the whole area.
        Assert.Equal(new Vector2(350, 200), panel.WorldCentre);
        Assert.Equal(new Vector2(400, 400), panel.WorldSize);
        // The room's 400 on the canvas divided by the layer's scale of 2: the node's own size has
        // to be 200 for it to be drawn 400 wide.
        Assert.Equal(new Vector2(200, 200), panel.Size);
        // With no such room the box falls back to the layer's whole area and is centred there, so
        // it moves from (7, 7) to the middle. An unknown spot, by contrast, leaves its node alone.
        Assert.Equal(Vector2.Zero, other.LocalPosition);
    }

    [Fact]
    public void Each_arrangement_places_by_its_own_layout_and_a_switch_moves_the_same_nodes_to_fill_the_new_canvas()
    {
        var engine = new Engine(new MemorySettings(), new Hanmo.Hosting.LocalFileSource(false));
        Node? veil = null, corner = null, a = null, b = null;
        engine.RegisterScene("t", _ =>
        {
            var scene = new Scene("t", Engine.Canvas);
            // The veil is given no size and takes the whole of its parent, so its size shows
            // directly which canvas is in force.
            veil = scene.Root.Add(new Node("veil")).Filling().InParent();
            corner = scene.Root.Add(new Node("corner", new Vector2(60, 60))).At(Anchor.BottomRight, new Vector2(-10, -10)).InParent();
            a = scene.Root.Add(new Node("a", new Vector2(100, 100)));
            b = scene.Root.Add(new Node("b", new Vector2(100, 100)));
            // The first layout serves portrait and the second landscape. In the stack a and b
            // share their X, in the row their Y, which is how the checks tell the two apart.
            scene.Root.LayOut(new Stack { a, b }, new Row { a, b });
            return scene;
        });
        engine.StartScene("t");
        var root = engine.Scene!.Root;
        Assert.Equal(new Vector2(720, 1280), veil!.WorldSize);
        // The canvas's far corner (720, 1280), less half the node, 30, and the offset of 10. In
        // landscape the same sum gives (1880, 1040).
        Assert.Equal(new Vector2(680, 1240), corner!.WorldCentre);
        Assert.Equal(a!.WorldCentre.X, b!.WorldCentre.X);

        var version = VisualClock.Version;
        engine.Arrange(Arrangement.Landscape);

        // The switch must keep the scene's tree and only move its nodes; a rebuilt scene would
        // have another root.
        Assert.Same(root, engine.Scene.Root);
        Assert.True(VisualClock.Version > version);
        Assert.Equal(new Vector2(1920, 1080), veil.WorldSize);
        Assert.Equal(new Vector2(960, 540), veil.WorldCentre);
        Assert.Equal(new Vector2(1880, 1040), corner.WorldCentre);
        Assert.Equal(a.WorldCentre.Y, b.WorldCentre.Y);
        Assert.Equal(new Vector2(1920, 1080), engine.Overlay.Size);

        // Nothing moves on the frames after, and arranging again for the same shape changes nothing.
        engine.Frame(1 / 60f);
        // The version is read after one frame has passed, so that only changes made by the next
        // frame or by the repeated Arrange can raise it.
        version = VisualClock.Version;
        engine.Frame(1 / 60f);
        engine.Arrange(Arrangement.Landscape);
        Assert.Equal(version, VisualClock.Version);
    }
}
