using System.Reflection;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Creation;

/// <summary>Plays the menu scene from a fresh process state: start it, walk its screens, read them.</summary>
public abstract class MenuTest : GameTest
{
    protected static HeadlessHost StartMenu(IRandomSource? random = null, params (string Key, int Value)[] saved)
    {
        var settings = new MemorySettings(saved.Select(s => new KeyValuePair<string, int>(s.Key, s.Value)));
        // No scene named: the game's own start scene is the menu, shown with the shipped sprites.
        var host = new HeadlessHost(settings, random);
        host.RunFrames(1);
        return host;
    }

    protected static HeadlessHost StartMenu(params (string Key, int Value)[] saved) => StartMenu(null, saved);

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

    /// <summary>
    /// Stands in for the advert service reporting the pending video as watched to the end: runs
    /// the menu's payout for its current video_index, as the result handling does.
    /// </summary>
    protected static void FinishVideo(HeadlessHost host)
    {
        var menu = host.Controller<Menu>();
        var pay = typeof(Menu).GetMethod("PayVideo", BindingFlags.Instance | BindingFlags.NonPublic)!;
        pay.Invoke(menu, [menu.video_index]);
    }

    protected static int ButtonSounds(HeadlessHost host) => host.Engine.SoundLog.Count(s => s.Source == "as_btn");

    /// <summary>Which buttons of a screen show their "img_select" highlight.</summary>
    protected static int[] Highlighted(HeadlessHost host, string prefix, int count) =>
        Enumerable.Range(0, count).Where(i => host.Node(prefix + i + "/img_select").IsShownInTree).ToArray();
}
