/*
 * Checks the geometry of the menu: parts that keep apart, stay inside the canvas and answer
 * clicks, choices placed beside or above their description, and the order in which screens lie
 * over each other. Reach walks a fresh host to the named screen and returns its node, whose
 * children are then measured. EveryShape sets the arrangement and text size, either before the
 * walk, so that the screens open in that shape, or afterwards, so that an open screen has to lay
 * itself out again.
 */
using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Menu;

public class MenuLayoutTests : MenuTest
{
    /// <summary>Walks to a screen with every part it can show in view, and returns that screen's node.</summary>
    private Node Reach(HeadlessHost host, string screen)
    {
        switch (screen)
        {
            case "start":
                return host.Scene.Root;
            case CreationScreens.Role:
                host.Click("btn_start");
                // Role 3 is locked, so choosing it brings the video button into view; stance 4
                // does the same on its screen.
                host.Click("btn_role3");
                break;
            case CreationScreens.Stance:
                host.Click("btn_start");
                host.Click("btn_ok");
                host.Click("btn_xg4");
                break;
            case CreationScreens.Background:
                WalkToBackgrounds(host);
                break;
            case CreationScreens.Talents:
                WalkToTalents(host, 0);
                Raise(host, 0, 1);
                break;
            // The screens after the talents share the walk to the ability offer. Watching the
            // video leads on to the result and declining leads to the end; any other name stays on
            // the offer.
            default:
                WalkToTalents(host, 0);
                Raise(host, 0, 1);
                host.Click("ui_tf/btn_complete");
                if (screen == CreationScreens.AbilityResult)
                {
                    host.Click("btn_watch");
                    EndVideo(host);
                }
                if (screen == CreationScreens.End) host.Click("btn_decline");
                break;
        }
        return host.Node(screen);
    }

    public static IEnumerable<object[]> Screens() => EveryShape.Cases(["start", .. CreationScreens.InOrder]);

    public static TheoryData<string> CreationScreenNames() => new(CreationScreens.InOrder);

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_shows_its_sprites_and_lays_its_parts_apart_inside_the_canvas_with_every_button_answering(
        string name, Arrangement arrangement, int textSize)
    {
        // The scripted draw of 2 fixes which ability the result screen shows, so each run measures
        // the same content.
        var host = StartMenu(new ScriptedRandom(2));
        EveryShape.Apply(host, arrangement, textSize);
        var screen = Reach(host, name);
        // Children that fill the canvas are left out because they would overlap everything, and
        // those of zero size have no box to compare.
        var parts = screen.Children.Where(c => c.Shown && c.Size != Vector2.Zero && c.Size != Engine.Canvas).ToList();
        Assert.NotEmpty(parts);
        // Starting j after i compares each pair once and no part with itself. Only direct children
        // are compared, as nested parts lie within their parents by design.
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Assert.False(NodeBoxes.Overlap(parts[i], parts[j]), $"{parts[i].Name} overlaps {parts[j].Name}");
        foreach (var node in screen.SelfAndDescendants().Where(n => n.IsShownInTree && n.Size != Vector2.Zero))
        {
            Assert.True(Inside(node, Engine.Canvas / 2, Engine.Canvas), $"{node.Path} leaves the canvas");
            // A label has to fit the box of its parent as well as the canvas, which is what a
            // larger text size puts to the test.
            if (node.Label != null) Assert.True(Inside(node, node.Parent!.WorldCentre, node.Parent.WorldSize), node.Path);
            if (node.Image != null) Assert.True(node.Image.Sprite != null, $"{node.Path} shows no sprite");
            if (node.Button != null) Assert.Equal(ClickResult.Pressed, host.Engine.CheckClick(node.Path, out _));
        }
    }

    /// <summary>
    /// On a wide screen a creation screen's choices sit beside their description: every choice
    /// button lies left of the info box, none above or below it.
    /// </summary>
    [Theory]
    [InlineData(CreationScreens.Role, "btn_role", "box_txt_role_info")]
    [InlineData(CreationScreens.Stance, "btn_xg", "box_txt_xg_info")]
    [InlineData(CreationScreens.Background, "btn_bj", "box_txt_bj_info")]
    [InlineData(CreationScreens.Talents, "btn_s", "box_txt_info")]
    public void On_a_wide_screen_the_choices_stand_beside_their_description_and_on_a_tall_one_above_it(string name, string choice,
        string box)
    {
        var host = StartMenu(new ScriptedRandom(2));
        var screen = Reach(host, name);
        var info = screen.Child(box);
        // The digit after the prefix keeps btn_xg0 and drops btn_xg_ok and btn_xg_video. A child
        // named exactly like the prefix would make [0] throw, as nothing follows it.
        var choices = screen.Children
            .Where(c => c.Name.StartsWith(choice, StringComparison.Ordinal) && char.IsAsciiDigit(c.Name[choice.Length..][0])).ToList();
        Assert.NotEmpty(choices);
        // Y grows downwards, so a choice is above the box when its lower edge, centre plus half
        // its height, is not past the upper edge of the box.
        Assert.All(choices, c => Assert.True(c.WorldCentre.Y + c.WorldSize.Y / 2 <= info.WorldCentre.Y - info.WorldSize.Y / 2,
            $"{c.Name} is not above the description"));

        // The shape changes while the screen is open, so the nodes collected above are measured
        // again at their new places.
        EveryShape.Apply(host, Arrangement.Landscape, 100);

        Assert.All(choices, c => Assert.True(c.WorldCentre.X + c.WorldSize.X / 2 <= info.WorldCentre.X - info.WorldSize.X / 2,
            $"{c.Name} is not left of the description"));
    }

    [Theory]
    [MemberData(nameof(CreationScreenNames))]
    public void Every_creation_screen_covers_the_whole_canvas_with_an_opaque_ground(string name)
    {
        var host = StartMenu();
        var screen = host.Node(name);
        Assert.Equal(Engine.Canvas, screen.Size);
        EveryShape.Apply(host, Arrangement.Landscape, 100);
        Assert.Equal(Arrangements.LandscapeCanvas, screen.Size);
        Assert.Equal(Vector2.Zero, screen.LocalPosition);
        // Earlier screens stay shown beneath this one: the full alpha keeps them from showing
        // through, and BlocksInput keeps their buttons from being clicked.
        Assert.Equal(255, screen.Image!.Fill!.Value.A);
        Assert.True(screen.BlocksInput);
    }

    /// <summary>The screen shown last of the list is the one on top, as the simulator's player reads them.</summary>
    [Fact]
    public void The_creation_screens_are_drawn_one_over_the_other_in_the_order_a_player_meets_them()
    {
        var host = StartMenu();
        var names = host.Scene.Root.Children.Select(c => c.Name).ToList();
        // The filter keeps the order of the scene's children, so other nodes may stand between the
        // screens, but a missing or misplaced screen fails.
        Assert.Equal(CreationScreens.InOrder, names.Where(CreationScreens.InOrder.Contains));
    }

    [Fact]
    public void The_tip_box_is_drawn_over_every_screen()
    {
        var host = StartMenu();
        Assert.Equal("ui_ts", host.Scene.Root.Children.Last(c => c.Size == Engine.Canvas).Name);
    }


    private static bool Inside(Node n, Vector2 centre, Vector2 size)
    {
        // Both vectors hold the room left between the node and the box, lo at the low edges and hi
        // at the high ones. In a box from 0 to 100, a node centred at 20 and 40 wide leaves 0 and
        // 60 and is inside; 44 wide leaves -2 and is not. The 0.01 allows for float rounding.
        var lo = n.WorldCentre - n.Size / 2 - (centre - size / 2);
        var hi = centre + size / 2 - (n.WorldCentre + n.Size / 2);
        return lo.X >= -0.01f && lo.Y >= -0.01f && hi.X >= -0.01f && hi.Y >= -0.01f;
    }
}
