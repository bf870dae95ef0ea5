namespace Hanmo.Desktop.Audio;

/// <summary>One piece in the mixer, with its level fading towards 1 (coming in) or 0 (going out).</summary>
internal sealed class MusicVoice(string piece, IMusicSource? source, bool loops, float step)
{
    public string Piece { get; } = piece;

    /// <summary>The piece's samples; null for a piece whose file could not be played, which is silence.</summary>
    public IMusicSource? Source { get; } = source;

    public bool Loops { get; } = loops;

    public float Level { get; set; }

    public bool Leaving { get; set; }

    /// <summary>True once a piece that plays once has played to its end, or its file failed.</summary>
    public bool Ended { get; set; }

    /// <summary>The level's change per sample.</summary>
    public float Step { get; } = step;

    /// <summary>True once it has faded out or ended: the mixer lets it go.</summary>
    public bool Gone => Ended || (Leaving && Level <= 0f);
}
