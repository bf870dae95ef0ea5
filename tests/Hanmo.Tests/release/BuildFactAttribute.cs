namespace Hanmo.Tests.Release;

/// <summary>
/// A test of a release build, run only when HANMO_BUILD_TESTS names its system (linux, windows,
/// macos; comma-separated), since each builds the release archives first. CI asks for linux and macos.
/// </summary>
public sealed class BuildFactAttribute : FactAttribute
{
    public const string Switch = "HANMO_BUILD_TESTS";

    public BuildFactAttribute(string system)
    {
        if (!Asked(system)) Skip = $"builds the {system} release: set {Switch}={system} to run it";
    }

    public static bool Asked(string system) =>
        (Environment.GetEnvironmentVariable(Switch) ?? "").Split(',', StringSplitOptions.TrimEntries).Contains(system);
}
