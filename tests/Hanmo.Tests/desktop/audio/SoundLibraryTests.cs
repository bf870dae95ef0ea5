using Hanmo.Desktop.Audio;
using Hanmo.Platform;

namespace Hanmo.Tests.Desktop.Audio;

/// <summary>
/// With none of the sound libraries on the machine the sound device would open on a stand-in
/// that plays into nothing, so the game would be silent without a word: it says so once instead.
/// </summary>
public class SoundLibraryTests
{
    [Fact]
    public void Without_any_sound_library_the_game_says_once_that_it_runs_silent()
    {
        if (!OperatingSystem.IsLinux()) return;
        var log = new MemoryLogSink();
        GameLog.Sink = log;
        using var audio = new DeviceAudio(["libhanmo-no-such-sound.so.0", "libhanmo-nor-this.so.2"]);

        audio.Open();
        audio.Play("sounds/btn");

        var said = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warning, said.Level);
        Assert.Equal("no sound library (libhanmo-no-such-sound.so.0, libhanmo-nor-this.so.2): the game runs silent", said.Line);
    }
}
