/*
 * Finds the checkout by climbing from the folder of the test binaries to the nearest one that
 * contains src/Hanmo.Core, and derives the asset and art folders from it.
 */
namespace Hanmo.Tests.Assets;

/// <summary>Folders of the source checkout the tests run from.</summary>
internal static class RepoPaths
{
    /// <summary>
    /// Searched for once, when the type is initialised, and then kept.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string AssetDir => Path.Combine(Root, "assets");

    public static string ArtDir => Path.Combine(Root, "art");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Hanmo.Core"))) return dir.FullName;
        throw new DirectoryNotFoundException("source checkout not found above " + AppContext.BaseDirectory);
    }
}
