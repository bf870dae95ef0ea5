namespace Hanmo.Platform;

/// <summary>
/// The advert service that shows interstitials between moments of play, and one reward video
/// shared by the whole app.
/// </summary>
public interface IPromoService
{
    /// <summary>Starts the service for the app; may be called again at every scene start.</summary>
    void Initialize(string appId);

    /// <summary>A new interstitial for an advert unit; it loads nothing until asked to.</summary>
    IInterstitial CreateInterstitial(string unitId);

    /// <summary>The one reward video object of the app: every caller gets the same instance.</summary>
    IRewardVideo RewardVideo { get; }
}
