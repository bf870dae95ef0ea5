using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Tests.Support;

/// <summary>Base of tests that play the game: every test starts from a fresh process state.</summary>
public abstract class GameTest
{
    protected GameTest()
    {
        GameState.ResetAll();
    }

    /// <summary>Starts the game headless on a store seeded with these values; no advert is ever ready.</summary>
    protected static HeadlessHost Start(string? scene = null, IRandomSource? random = null,
        params (string Key, int Value)[] saved) => Start(null, scene, random, saved);

    /// <summary>Starts the game headless with scripted advert services.</summary>
    protected static HeadlessHost Start(ScriptedAdverts? adverts, string? scene = null, IRandomSource? random = null,
        params (string Key, int Value)[] saved)
    {
        var settings = new MemorySettings(saved.Select(s => new KeyValuePair<string, int>(s.Key, s.Value)));
        return new HeadlessHost(settings, random, scene, adverts: adverts == null ? null : _ => adverts.Services);
    }
}
