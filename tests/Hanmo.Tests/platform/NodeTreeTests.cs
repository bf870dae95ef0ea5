/*
 * Builds small trees of nodes by hand and checks what Add takes, what it refuses and what a
 * refusal leaves behind. Add returns the node it placed, which lets the chain a, b, c be built
 * link by link. The theory runs once per name in BadAdds and turns that name into a parent and
 * child pair.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Platform;

/// <summary>The node tree stays a tree: one parent per node and no loops.</summary>
public class NodeTreeTests
{
    public static TheoryData<string> BadAdds => new() { "self", "parent", "grandparent", "already placed" };

    [Theory]
    [MemberData(nameof(BadAdds))]
    public void Adding_a_node_that_would_loop_or_has_a_parent_throws_and_leaves_the_tree_as_it_was(string kind)
    {
        var a = new Node("a");
        var b = a.Add(new Node("b"));
        var c = b.Add(new Node("c"));
        var other = new Node("other");
        // The default arm serves "already placed": other is a lone root, so no loop can arise and
        // only c's existing parent b is left to cause the refusal.
        var (parent, child) = kind switch
        {
            "self" => (c, c),
            "parent" => (c, b),
            "grandparent" => (c, a),
            _ => (other, c),
        };

        var error = Assert.Throws<InvalidOperationException>(() => parent.Add(child));
        Assert.Contains($"'{child.Name}'", error.Message);
        Assert.Same(a, c.Root);
        Assert.Same(b, c.Parent);
        Assert.Null(a.Parent);
        Assert.Equal(["a", "b", "c"], a.SelfAndDescendants().Select(n => n.Name));
        Assert.Empty(other.Children);
    }

    [Fact]
    public void A_fresh_node_hangs_last_under_its_parent()
    {
        var a = new Node("a");
        a.Add(new Node("first"));
        var second = a.Add(new Node("second"));
        Assert.Same(a, second.Parent);
        Assert.Equal(["first", "second"], a.Children.Select(n => n.Name));
    }
}
