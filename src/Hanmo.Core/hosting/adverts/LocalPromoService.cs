using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>The local promo service: interstitial cards and the one shared reward video.</summary>
internal sealed class LocalPromoService(LocalAdvertMode mode, PromoCard card, VideoCard player) : IPromoService
{
    private readonly LocalRewardVideo _video = new(mode, player);

    public IRewardVideo RewardVideo => _video;

    public void Initialize(string appId) => GameLog.Info($"local adverts ({mode}) for {appId}");

    public IInterstitial CreateInterstitial(string unitId) => new LocalInterstitial(mode, card);
}
