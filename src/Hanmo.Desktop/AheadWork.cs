using Hanmo.Desktop.Rendering;

namespace Hanmo.Desktop;

/// <summary>
/// What the window does ahead of need while it has nothing to draw, a slice at a time so that
/// input is never kept waiting: the sprites decoded on the worker are made into textures, so a
/// scene or panel that first shows them draws without uploading anything. Once it is all done
/// the window waits for input again at no cost.
/// </summary>
public sealed class AheadWork(TextureCache textures)
{
    /// <summary>A slice of work, short beside a frame.</summary>
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(4);

    private bool _texturesDone;

    /// <summary>True while nothing is left to do.</summary>
    public bool Done => _texturesDone;

    /// <summary>Does one slice; true while more remains.</summary>
    public bool Next()
    {
        if (!_texturesDone) _texturesDone = !textures.UploadAhead(Slice);
        return !Done;
    }
}
