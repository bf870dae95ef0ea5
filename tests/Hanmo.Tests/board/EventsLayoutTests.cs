using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class EventsLayoutTests : EventsBoardTest
{
    private static readonly string[] Panels = ["ui_qi_yu", "ui_gao_ren", "ui_luck", "ui_get", "ui_battle", "ui_result", "ui_zz", "ui_victory"];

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

    [Fact]
    public void Dialogs_are_drawn_over_the_dice_and_under_the_tip_box()
    {
        StartBoard();
        var order = Host.Scene.Root.Children.Select(c => c.Name).ToList();
        var expected = new[] { "ui_move", "ui_next" }.Concat(Panels).Append("ui_ts").ToArray();
        var positions = expected.Select(n => order.IndexOf(n)).ToArray();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
    }
}
