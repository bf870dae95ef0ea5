using System.Runtime;

namespace Hanmo.Desktop.Startup;

/// <summary>
/// Remembers, in the data folder, which methods the game compiled while it started, and at the
/// next start compiles them ahead on spare cores while the window opens, so that the first frame
/// does not wait on them. The list is written when the game closes normally; a missing, stale or
/// damaged one only costs that start its head start.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jit";

    public static void Start(string dataDir)
    {
        ProfileOptimization.SetProfileRoot(dataDir);
        ProfileOptimization.StartProfile(FileName);
    }
}
