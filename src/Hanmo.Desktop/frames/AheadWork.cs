using Hanmo.Desktop.Rendering;

namespace Hanmo.Desktop.Frames;

/// <summary>
/// What the window does ahead of need while it has nothing to draw, a slice at a time so that
/// input is never kept waiting: the sprites decoded on the worker are made into textures, and
/// the atlases of the text sizes in use get the characters of every text the game can show,
/// so a scene or panel that first shows them draws without uploading or rasterising anything.
/// Once it is all done the window waits for input again at no cost; a scene that loads brings
/// sprites of its own to upload. What the first frame need not wait for (the window's icon) comes
/// first.
/// </summary>
public sealed class AheadWork(TextureCache textures, AtlasWarmer atlases, Action afterFirstFrame)
{
    private Action? _afterFirstFrame = afterFirstFrame;

    /// <summary>A slice of work, short beside a frame.</summary>
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(4);

    /// <summary>
    /// Does one slice for the canvas drawn at <paramref name="scale"/> with the player's text
    /// size; true while more remains. Once done, it only looks whether the sizes changed.
    /// </summary>
    public bool Next(float scale, float textScale)
    {
        if (_afterFirstFrame is { } first)
        {
            _afterFirstFrame = null;
            first();
            return true;
        }
        var texturesLeft = textures.UploadAhead(Slice);
        var atlasesLeft = atlases.Next(scale, textScale);
        return texturesLeft || atlasesLeft;
    }
}
