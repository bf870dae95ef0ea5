/*
 * Checks the order of the tree walk, path look-ups and hit tests on one small scene that Build
 * makes and starts on a real engine. Three tests only read that scene. The last one changes it
 * step by step and asks the same questions again, so a stale answer kept from an earlier look
 * would show.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>The walks over the node tree that every drawn frame and every scripted click make.</summary>
public class TreeWalkTests : GameTest
{
    private static (Engine Engine, Node Root) Build()
    {
        var engine = new Engine(new MemorySettings(), new Hanmo.Hosting.LocalFileSource(false));
        engine.RegisterScene("t", _ =>
        {
            var scene = new Scene("t", Engine.Canvas);
            // The order of these adds is the drawing order the first test expects: a with its
            // whole branch, then b. Only a1, deep and b carry a button or an image.
            var a = scene.Root.Add(new Node("a", new Vector2(400, 400)));
            a.Add(new Node("a1", new Vector2(100, 100))).AddButton(() => { });
            var a2 = a.Add(new Node("a2", new Vector2(100, 100)) { LocalPosition = new Vector2(150, 0) });
            a2.Add(new Node("deep", new Vector2(50, 50))).AddImage();
            scene.Root.Add(new Node("b", new Vector2(60, 60)) { LocalPosition = new Vector2(0, 300) }).AddImage();
            return scene;
        });
        engine.StartScene("t");
        return (engine, engine.Scene!.Root);
    }

    [Fact]
    public void Self_and_descendants_come_in_drawing_order_parent_before_children()
    {
        var (_, root) = Build();
        var names = root.SelfAndDescendants().Select(n => n.Name).ToList();
        Assert.Equal([root.Name, "a", "a1", "a2", "deep", "b"], names);
    }

    [Fact]
    public void A_path_finds_its_node_through_any_ancestors_and_only_that_node()
    {
        var (engine, root) = Build();
        // The path leaves out a2, so its parts must name ancestors in order but need not be direct
        // parents. That is why "b/deep" fails, b being no ancestor, and "deep/a2" fails for its
        // reversed order.
        Assert.Same(root.Child("a/a2/deep"), engine.FindAny("a/deep"));
        Assert.Same(root.Child("a/a2/deep"), engine.FindShown("a2/deep"));
        Assert.Null(engine.FindAny("b/deep"));
        Assert.Null(engine.FindAny("deep/a2"));
    }

    [Fact]
    public void Walking_the_children_and_the_hit_test_allocate_nothing()
    {
        var (engine, root) = Build();
        var point = root.Child("b").WorldCentre;
        // This first hit test runs before the measuring starts, so anything set up on a first call
        // is not counted.
        Assert.Equal("b", engine.HitTarget(point)?.Name);

        // Nothing between the two readings may allocate, the test's own code included. An
        // assertion, a lambda or a boxed enumerator inside the loop would break the zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = 0;
        for (var i = 0; i < 100; i++)
        {
            foreach (var drawn in engine.DrawRoots())
                count += drawn.Children.Count;
            foreach (var child in root.Children)
                foreach (var grandchild in child.Children) count += grandchild.Children.Count;
            engine.HitTarget(point);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // a and b under the scene's root, nothing under the overlay, and deep under a2
        Assert.Equal(100 * 3, count);
    }

    [Fact]
    public void The_hit_test_and_the_look_ups_see_every_change_made_since_they_last_looked()
    {
        var (engine, root) = Build();
        var b = root.Child("b");
        var point = b.WorldCentre;
        Assert.Same(b, engine.HitTarget(point));

        // The cover has b's size and sits at its centre. As a child it is drawn after b, so it
        // takes the hit at the same point.
        var cover = b.Add(new Node("cover", new Vector2(60, 60)));
        cover.AddImage();
        Assert.Same(cover, engine.HitTarget(point));
        Assert.Same(cover, engine.FindShown("b/cover"));

        // A node that does not block input is looked through, and the hit falls to b beneath it.
        cover.BlocksInput = false;
        Assert.Same(b, engine.HitTarget(point));

        // Hiding b takes the cover out of the shown nodes too, though the cover itself was not
        // hidden.
        b.Hide();
        Assert.Null(engine.HitTarget(point));
        Assert.Null(engine.FindShown("b/cover"));

        b.Show();
        // The old point is now empty, while WorldCentre is read again below and gives the new
        // place.
        b.LocalPosition += new Vector2(500, 0);
        Assert.Null(engine.HitTarget(point));
        Assert.Same(b, engine.HitTarget(b.WorldCentre));
    }
}
