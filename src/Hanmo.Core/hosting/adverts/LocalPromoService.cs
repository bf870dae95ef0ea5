using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>The local promo service: interstitials and the one shared reward video, both shown as a strip of advice.</summary>
internal sealed class LocalPromoService(LocalAdvertMode mode, TipBanner banner) : IPromoService
{
    private readonly LocalRewardVideo _video = new(mode, banner);

    public IRewardVideo RewardVideo => _video;

    public void Initialize(string appId) => GameLog.Info($"local adverts ({mode}) for {appId}");

    public IInterstitial CreateInterstitial(string unitId) => new LocalInterstitial(mode, banner);
}
