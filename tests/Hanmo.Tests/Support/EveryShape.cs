using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Tests.Support;

/// <summary>The shapes of screen and the text sizes every layout check runs on.</summary>
internal static class EveryShape
{
    public static readonly Arrangement[] Arrangements = [Arrangement.Portrait, Arrangement.Landscape];
    public static readonly int[] TextSizes = [100, 125, 150];

    /// <summary>Each arrangement with each text size, for a theory's data.</summary>
    public static IEnumerable<object[]> Cases() =>
        from a in Arrangements from t in TextSizes select new object[] { a, t };

    /// <summary>Each of the items with each arrangement and each text size.</summary>
    public static IEnumerable<object[]> Cases(params string[] items) =>
        from i in items from a in Arrangements from t in TextSizes select new object[] { i, a, t };

    /// <summary>Lays the running game out for this shape and text size, as the window and the settings would.</summary>
    public static void Apply(HeadlessHost host, Arrangement arrangement, int textSize)
    {
        host.Engine.Arrange(arrangement);
        host.Engine.TextScale = textSize / 100f;
        host.RunFrames(1);
    }
}
