using Hanmo.Platform;
using Hanmo.Scenes;

namespace Hanmo.Desktop.Rendering;

/// <summary>
/// Rasterises the characters of the game's own texts ahead, on a worker, into the atlases of
/// the sizes the scenes' running text takes in the window as it is now, one atlas at a time,
/// and hands each to its atlas on the main thread. A panel that opens later, with text never
/// shown before, then draws without rasterising anything. A new window size or text size may
/// call for other sizes, which are warmed in their turn. The headings' brush face and the few
/// large labels are left to grow as they show: they hold a handful of characters, where
/// every character of the game at their sizes would take megabytes.
/// </summary>
public sealed class AtlasWarmer
{
    /// <summary>The sizes of the scenes' running text, in the body face.</summary>
    private static readonly float[] Styles = [Theme.HeadingSize, Theme.StatusSize, Theme.BodySize, Theme.SmallSize];

    private readonly FontAtlases _fonts;
    private readonly Func<int[]> _readCharacters;
    private Task<int[]>? _characters;
    private readonly List<GrowingAtlas> _queue = new();
    private readonly HashSet<GrowingAtlas> _planned = new();
    private Task<AtlasPixels?>? _making;
    private GrowingAtlas? _makingFor;
    private float _scale = -1, _textScale = -1;
    private bool _failureLogged;

    /// <param name="readCharacters">Reads the characters of the game's texts; run on a worker at the first step, once the window has shown its first frame.</param>
    public AtlasWarmer(FontAtlases fonts, Func<int[]> readCharacters)
    {
        _fonts = fonts;
        _readCharacters = readCharacters;
    }

    /// <summary>True while no atlas waits to be warmed for the window and text size last seen.</summary>
    public bool Done { get; private set; }

    /// <summary>
    /// One step, for a canvas drawn at <paramref name="scale"/> with the player's text size: hands
    /// over an atlas made ahead, or starts the next one. True while more remains.
    /// </summary>
    public bool Next(float scale, float textScale)
    {
        if (scale != _scale || textScale != _textScale)
        {
            (_scale, _textScale) = (scale, textScale);
            Plan();
        }
        if (Done) return false;
        _characters ??= Task.Run(_readCharacters);
        if (!_characters.IsCompleted) return true;
        if (!_characters.IsCompletedSuccessfully)
        {
            // Text then grows in its atlases as it shows, as it always may.
            if (!_failureLogged) GameLog.Warning($"the game's texts could not be read ahead: {_characters.Exception?.GetBaseException().Message}");
            _failureLogged = true;
            _queue.Clear();
            Done = true;
            return false;
        }
        if (_making != null)
        {
            if (!_making.IsCompleted) return true;
            if (_making.IsCompletedSuccessfully && _making.Result is { } pixels)
            {
                // A size the window left while it was made (a resize dragged past it) is not kept.
                if (!_planned.Contains(_makingFor!)) pixels.Drop();
                else if (!_makingFor!.Adopt(pixels)) _queue.Add(_makingFor);
            }
            _making = null;
            _makingFor = null;
        }
        while (_queue.Count > 0)
        {
            var atlas = _queue[0];
            _queue.RemoveAt(0);
            if (atlas.AheadSet(_characters.Result) is not { } codepoints) continue;
            _makingFor = atlas;
            _making = Task.Run(() => atlas.RasteriseAhead(codepoints));
            return true;
        }
        Done = true;
        return false;
    }

    /// <summary>The atlases the styles take at this scale, each once.</summary>
    private void Plan()
    {
        _queue.Clear();
        _planned.Clear();
        foreach (var size in Styles)
        {
            Want(FontFace.Body, size * _scale * _textScale);
            // A text too long for its box at a larger text size shrinks back towards its designed size.
            if (_textScale != 1f) Want(FontFace.Body, size * _scale);
        }
        Done = false;
    }

    private void Want(FontFace face, float pixels)
    {
        if (pixels < 2) return;
        var atlas = _fonts.Entry(face, pixels);
        if (_planned.Add(atlas)) _queue.Add(atlas);
    }
}
