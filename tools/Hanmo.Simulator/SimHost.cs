using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// A fresh game on the headless host, fixed by one seed: the engine's dice and the box's
/// shuffles both come from it, so the same seed always gives the same game.
/// </summary>
public static class SimHost
{
    /// <summary>Starts the real game from an empty save; <paramref name="adverts"/> is a local advert mode.</summary>
    public static HeadlessHost Start(int seed, string adverts)
    {
        LocalAdverts.ParseMode(adverts);
        GameState.ResetAll();
        var random = new SeededRandom(Seeds.Mix(seed, 0), Seeds.Mix(seed, 1));
        return new HeadlessHost(new MemorySettings(), random, adverts: e => LocalAdverts.Create(adverts, e));
    }

    /// <summary>
    /// Runs frames until nothing moves or waits on time any more, so the next press meets the
    /// screen a person would see. Returns the frames run.
    /// </summary>
    public static int Settle(HeadlessHost host, int maxFrames)
    {
        var frames = 0;
        while (frames < maxFrames && host.Engine.Busy)
        {
            host.RunFrames(1);
            frames++;
        }
        return frames;
    }
}
