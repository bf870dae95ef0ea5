using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// A fresh game on the headless host, fixed by one seed: the engine's dice and the box's
/// shuffles both come from it, so the same seed always gives the same game.
/// </summary>
public static class SimHost
{
    // Found and read once for all the games of a process.
    private static readonly Lazy<string> AssetRoot =
        new(() => AssetFolder.Locate() ?? throw new DirectoryNotFoundException("assets folder not found"));

    private static readonly Lazy<RememberedFiles> Files = new(() => new RememberedFiles());

    /// <summary>Starts the real game from an empty save; <paramref name="adverts"/> is a local advert mode.</summary>
    public static HeadlessHost Start(int seed, string adverts)
    {
        LocalAdverts.ParseMode(adverts);
        GameState.ResetAll();
        var random = new SeededRandom(Seeds.Mix(seed, 0), Seeds.Mix(seed, 1));
        return new HeadlessHost(new MemorySettings(), random, assetRoot: AssetRoot.Value,
            adverts: e => LocalAdverts.Create(adverts, e), files: Files.Value);
    }

    /// <summary>
    /// Runs frames until nothing moves or waits on time any more, so the next press meets the
    /// screen a person would see; unless <paramref name="everyFrame"/>, frames in which only
    /// clocks move are passed at once. Returns the frames run or passed.
    /// </summary>
    public static int Settle(HeadlessHost host, int maxFrames, bool everyFrame = false)
    {
        var frames = 0;
        while (frames < maxFrames && host.Engine.Busy)
        {
            var passed = everyFrame ? 0 : host.Engine.PassQuietFrames(HeadlessHost.FrameTime, maxFrames - frames);
            if (passed == 0)
            {
                host.RunFrames(1);
                passed = 1;
            }
            frames += passed;
        }
        return frames;
    }
}
