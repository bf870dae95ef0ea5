using System.Numerics;
using Hanmo.Desktop.Window;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Settings;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Window;

/// <summary>
/// The start scene starts before the window has opened: what the player's saved options ask of
/// the window then still reaches it, in order, once it is there.
/// </summary>
public class WindowToComeTests : GameTest
{
    public static TheoryData<int, int, bool, bool, Vector2> Saved => new()
    {
        // Saved full screen: the opening window is told to fill the screen, no size preset laid over it.
        { 1, 2, false, true, Vector2.Zero },
        // A saved size preset on a first start: asked while the window was opening, given to it now.
        { 0, 1, false, false, new Vector2(720, 1280) },
        // A window put back as the player left it keeps its size, and its mode: it is written at
        // every change, where a game killed just after going full screen may lack the saved choice.
        { 0, 1, true, false, new Vector2(540, 960) },
        { 1, 1, true, false, new Vector2(540, 960) },
    };

    [Theory]
    [MemberData(nameof(Saved))]
    public void Options_applied_as_the_scene_starts_reach_the_window_once_it_is_open(int fullscreen, int preset, bool restored,
        bool fullscreenAfter, Vector2 sizeAfter)
    {
        var settings = new MemorySettings([new(OptionKeys.Fullscreen, fullscreen), new(OptionKeys.Window, preset)]);
        var assets = AssetFolder.Locate()!;
        if (Hanmo.Platform.Assets.Folder?.Root != assets) Hanmo.Platform.Assets.Folder = new AssetFolder(assets);
        var engine = new Engine(settings, new LocalFileSource(onWorker: false), new SeededRandom(1)) { DataPath = assets };
        SettingsLayer.Install(engine);
        engine.Adverts = LocalAdverts.Create("none", engine);
        SceneCatalog.RegisterAll(engine);
        var toCome = new WindowToCome(false, new Vector2(540, 960), restored);
        engine.Window = toCome;

        engine.StartScene(SceneCatalog.StartScene);
        Assert.Equal(fullscreenAfter, engine.Window.Fullscreen);

        var open = new HeadlessWindow { Screen = new Vector2(1920 * 2, 1080 * 2) };
        toCome.HandOver(open);
        Assert.Equal(fullscreenAfter, open.Fullscreen);
        Assert.Equal(fullscreenAfter ? open.Screen : sizeAfter, open.Size);
    }
}
