using System.Numerics;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

/// <summary>
/// What the player sees is the game's state, the window's shape and the text size, and nothing
/// else: any trip through other window shapes and text sizes that ends at a shape leaves every
/// node of every scene and panel in the box a fresh start at that shape gives it.
/// </summary>
public class LayoutHistoryTests : GameTest
{
    private static readonly Vector2[] Windows =
    [
        new(540, 960), new(1280, 720), new(1920, 1080), new(1920, 1200), new(2560, 1080), new(1024, 768),
        new(1000, 1000), new(90, 160), new(160, 90), new(5120, 2880), new(2880, 5120), new(800, 1900), new(1200, 1600),
    ];

    private static readonly int[] TextSizes = [100, 125, 150];

    private static void Show(HeadlessHost host, Vector2 window, int textSize)
    {
        host.Engine.ArrangeFor(window);
        host.Engine.TextScale = textSize / 100f;
    }

    /// <summary>Every node of the scene and the overlay, shown or not, with its box on the canvas.</summary>
    private static List<string> Boxes(HeadlessHost host)
    {
        host.RunFrames(1);
        var boxes = new List<string>();
        foreach (var root in host.Engine.DrawRoots())
        foreach (var node in root.SelfAndDescendants())
            boxes.Add($"{node.Path} {node.Shown} {node.WorldCentre} {node.WorldSize}");
        return boxes;
    }

    private List<string> After(string place, IEnumerable<(Vector2 Window, int Text)> trip)
    {
        GameState.ResetAll();
        var host = Start(ScenePlaces.SceneOf(place), saved: ("boss_dead", 1));
        ScenePlaces.Reach(host, place);
        foreach (var (window, text) in trip) Show(host, window, text);
        return Boxes(host);
    }

    public static IEnumerable<object[]> Trips()
    {
        foreach (var place in ScenePlaces.All)
        foreach (var seed in new[] { 1, 2, 3 })
            yield return [place, seed];
    }

    [Theory]
    [MemberData(nameof(Trips))]
    public void Any_trip_through_window_shapes_and_text_sizes_ends_with_the_boxes_a_fresh_start_at_the_last_shape_gives(string place, int seed)
    {
        var random = new Random(seed * 31 + place.Length);
        var trip = Enumerable.Range(0, 3 + random.Next(6))
            .Select(_ => (Windows[random.Next(Windows.Length)], TextSizes[random.Next(TextSizes.Length)]))
            .ToList();
        var end = trip[^1];

        var fresh = After(place, [end]);
        var travelled = After(place, trip);

        Assert.Equal(fresh.Count, travelled.Count);
        var moved = fresh.Zip(travelled).Where(p => p.First != p.Second).Select(p => $"{p.First}  <>  {p.Second}").ToList();
        Assert.True(moved.Count == 0, $"after {string.Join(", ", trip)}:\n" + string.Join("\n", moved.Take(20)));
    }

    /// <summary>The fault as a player met it: the board in the first window, full screen and back.</summary>
    [Theory]
    [InlineData("board")]
    [InlineData("talents")]
    public void Full_screen_and_back_gives_every_node_the_box_it_had(string place)
    {
        var window = new Vector2(540, 960);
        var before = After(place, [(window, 100)]);

        var after = After(place, [(window, 100), (new Vector2(1920, 1080), 100), (window, 100), (new Vector2(1920, 1080), 100), (window, 100)]);

        Assert.Equal(before, after);
    }
}
