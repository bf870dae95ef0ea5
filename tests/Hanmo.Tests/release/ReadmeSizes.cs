using System.Globalization;
using System.Text.RegularExpressions;
using Hanmo.Tests.Assets;

namespace Hanmo.Tests.Release;

/// <summary>
/// The sizes the README gives a download, which must be the build's: in whole MB in the table
/// of downloads and to a tenth in the table of release builds (MB of a million bytes).
/// </summary>
internal static partial class ReadmeSizes
{
    /// <summary>Checks both of the README's sizes of the download whose name ends with <paramref name="ending"/>.</summary>
    public static void Match(string archive, string ending)
    {
        var readme = File.ReadAllText(Path.Combine(RepoPaths.Root, "README.md"));
        var megabytes = new FileInfo(archive).Length / 1e6;
        var rounded = Size(readme, $@"\| `hanmo-VERSION-{Regex.Escape(ending)}` \| (\d+) MB \|");
        var tenths = Size(readme, $@"\| `hanmo-[0-9.]+-{Regex.Escape(ending)}` \| ([0-9.]+) MB \|");
        // Within the figure's last digit: the README's version and the tests' differ in a few
        // bytes of papers, and a change may move a size that stood on a rounding's edge.
        Assert.True(Math.Abs(tenths - megabytes) < 0.1, $"the README gives {ending} as {tenths} MB, the build makes {megabytes:F2} MB");
        Assert.True(Math.Abs(rounded - megabytes) < 0.6, $"the README's download table gives {ending} as {rounded} MB, the build makes {megabytes:F2} MB");
    }

    private static double Size(string readme, string row)
    {
        var found = Regex.Match(readme, row);
        Assert.True(found.Success, "the README has no row " + row);
        return double.Parse(found.Groups[1].Value, CultureInfo.InvariantCulture);
    }
}
