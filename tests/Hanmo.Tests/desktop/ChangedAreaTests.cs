using System.Numerics;
using Hanmo.Desktop.Rendering;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop;

public class ChangedAreaTests
{
    private static readonly PixelBox Window = new(0, 0, 500, 900);

    [Fact]
    public void A_moved_node_covers_where_it_was_and_where_it_is()
    {
        var token = new Node("token");
        var board = new Node("board");
        var area = new ChangedArea();
        area.Note(board, new PixelBox(0, 0, 500, 500));
        area.Note(token, new PixelBox(100, 100, 140, 140));
        area.Next();
        area.Note(board, new PixelBox(0, 0, 500, 500));
        area.Note(token, new PixelBox(130, 100, 170, 140));
        Assert.Equal(new PixelBox(100, 100, 170, 140), area.Find([token], false, Window));
    }

    [Fact]
    public void A_node_no_longer_drawn_still_covers_where_it_was()
    {
        var banner = new Node("banner");
        var area = new ChangedArea();
        area.Note(banner, new PixelBox(10, 300, 490, 400));
        area.Next();
        Assert.Equal(new PixelBox(10, 300, 490, 400), area.Find([banner], false, Window));
        area.Next();
        Assert.True(area.Find([banner], false, Window)!.Value.IsEmpty);
    }

    [Fact]
    public void Nothing_changed_is_nothing_to_draw()
    {
        var area = new ChangedArea();
        area.Note(new Node("bg"), Window);
        Assert.True(area.Find([], false, Window)!.Value.IsEmpty);
    }

    [Theory]
    [InlineData(true, 10, 10, 20, 20)]
    [InlineData(false, 0, 0, 500, 460)]
    public void The_whole_window_is_drawn_for_a_change_of_no_node_or_a_large_one(bool wholeScreen, int x0, int y0, int x1, int y1)
    {
        var node = new Node("n");
        var area = new ChangedArea();
        area.Note(node, new PixelBox(x0, y0, x1, y1));
        Assert.Null(area.Find([node], wholeScreen, Window));
    }

    [Fact]
    public void The_area_stays_inside_the_window_and_only_nodes_drawn_there_reach_it()
    {
        var edge = new Node("edge");
        var far = new Node("far");
        var area = new ChangedArea();
        area.Note(edge, new PixelBox(-20, 880, 30, 930));
        area.Note(far, new PixelBox(300, 10, 320, 30));
        var found = area.Find([edge], false, Window)!.Value;
        Assert.Equal(new PixelBox(0, 880, 30, 900), found);
        Assert.True(area.Reaches(edge, found));
        Assert.False(area.Reaches(far, found));
        Assert.False(area.Reaches(new Node("never drawn"), found));
    }

    [Theory]
    [InlineData(0f, 10, 20)]
    [InlineData(90f, 20, 10)]
    [InlineData(45f, 21.2132f, 21.2132f)]
    public void A_turned_box_covers_its_corners_and_a_bleed_edge(float rotation, float halfX, float halfY)
    {
        // The size is given as half extents: unturned, 10 reaches from 90.5 to 110.5, which rounds
        // outwards to 90 and 111 before the bleed is added. At 45 degrees each half is (10 + 20) x
        // 0.7071 = 21.2132.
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
        // The two boxes share only the corner (3, 4), and touching is not overlapping.
        Assert.True(box.Intersect(new PixelBox(3, 4, 9, 9)).IsEmpty);
    }
}
