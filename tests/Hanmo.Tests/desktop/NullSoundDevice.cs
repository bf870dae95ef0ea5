using System.Diagnostics;

namespace Hanmo.Tests.Desktop;

/// <summary>
/// Gives a started game the sound device of the CI set-up (.ci/null-sound.conf): it opens and
/// takes every clip but plays into nothing, so a test sees the sound paths run on any machine.
/// </summary>
internal static class NullSoundDevice
{
    public static string ConfigFile => Path.Combine(Assets.RepoPaths.Root, ".ci", "null-sound.conf");

    public static ProcessStartInfo Give(ProcessStartInfo info)
    {
        info.Environment["ALSA_CONFIG_PATH"] = ConfigFile;
        return info;
    }
}
