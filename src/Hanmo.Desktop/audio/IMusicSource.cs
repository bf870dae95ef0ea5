namespace Hanmo.Desktop.Audio;

/// <summary>A piece of music as the mixer takes it: samples from -1 to 1, read on in order.</summary>
public interface IMusicSource : IDisposable
{
    /// <summary>
    /// Fills as much of <paramref name="into"/> as the piece has left and says how much: a
    /// looping piece goes on from its start, so it fills it all.
    /// </summary>
    int Read(Span<float> into, bool loop);

    /// <summary>Back to the piece's first sample.</summary>
    void Rewind();
}
