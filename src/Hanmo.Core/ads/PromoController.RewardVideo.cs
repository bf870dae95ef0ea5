using Hanmo.Platform;

namespace Hanmo;

// The promo service's reward video: shared by the whole app, shown only when no interstitial is
// loaded, and paying nothing.
public abstract partial class PromoController
{
    private IRewardVideo? rewardBasedVideo;

    public void RequestRewardBasedVideo() => rewardBasedVideo?.Load(new PromoRequest(), Menu.promo_video);

    /// <summary>Shows the shared reward video if it is loaded; otherwise loads it.</summary>
    public void ShowRewardBasedVideo(string placement)
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded()) rewardBasedVideo.Show(placement);
        else RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        GameLog.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, EventArgs args) => RequestRewardBasedVideo();

    public void HandleRewardBasedVideoRewarded(object? sender, EventArgs args)
    {
        // This video is shown in place of an interstitial: it grants nothing in the game.
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args) => RequestRewardBasedVideo();
}
