using Hanmo.Platform;

namespace Hanmo.Tests.Support;

/// <summary>How a scripted load ends, reported on the next frame.</summary>
public enum LoadOutcome { Pending, Succeed, Fail }

/// <summary>
/// Both advert services, scripted: loads that stay pending, succeed or fail, videos that are ready
/// or not and end as the test says. Every call the game makes is written to <see cref="Calls"/>.
/// </summary>
public sealed partial class ScriptedAdverts
{
    private readonly List<ScriptedInterstitial> _interstitials = new();
    private readonly Queue<Action<VideoResult>> _shownVideos = new();

    public ScriptedAdverts()
    {
        PromoVideo = new ScriptedRewardVideo(this);
        Services = new AdvertServices(new ScriptedPromo(this), new ScriptedVideos(this));
    }

    public AdvertServices Services { get; }

    /// <summary>The calls in order, such as "interstitial1.load" or "videos.init hanmo-desktop/videos test".</summary>
    public List<string> Calls { get; } = new();

    /// <summary>Every request the loads were given.</summary>
    public List<PromoRequest> Requests { get; } = new();

    public LoadOutcome InterstitialLoads { get; set; } = LoadOutcome.Pending;

    public LoadOutcome PromoVideoLoads { get; set; } = LoadOutcome.Pending;

    /// <summary>Whether the video service has a video to show.</summary>
    public bool VideoReady { get; set; }

    /// <summary>How a shown video ends on the next frame; null holds it until <see cref="EndVideo"/>.</summary>
    public VideoResult? VideoEnds { get; set; }

    /// <summary>Runs as an interstitial goes on screen, so a test can see what the game had done by then.</summary>
    public Action? InterstitialShown { get; set; }

    public IReadOnlyList<ScriptedInterstitial> Interstitials => _interstitials;

    public ScriptedInterstitial LastInterstitial => _interstitials[^1];

    public ScriptedRewardVideo PromoVideo { get; }

    /// <summary>How many shown videos wait for <see cref="EndVideo"/>.</summary>
    public int VideosOnScreen => _shownVideos.Count;

    /// <summary>Ends the oldest video still on screen.</summary>
    public void EndVideo(VideoResult result) => _shownVideos.Dequeue()(result);

    /// <summary>The calls made since a mark taken from <c>Calls.Count</c>.</summary>
    public List<string> CallsSince(int mark) => Calls.Skip(mark).ToList();

    private static IEnumerable<object?> Targets(params Delegate?[] events) =>
        events.SelectMany(e => e?.GetInvocationList() ?? []).Select(h => h.Target);

    private static void NextFrame(Action report) => Timeline.Build(null).AppendCallback(report);
}
