using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Menu;

/// <summary>Plays the menu scene from a fresh process state: start it, walk its screens, read them.</summary>
public abstract class MenuTest : GameTest
{
    /// <summary>The advert services the menu talks to; a video is ready and ends when the test says.</summary>
    private protected readonly ScriptedAdverts Adverts = new() { VideoReady = true };

    private protected HeadlessHost StartMenu(IRandomSource? random = null, params (string Key, int Value)[] saved)
    {
        // No scene named: the game's own start scene is the menu, shown with the shipped sprites.
        var host = Start(Adverts, null, random, saved);
        host.RunFrames(1);
        return host;
    }

    private protected HeadlessHost StartMenu(params (string Key, int Value)[] saved) => StartMenu(null, saved);

    /// <summary>From the start screen to the background screen, on the open role 0 and stance 0.</summary>
    protected static void WalkToBackgrounds(HeadlessHost host)
    {
        host.Click("btn_start");
        host.Click("btn_ok");
        host.Click("btn_xg_ok");
    }

    /// <summary>From the start screen to the talent screen with this background confirmed.</summary>
    protected static void WalkToTalents(HeadlessHost host, int background)
    {
        WalkToBackgrounds(host);
        host.Click("btn_bj" + background);
        host.Click("btn_bj_ok");
    }

    /// <summary>Highlights talent t and raises it the given number of times.</summary>
    protected static void Raise(HeadlessHost host, int t, int times)
    {
        host.Click("btn_s" + t);
        for (var i = 0; i < times; i++) host.Click("btn_up");
    }

    /// <summary>Ends the video on screen as the advert service reports it, and lets the frame run.</summary>
    private protected void EndVideo(HeadlessHost host, VideoResult result = VideoResult.Finished)
    {
        Adverts.EndVideo(result);
        host.RunFrames(1);
    }

    protected static int ButtonSounds(HeadlessHost host) => host.Engine.SoundLog.Count(s => s.Source == "as_btn");

    /// <summary>Which buttons of a screen show their "img_select" highlight.</summary>
    protected static int[] Highlighted(HeadlessHost host, string prefix, int count) =>
        Enumerable.Range(0, count).Where(i => host.Node(prefix + i + "/img_select").IsShownInTree).ToArray();
}
