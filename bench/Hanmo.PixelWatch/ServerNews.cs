namespace Hanmo.PixelWatch;

/// <summary>What the watch heard of the window it follows, and when.</summary>
internal readonly record struct Heard(ServerNews Kind, long UnixMicroseconds);

internal enum ServerNews
{
    /// <summary>A new top-level window was put on the screen.</summary>
    Mapped,

    /// <summary>That window holds a picture: more than one colour.</summary>
    Shown,
}
