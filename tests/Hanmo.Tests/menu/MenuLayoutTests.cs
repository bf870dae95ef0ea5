using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Creation;

public class MenuLayoutTests : MenuTest
{
    /// <summary>Walks to a screen with every part it can show in view, and returns that screen's node.</summary>
    private Node Reach(HeadlessHost host, string screen)
    {
        switch (screen)
        {
            case "start":
                return host.Scene.Root;
            case "ui_role":
                host.Click("btn_start");
                host.Click("btn_role3");
                break;
            case "ui_xg":
                host.Click("btn_start");
                host.Click("btn_ok");
                host.Click("btn_xg4");
                break;
            case "ui_bj":
                WalkToBackgrounds(host);
                break;
            case "ui_tf":
                WalkToTalents(host, 0);
                Raise(host, 0, 1);
                break;
            default:
                WalkToTalents(host, 0);
                Raise(host, 0, 1);
                host.Click("ui_tf/btn_complete");
                if (screen == "ui_yi_neng1")
                {
                    host.Click("btn_watch");
                    EndVideo(host);
                }
                if (screen == "ui_end") host.Click("btn_decline");
                break;
        }
        return host.Node(screen);
    }

    [Theory]
    [InlineData("start")]
    [InlineData("ui_role")]
    [InlineData("ui_xg")]
    [InlineData("ui_bj")]
    [InlineData("ui_tf")]
    [InlineData("ui_yi_neng0")]
    [InlineData("ui_yi_neng1")]
    [InlineData("ui_end")]
    public void Every_screen_shows_its_sprites_and_lays_its_parts_apart_inside_the_canvas_with_every_button_answering(string name)
    {
        var host = StartMenu(new ScriptedRandom(2));
        var screen = Reach(host, name);
        var parts = screen.Children.Where(c => c.Shown && c.Size != Vector2.Zero && c.Size != Engine.Canvas).ToList();
        Assert.NotEmpty(parts);
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(NodeBoxes.Overlap(parts[i], parts[j]), $"{parts[i].Name} overlaps {parts[j].Name}");
        foreach (var node in screen.SelfAndDescendants().Where(n => n.IsShownInTree && n.Size != Vector2.Zero))
        {
            Assert.True(Inside(node, Engine.Canvas / 2, Engine.Canvas), $"{node.Path} leaves the canvas");
            if (node.Label != null) Assert.True(Inside(node, node.Parent!.WorldCentre, node.Parent.Size), node.Path);
            if (node.Image != null) Assert.True(node.Image.Sprite != null, $"{node.Path} shows no sprite");
            if (node.Button != null) Assert.Equal(ClickResult.Pressed, host.Engine.CheckClick(node.Path, out _));
        }
    }

    [Theory]
    [InlineData("ui_role")]
    [InlineData("ui_xg")]
    [InlineData("ui_bj")]
    [InlineData("ui_tf")]
    [InlineData("ui_yi_neng0")]
    [InlineData("ui_yi_neng1")]
    [InlineData("ui_end")]
    public void Every_creation_screen_covers_the_whole_canvas_with_an_opaque_ground(string name)
    {
        var host = StartMenu();
        var screen = host.Node(name);
        Assert.Equal(Engine.Canvas, screen.Size);
        Assert.Equal(Vector2.Zero, screen.LocalPosition);
        Assert.Equal(255, screen.Image!.Fill!.Value.A);
        Assert.True(screen.BlocksInput);
    }

    [Fact]
    public void The_tip_box_is_drawn_over_every_screen()
    {
        var host = StartMenu();
        Assert.Equal("ui_ts", host.Scene.Root.Children.Last(c => c.Size == Engine.Canvas).Name);
    }


    private static bool Inside(Node n, Vector2 centre, Vector2 size)
    {
        var lo = n.WorldCentre - n.Size / 2 - (centre - size / 2);
        var hi = centre + size / 2 - (n.WorldCentre + n.Size / 2);
        return lo.X >= -0.01f && lo.Y >= -0.01f && hi.X >= -0.01f && hi.Y >= -0.01f;
    }
}
