using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

/// <summary>Every text stands out from the panel, card or button it is drawn on.</summary>
public class TextContrastTests : GameTest
{
    private const double Least = 4.5;

    /// <summary>The relative luminance of a colour, as screens show it.</summary>
    private static double Luminance(Rgba c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    private static double Contrast(Rgba a, Rgba b)
    {
        var (x, y) = (Luminance(a), Luminance(b));
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    [Theory]
    [InlineData("Menu")]
    [InlineData("Game")]
    public void Every_text_has_a_contrast_of_at_least_4_5_with_the_ground_it_is_drawn_on(string scene)
    {
        var host = Start(scene);
        host.RunFrames(2);
        var poor = new List<string>();
        foreach (var root in host.Engine.DrawRoots())
        foreach (var node in root.SelfAndDescendants())
        {
            if (node.Label is not { FontSize: > 0 } label || Ground(node) is not { } ground) continue;
            var contrast = Contrast(label.Color, ground);
            if (contrast < Least) poor.Add($"{node.Path}: {contrast:0.00}");
        }
        Assert.True(poor.Count == 0, "too faint:\n" + string.Join("\n", poor));
    }

    /// <summary>The solid colour of the nearest panel, card or button under a node (its sprites are drawn in that colour's tones).</summary>
    private static Rgba? Ground(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.Image?.Fill is { A: 255 } fill) return fill;
        return null;
    }
}
