/*
 * Tests how the simulator finds the buttons it may press and how a path leads back to nodes. The
 * first test drives a headless host and asks one Screen before and after a click. The second needs
 * no host: it builds bare node trees and asks TreeShape for the places of a path.
 */
using Hanmo.Platform;
using Hanmo.Simulator;

namespace Hanmo.Tests.Simulator;

/// <summary>The buttons the random player may press are those a click would press.</summary>
public class ScreenTests : SimulatorTest
{
    [Fact]
    public void Only_uncovered_buttons_are_pressable_and_each_path_names_its_button()
    {
        var host = SimHost.Start(1, "none");
        SimHost.Settle(host, Limits.SettleFrames);
        var screen = new Screen(host);
        Assert.Equal(["btn_quit", "btn_settings", "btn_start"], screen.Pressable().Order());

        host.Click("btn_start");
        var roleScreen = screen.Pressable();
        Assert.DoesNotContain("btn_start", roleScreen);
        Assert.Contains("btn_role3", roleScreen);
        Assert.Contains("btn_ok", roleScreen);
        Assert.All(roleScreen, p => Assert.True(screen.Can(p), p));
    }

    [Fact]
    public void A_tree_of_another_shape_has_its_own_places_for_a_path()
    {
        static List<Node> Tree(params string[] panels)
        {
            var root = new Node("root");
            foreach (var panel in panels) root.Add(new Node(panel)).Add(new Node("btn_ok"));
            return root.SelfAndDescendants().ToList();
        }

        var first = Tree("ui_a", "ui_b");
        var shape = TreeShape.Of(first);
        // Places are indexes into the depth-first list: root 0, ui_a 1, its btn_ok 2, ui_b 3, its
        // btn_ok 4.
        Assert.Equal([4], shape.Places("ui_b/btn_ok", first));
        Assert.Equal([2, 4], shape.Places("btn_ok", first));

        var again = Tree("ui_a", "ui_b");
        Assert.Same(shape, TreeShape.Of(again));

        var longer = Tree("ui_x", "ui_a", "ui_b");
        // The extra panel and its button take places 1 and 2, which moves this button from 4 to 6.
        Assert.Equal([6], TreeShape.Of(longer).Places("ui_b/btn_ok", longer));

        var renamed = Tree("ui_a", "ui_c");
        Assert.Empty(TreeShape.Of(renamed).Places("ui_b/btn_ok", renamed));
    }
}
