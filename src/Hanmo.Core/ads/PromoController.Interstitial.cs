using Hanmo.Platform;

namespace Hanmo;

// Interstitials: one per controller, replaced by every request, shown at the scene's fixed moments.
public abstract partial class PromoController
{
    private IInterstitial? interstitial;

    /// <summary>Replaces the interstitial with a new one and starts loading it.</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        var advert = Adverts.Promo.CreateInterstitial(Menu.promo_inser);
        interstitial = advert;
        advert.Loaded += HandleInterstitialLoaded;
        advert.FailedToLoad += HandleInterstitialFailedToLoad;
        advert.Closed += HandleInterstitialClosed;
        advert.Load(new PromoRequest());
    }

    /// <summary>
    /// Shows the interstitial if it is loaded; otherwise asks for a new one and shows the shared
    /// reward video instead, if that is loaded. The game carries on under the advert.
    /// <paramref name="placement"/> is one of <see cref="PromoPlacement"/>.
    /// </summary>
    public void showInser(string placement)
    {
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show(placement);
            return;
        }
        RequestInterstitial();
        ShowRewardBasedVideo(placement);
    }

    public void HandleInterstitialLoaded(object? sender, EventArgs args)
    {
        // Nothing to do: showInser asks whether it is loaded when the moment comes.
    }

    public void HandleInterstitialFailedToLoad(object? sender, EventArgs args) => RequestInterstitial();

    public void HandleInterstitialClosed(object? sender, EventArgs args) => RequestInterstitial();
}
