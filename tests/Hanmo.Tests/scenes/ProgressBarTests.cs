/*
 * Checks the bar built alone under a bare node, where the fill's size, left edge and colour are
 * read right after Show, and then the volume bar in the settings panel of a running Menu scene,
 * where clicks on the volume and mute rows must reach the fill. Edges are worked out in world
 * units from a node's centre and size.
 */
using System.Numerics;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

/// <summary>The one bar the settings' levels and the reward video both draw.</summary>
public class ProgressBarTests : GameTest
{
    private static float Left(Node n) => n.WorldCentre.X - n.WorldSize.X / 2;

    [Theory]
    [InlineData(0, 100, 0)]
    [InlineData(30, 100, 60)]
    [InlineData(100, 100, 200)]
    [InlineData(2.5f, 5, 100)]
    public void The_fill_starts_at_the_bars_left_edge_and_is_as_long_as_the_part_of_the_whole(float part, float whole, float width)
    {
        var parent = new Node("parent", new Vector2(400, 100));
        var bar = new ProgressBar(parent, "bar", new Vector2(200, 20));
        bar.Root.LocalPosition = new Vector2(50, 10);

        bar.Show(part, whole);

        var fill = bar.Root.Child("fill")!;
        // The width is part / whole of the bar's 200: 2.5 of 5 gives 100, and a part of 0 gives no
        // width but still the bar's height of 20.
        Assert.Equal(new Vector2(width, 20), fill.Size);
        Assert.Equal(Left(bar.Root), Left(fill), 3);
        Assert.Equal(Theme.Cinnabar, fill.Image!.Fill);
    }

    [Fact]
    public void The_volume_rows_bar_shows_the_level_and_goes_pale_while_muted_and_takes_no_clicks()
    {
        var host = Start("Menu", saved: (OptionKeys.Volume, 60));
        host.RunFrames(2);
        host.Click("btn_settings");
        var bar = host.Node("ui_settings/row_volume/bar");
        var fill = host.Node("ui_settings/row_volume/bar/fill");
        var full = bar.Size.X;

        host.Click("ui_settings/row_volume/btn_down");
        // One step down takes the saved 60 to 50, so the fill is half the bar.
        Assert.Equal(0.5f * full, fill.Size.X, 3);
        Assert.Equal(Theme.Cinnabar, fill.Image!.Fill);

        host.Click("ui_settings/row_mute/btn1");
        Assert.Equal(Theme.InkSoft, fill.Image.Fill);
        Assert.NotEqual(bar, host.Engine.HitTarget(fill.WorldCentre));
        Assert.NotEqual(fill, host.Engine.HitTarget(fill.WorldCentre));
    }
}
