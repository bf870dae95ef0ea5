using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// What both scene controllers share for adverts: the start-up of both advert services, the
/// interstitials, the shared reward video, the videos the player asks for, and the dispatch of a
/// finished video to this scene's payout.
/// </summary>
public abstract partial class PromoController : Controller
{
    /// <summary>What the pending rewarded video pays for; set by the button that asked for it.</summary>
    public int video_index;

    /// <summary>Shows a message in the scene's tip box.</summary>
    public abstract void makeTS(string info);

    /// <summary>Runs the payout of this scene for a video watched to the end.</summary>
    protected abstract void PayVideo(int index);

    private static AdvertServices Adverts =>
        Engine.Require.Adverts ?? throw new InvalidOperationException("the host set no advert services");

    /// <summary>Starts both advert services for this controller.</summary>
    protected void InitAdverts()
    {
        // The scene's end detaches us whatever the scene controller's own clean-up does.
        Scene.Unloaded += DetachAdverts;
        Adverts.Videos.Initialize(Menu.promo_game_id, true);
        initPromo();
    }

    /// <summary>Starts the promo service and prepares an interstitial and the shared reward video.</summary>
    public void initPromo()
    {
        Adverts.Promo.Initialize(Menu.promo_id);
        RequestInterstitial();
        var video = Adverts.Promo.RewardVideo;
        rewardBasedVideo = video;
        video.Loaded += HandleRewardBasedVideoLoaded;
        video.FailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.Rewarded += HandleRewardBasedVideoRewarded;
        video.Closed += HandleRewardBasedVideoClosed;
        RequestRewardBasedVideo();
    }

    /// <summary>
    /// The reward video outlives the scene and the interstitial may still be loading: neither may
    /// call back into a controller whose scene is gone.
    /// </summary>
    private void DetachAdverts()
    {
        if (rewardBasedVideo != null)
        {
            rewardBasedVideo.Loaded -= HandleRewardBasedVideoLoaded;
            rewardBasedVideo.FailedToLoad -= HandleRewardBasedVideoFailedToLoad;
            rewardBasedVideo.Rewarded -= HandleRewardBasedVideoRewarded;
            rewardBasedVideo.Closed -= HandleRewardBasedVideoClosed;
            rewardBasedVideo = null;
        }
        if (interstitial != null)
        {
            interstitial.Loaded -= HandleInterstitialLoaded;
            interstitial.FailedToLoad -= HandleInterstitialFailedToLoad;
            interstitial.Closed -= HandleInterstitialClosed;
            interstitial.Destroy();
            interstitial = null;
        }
    }
}
