using Hanmo.Hosting;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Ads;

/// <summary>Tests that play the advert operations in a scene whose payouts are only written down.</summary>
public abstract class PromoSceneTest : GameTest
{
    private protected readonly ScriptedAdverts Adverts = new();
    private protected readonly List<(RecordingPromo By, int Index)> Payouts = new();

    /// <summary>Starts the game and loads the recording scene in place of the board.</summary>
    private protected HeadlessHost StartPromoScene()
    {
        var host = Start(Adverts, "Game");
        RecordingPromo.Register(host.Engine, Payouts);
        LoadPromoScene(host);
        return host;
    }

    /// <summary>Loads the recording scene again, as any scene change does.</summary>
    private protected static RecordingPromo LoadPromoScene(HeadlessHost host)
    {
        host.Engine.LoadScene(RecordingPromo.SceneName);
        host.RunFrames(1);
        return host.Controller<RecordingPromo>();
    }

    private protected static RecordingPromo Live(HeadlessHost host) => host.Controller<RecordingPromo>();

    /// <summary>The tip box's text while it is shown, else null.</summary>
    private protected static string? Tip(HeadlessHost host) => host.IsShown("ui_ts") ? host.Text("ui_ts/txt_info") : null;
}
