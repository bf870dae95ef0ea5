namespace Hanmo.Platform;

/// <summary>Plays sound clips; the desktop host speaks to the audio device, tests play nothing.</summary>
public interface IAudioOutput
{
    void Play(string clip);
}

/// <summary>No device: every sound is a no-op.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(string clip) { }
}
