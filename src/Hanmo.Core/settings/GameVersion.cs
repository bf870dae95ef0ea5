using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hanmo.Settings;

/// <summary>The version of this build of the game, as the player sees it and a bug report quotes it.</summary>
public static class GameVersion
{
    /// <summary>"0.1.0-dev" in a developer's build; the release script names the version of a release.</summary>
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? "0.0.0";

    /// <summary>What the build runs on, for the log: system, processor, runtime, and native or not.</summary>
    public static string Build =>
        $"{RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}" +
        (RuntimeFeature.IsDynamicCodeSupported ? "" : ", compiled ahead");
}
