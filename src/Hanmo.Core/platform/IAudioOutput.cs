namespace Hanmo.Platform;

/// <summary>Plays sound clips; the desktop host speaks to the audio device, tests play nothing.</summary>
public interface IAudioOutput
{
    void Play(string clip);

    /// <summary>Loudness of every sound, 0 (silent) to 1 (as recorded).</summary>
    float Volume { get; set; }
}

/// <summary>No device: every sound is a no-op.</summary>
public sealed class SilentAudio : IAudioOutput
{
    public void Play(string clip) { }

    public float Volume { get; set; } = 1f;
}
