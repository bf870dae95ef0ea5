using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class BoardLayoutTests : GameTest
{
    private static readonly string[] Parts =
        ["status_panel", "board", "btn_move", "btn_next", "btn_skill", "btn_zz", "btn_exit", "btn_settings"];

    private static HeadlessHost Board(Arrangement arrangement, int textSize)
    {
        var host = Start("Game", saved: ("boss_dead", 1));
        host.RunFrames(2);
        EveryShape.Apply(host, arrangement, textSize);
        return host;
    }

    private static bool Inside(Node inner, Vector2 min, Vector2 max)
    {
        var lo = inner.WorldCentre - inner.WorldSize / 2;
        var hi = inner.WorldCentre + inner.WorldSize / 2;
        return lo.X >= min.X - 0.01f && lo.Y >= min.Y - 0.01f && hi.X <= max.X + 0.01f && hi.Y <= max.Y + 0.01f;
    }

    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void The_board_s_parts_lie_apart_inside_the_canvas_and_the_cells_and_token_inside_the_board(Arrangement arrangement, int textSize)
    {
        var host = Board(arrangement, textSize);
        var nodes = Parts.Select(host.Node).ToArray();
        Assert.True(host.IsShown("btn_next"), "the next-round button shows once the boss is beaten");

        for (var i = 0; i < nodes.Length; i++)
        {
            Assert.True(Inside(nodes[i], Vector2.Zero, Engine.Canvas), $"{nodes[i].Path} leaves the canvas");
            for (var j = i + 1; j < nodes.Length; j++)
                Assert.False(NodeBoxes.Overlap(nodes[i], nodes[j]), $"{nodes[i].Name} overlaps {nodes[j].Name}");
        }
        var board = host.Node("board");
        var min = board.WorldCentre - board.WorldSize / 2;
        foreach (var n in board.Children)
            Assert.True(Inside(n, min, min + board.WorldSize), $"{n.Path} leaves the board");
        foreach (var label in host.Node("status_panel").SelfAndDescendants().Where(n => n.Label != null))
            Assert.True(Inside(label, label.Parent!.WorldCentre - label.Parent.WorldSize / 2,
                label.Parent.WorldCentre + label.Parent.WorldSize / 2), $"{label.Path} leaves the status panel");
    }

    /// <summary>
    /// The middle of a wide screen is the narrow gap between the ring and the status column:
    /// a panel centred there cuts through the status, so that the left column of attributes
    /// is covered and stray ends of its texts peek out beside the panel. Every panel that can
    /// open over the board (its own, the shared tip box, the advert card) opens over the ring
    /// instead, the status and the buttons whole beside it. The settings, too wide for the ring's
    /// room at a size their text can be read at, open over the middle of the whole screen.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void On_a_wide_screen_every_panel_opens_over_the_ring_and_leaves_the_status_and_buttons_whole_in_sight(int textSize)
    {
        var host = Board(Arrangement.Landscape, textSize);
        var board = host.Node("board");
        var min = board.WorldCentre - board.WorldSize / 2;
        var panels = host.Scene.Root.Children.Concat(host.Engine.Overlay.SelfAndDescendants())
            .Where(veil => veil.Size == Engine.Canvas && veil.Children.Any(c => c.Name == "panel") && veil.Name != "ui_settings")
            .Select(veil => veil.Child("panel")).ToList();
        Assert.Contains(host.Node("ui_qi_yu/panel"), panels);
        Assert.Contains(host.Node("promo_video/panel"), panels);
        var settings = host.Node("ui_settings/panel");
        Assert.Equal(Engine.Canvas / 2, settings.WorldCentre);
        Assert.Equal(1f, settings.WorldScale);

        // The advert's card belongs to no scene: it stands in the middle of the screen.
        Assert.Equal(Engine.Canvas / 2, host.Node("promo_video/panel").WorldCentre);
        foreach (var panel in panels.Where(p => p.Parent!.Name != "promo_video"))
        {
            Assert.True(Inside(panel, min, min + board.WorldSize), $"{panel.Path} leaves the ring's room");
            foreach (var name in Parts.Where(p => p != "board"))
                Assert.False(NodeBoxes.Overlap(panel, host.Node(name)), $"{panel.Path} covers {name}");
        }
    }

    /// <summary>
    /// On a tall screen the settings button sits in the dice button's row, below the middle where
    /// the panels open: a panel grown tall enough to reach that row (the skill page with the
    /// cultivation held and the next level's gain) would have the round button drawn over its
    /// corner. Every panel of the board but the settings' own stops above it, or has the button give way.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    public void On_a_tall_screen_no_panel_of_the_board_reaches_the_settings_button(int textSize)
    {
        var host = Board(Arrangement.Portrait, textSize);
        var gear = host.Node("btn_settings");
        var panels = host.Scene.Root.Children
            .Where(veil => veil.Size == Engine.Canvas && veil.Children.Any(c => c.Name == "panel"))
            .Select(veil => veil.Child("panel")).ToList();
        Assert.Contains(host.Node("up_layer/panel"), panels);

        foreach (var panel in panels)
        {
            // A dialog opened beside the token may have to reach that row; the button then gives way to it.
            panel.Parent!.Show();
            host.RunFrames(1);
            Assert.False(gear.IsShownInTree && NodeBoxes.Overlap(panel, gear), $"{panel.Path} has the settings button drawn over it");
            panel.Parent.Hide();
            host.RunFrames(1);
        }
    }

    /// <summary>Back on a tall screen, or on a scene without a ring, panels open in the middle of the canvas.</summary>
    [Fact]
    public void Panels_open_in_the_middle_again_on_a_tall_screen_and_in_the_middle_of_a_wide_one_without_a_ring()
    {
        var host = Board(Arrangement.Landscape, 100);
        EveryShape.Apply(host, Arrangement.Portrait, 100);
        foreach (var veil in new[] { "ui_ts", "ui_settings", "promo_video" })
        {
            Assert.Equal(Engine.Canvas / 2, host.Node(veil + "/panel").WorldCentre);
            Assert.Equal(1f, host.Node(veil + "/panel").WorldScale);
        }

        var menu = Start("Menu");
        menu.RunFrames(2);
        EveryShape.Apply(menu, Arrangement.Landscape, 100);
        foreach (var veil in new[] { "ui_ts", "ui_settings", "promo_video" })
            Assert.Equal(Engine.Canvas / 2, menu.Node(veil + "/panel").WorldCentre);
    }

    /// <summary>
    /// A wide screen of 1080 pixels shows the canvas at its own size: the ring must be drawn with
    /// cells at least 200 pixels tall, left of the status and buttons, with the dice over its middle.
    /// </summary>
    [Fact]
    public void On_a_wide_screen_the_ring_is_large_at_the_left_with_the_status_and_buttons_in_a_column_at_the_right()
    {
        var host = Board(Arrangement.Landscape, 100);
        var board = host.Node("board");
        var pixelsPerUnit = 1080 / Engine.Canvas.Y;

        Assert.InRange(host.Node("sp_pos0").WorldSize.Y * pixelsPerUnit, 200, 1080);
        Assert.True(board.WorldCentre.X < Engine.Canvas.X / 2);
        var right = board.WorldCentre.X + board.WorldSize.X / 2;
        foreach (var name in new[] { "status_panel", "btn_move", "btn_skill", "btn_exit" })
            Assert.True(host.Node(name).WorldCentre.X - host.Node(name).WorldSize.X / 2 > right, $"{name} is not right of the ring");
        Assert.True(host.Node("status_panel").WorldCentre.Y < host.Node("btn_move").WorldCentre.Y);
        Assert.Equal(board.WorldCentre, host.Node("ui_move").WorldCentre);
        Assert.Equal(board.WorldScale, host.Node("ui_move").WorldScale);
    }
}
