/*
 * Checks where the event dialogs sit and in what order they are drawn, measuring nodes of a
 * headless board. The two theories take each screen shape and text size from EveryShape, start the
 * board, apply the shape and compare world boxes through Inside. The middle test also moves the
 * token, because the room a dialog gets depends on the cell the token stands on. The last test
 * reads only the order of the scene root's children.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class EventsLayoutTests : EventsBoardTest
{
    /// <summary>
    /// Listed in drawing order, since the last test expects the root to hold them in this sequence
    /// between ui_next and ui_ts.
    /// </summary>
    private static readonly string[] Panels = ["ui_qi_yu", "ui_gao_ren", "ui_luck", "ui_get", "ui_battle", "ui_result", "ui_zz", "ui_victory"];

    /// <summary>
    /// Compares world boxes built from centre and half size, edges included. The margin shrinks the
    /// outer box on each side: an outer width of 100 centred on 0 with margin 20 leaves -30 to 30
    /// for the inner box.
    /// </summary>
    private static bool Inside(Node inner, Node outer, float margin = 0)
    {
        Vector2 Min(Node n) => n.WorldCentre - n.WorldSize / 2;
        Vector2 Max(Node n) => n.WorldCentre + n.WorldSize / 2;
        var lo = Min(outer) + new Vector2(margin);
        var hi = Max(outer) - new Vector2(margin);
        return Min(inner).X >= lo.X && Min(inner).Y >= lo.Y && Max(inner).X <= hi.X && Max(inner).Y <= hi.Y;
    }

    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void Every_dialog_veils_the_canvas_and_keeps_its_content_inside_its_frame(Arrangement arrangement, int textSize)
    {
        StartBoard();
        EveryShape.Apply(Host, arrangement, textSize);
        var canvas = Host.Scene.Root;
        foreach (var name in Panels)
        {
            var veil = Host.Node(name);
            Assert.Equal(Engine.Canvas, veil.Size);
            var panel = veil.Child("panel");
            Assert.True(Inside(panel, canvas, 40), name + " leaves the canvas margin");
            foreach (var child in panel.Children)
                Assert.True(Inside(child, panel, 20), $"{child.Path} sticks out of its panel");
        }
    }

    /// <summary>
    /// Beside the middle of a side of the ring a dialog takes the narrower room there, and keeps
    /// it through a trip to another shape; back where its room holds it, it is laid out exactly
    /// as it was before, part for part.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryShape.Cases), MemberType = typeof(EveryShape))]
    public void A_dialog_set_narrower_beside_the_token_is_laid_out_as_designed_again_where_its_room_holds_it(
        Arrangement arrangement, int textSize)
    {
        StartBoard();
        EveryShape.Apply(Host, arrangement, textSize);
        var panel = Host.Node("ui_gao_ren/panel");
        // One line per node with its path, centre and size, so comparing two strings catches a
        // shift of any part of the dialog.
        string Boxes() => string.Join("\n", panel.SelfAndDescendants().Select(n => $"{n.Path} {n.WorldCentre} {n.WorldSize}"));
        // Hides the dialog before the token moves and shows it again afterwards, with a frame
        // after each half, so the boxes are read from a layout made for the new cell.
        void OpenOn(int cell)
        {
            Board.ui_gao_ren.Hide();
            Board.sp_role.LocalPosition = Board.sp_pos[cell].LocalPosition;
            Host.RunFrames(1);
            Board.ui_gao_ren.Show();
            Host.RunFrames(1);
        }
        // Fixes the master to record 0, so the text stays the same and box differences come from
        // the layout alone.
        Random.Enqueue(0);
        Board.makeGaoRen();
        OpenOn(0);
        var designed = Boxes();
        var designedWidth = panel.WorldSize.X;

        OpenOn(4);
        Assert.True(panel.WorldSize.X < designedWidth, "the dialog beside the right column's middle keeps its designed width");
        // The dialog has to get narrower by being laid out again; shrinking it by scale would make
        // the text smaller too.
        Assert.Equal(1, panel.WorldScale);
        Assert.All(new[] { "txt_info", "btn0", "btn1" }, n => Assert.True(Inside(panel.Child(n), panel), n));
        // A trip to the other shape and a larger text size and back leaves it as it stood.
        var narrowed = Boxes();
        EveryShape.Apply(Host, arrangement == Arrangement.Portrait ? Arrangement.Landscape : Arrangement.Portrait, 150);
        EveryShape.Apply(Host, arrangement, textSize);
        Assert.Equal(narrowed, Boxes());

        OpenOn(0);
        Assert.Equal(designed, Boxes());
    }

    [Fact]
    public void Dialogs_are_drawn_over_the_dice_and_under_the_tip_box()
    {
        StartBoard();
        var order = Host.Scene.Root.Children.Select(c => c.Name).ToList();
        var expected = new[] { "ui_move", "ui_next" }.Concat(Panels).Append("ui_ts").ToArray();
        var positions = expected.Select(n => order.IndexOf(n)).ToArray();
        // IndexOf gives -1 for a missing name, and a missing first name would still pass the
        // ascending check below.
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }
}
