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

    /// <summary>Starts the game headless on a store seeded with these values.</summary>
    protected static HeadlessHost Start(string? scene = null, IRandomSource? random = null,
        params (string Key, int Value)[] saved)
    {
        var settings = new MemorySettings(saved.Select(s => new KeyValuePair<string, int>(s.Key, s.Value)));
        return new HeadlessHost(settings, random, scene);
    }
}
