using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

/// <summary>
/// Base of the event and battle tests: the real board scene, headless, with scripted draws and
/// the small tables of <see cref="EventsTables"/>.
/// </summary>
public abstract class EventsBoardTest : GameTest
{
    protected HeadlessHost Host = null!;
    protected ScriptedRandom Random = null!;
    /// <summary>Hears the music the board asks for; set before <see cref="StartBoard"/>.</summary>
    protected IMusicOutput? Music;
    private int _soundMark;

    protected Game Board => Host.Controller<Game>();

    /// <summary>
    /// Starts the board on a store seeded with these progress values, fills the tables and forgets
    /// the start-up's writes and sounds.
    /// </summary>
    protected void StartBoard(params (string Key, int Value)[] saved)
    {
        var settings = new MemorySettings(saved.Select(s => new KeyValuePair<string, int>(s.Key, s.Value)));
        Random = new ScriptedRandom();
        Host = new HeadlessHost(settings, Random, "Game", SpriteFolder.Path, music: Music);
        Host.RunFrames(2);
        EventsTables.FillAll();
        settings.ClearWrites();
        MarkSounds();
    }

    /// <summary>Attributes as the character has them; the board never loads them itself.</summary>
    protected static void SetAttributes(params int[] values) => values.CopyTo(Menu.role_value, 0);

    protected void MarkSounds() => _soundMark = Host.Engine.SoundLog.Count;

    /// <summary>The sound sources played since the last mark, in order.</summary>
    protected string[] Sounds() => Host.Engine.SoundLog.Skip(_soundMark).Select(s => s.Source).ToArray();

    protected string[] WrittenKeys() => Host.Settings.OfGame().Select(w => w.Key).ToArray();

    protected Rgba ColourOf(string path) => Host.Node(path).Label!.Color;
}
