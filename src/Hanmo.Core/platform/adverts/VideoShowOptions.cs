namespace Hanmo.Platform;

/// <summary>How a video is shown; the game sets only where its result goes.</summary>
public sealed class VideoShowOptions
{
    public Action<VideoResult>? ResultCallback { get; init; }
}
