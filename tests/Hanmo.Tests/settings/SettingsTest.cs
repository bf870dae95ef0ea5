using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Settings;

/// <summary>Base of the settings tests: the real scenes, headless, and a restart on the same save.</summary>
public abstract class SettingsTest : GameTest
{
    /// <summary>Opens the settings panel through its gear and picks the button at a path inside it.</summary>
    protected static void Choose(HeadlessHost host, string path)
    {
        if (!host.IsShown("ui_settings")) host.Click("btn_settings");
        host.Click("ui_settings/" + path);
    }

    /// <summary>A new process on the save the last one left: static state back to its start, then the start scene.</summary>
    protected static HeadlessHost Restart(MemorySettings save, string? scene = null)
    {
        GameState.ResetAll();
        var host = new HeadlessHost(save, startScene: scene);
        host.RunFrames(2);
        return host;
    }
}
