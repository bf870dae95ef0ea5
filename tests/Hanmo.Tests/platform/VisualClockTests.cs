/*
 * Checks the record VisualClock keeps of what changed on screen: the Touched nodes, the
 * WholeScreen flag and a Version that rises with changes. The record is static and shared, so
 * every test calls Forget before the changes it measures.
 */
using System.Numerics;
using Hanmo.Platform;

namespace Hanmo.Tests.Platform;

public class VisualClockTests
{
    [Fact]
    public void A_changed_node_is_listed_once_until_the_host_forgets_the_list()
    {
        var token = new Node("token", new Vector2(40, 40));
        var die = new Node("die", new Vector2(60, 60));
        VisualClock.Forget();
        var before = VisualClock.Version;
        token.LocalPosition = new Vector2(10, 0);
        die.Rotation = 30;
        token.LocalPosition = new Vector2(20, 0);
        // The list keeps the order of first change, so moving token a second time neither repeats
        // it nor puts it behind die.
        Assert.Equal([token, die], VisualClock.Touched);
        Assert.False(VisualClock.WholeScreen);
        Assert.True(VisualClock.Version > before);
        VisualClock.Forget();
        Assert.Empty(VisualClock.Touched);
        token.LocalPosition = new Vector2(30, 0);
        Assert.Equal([token], VisualClock.Touched);
    }

    [Fact]
    public void A_setter_that_changes_nothing_lists_nothing()
    {
        var node = new Node("n", new Vector2(10, 10)) { Opacity = 0.5f };
        node.AddLabel("甲");
        // Setting the opacity and adding the label may count as changes, so the list is emptied
        // once the node is ready.
        VisualClock.Forget();
        node.Opacity = 0.5f;
        node.Size = new Vector2(10, 10);
        node.Label!.Text = "甲";
        Assert.Empty(VisualClock.Touched);
    }

    [Fact]
    public void An_added_child_is_listed_with_its_parent()
    {
        var to = new Node("to");
        var child = new Node("child", new Vector2(10, 10));
        VisualClock.Forget();
        to.Add(child);
        Assert.Equal([child, to], VisualClock.Touched);
    }

    [Fact]
    public void A_change_of_no_node_or_too_many_nodes_is_the_whole_screen()
    {
        VisualClock.Forget();
        VisualClock.Bump();
        Assert.True(VisualClock.WholeScreen);

        VisualClock.Forget();
        // One node more than the list can hold. Creating them lists nothing, or the flag would
        // already be set after the first MostListed hides.
        var nodes = Enumerable.Range(0, VisualClock.MostListed + 1).Select(i => new Node($"n{i}")).ToList();
        foreach (var n in nodes.Take(VisualClock.MostListed)) n.Hide();
        Assert.False(VisualClock.WholeScreen);
        nodes[^1].Hide();
        Assert.True(VisualClock.WholeScreen);
        // The node that went over the limit is not added. The list is then incomplete, and
        // WholeScreen is what tells the host so.
        Assert.Equal(VisualClock.MostListed, VisualClock.Touched.Count);
        VisualClock.Forget();
        Assert.False(VisualClock.WholeScreen);
        Assert.Empty(VisualClock.Touched);
    }
}
