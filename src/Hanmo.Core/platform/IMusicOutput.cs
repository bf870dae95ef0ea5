namespace Hanmo.Platform;

/// <summary>
/// Plays the music, one piece at a time: the piece before fades out as the next fades in. The
/// desktop host mixes it on the sound library's own thread, so the game's frames never carry
/// it; with no device, and in tests, nothing is heard.
/// </summary>
public interface IMusicOutput
{
    /// <summary>
    /// Fades over to a piece by resource path ("music/board"). A looping piece taken up again
    /// with <paramref name="resume"/> goes on from where it was left; otherwise a piece plays from its start.
    /// </summary>
    void Play(string piece, bool loops, bool resume);

    /// <summary>Fades the music out; nothing plays until the next <see cref="Play"/>.</summary>
    void Stop();

    /// <summary>True holds the music low under something the player watches (the video card).</summary>
    bool Ducked { get; set; }

    /// <summary>True holds the music still where it is (the window is minimised).</summary>
    bool Paused { get; set; }

    /// <summary>The music's own level, 0 to 1, under the whole game's volume.</summary>
    float Volume { get; set; }
}

/// <summary>No music: every request is kept and nothing is heard.</summary>
public sealed class SilentMusic : IMusicOutput
{
    public void Play(string piece, bool loops, bool resume) { }

    public void Stop() { }

    public bool Ducked { get; set; }

    public bool Paused { get; set; }

    public float Volume { get; set; } = 1f;
}
