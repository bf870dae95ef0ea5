using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>A local interstitial: a card of house text that the player closes.</summary>
internal sealed class LocalInterstitial(LocalAdvertMode mode, PromoCard card) : IInterstitial
{
    private bool _loaded;
    private bool _onScreen;
    private bool _destroyed;

    public event EventHandler? Loaded;
    public event EventHandler<AdvertFailedEventArgs>? FailedToLoad;
    public event EventHandler? Closed;

    public void Load(PromoRequest request)
    {
        // With no adverts at all a load is never answered, so nothing asks again and again.
        if (_destroyed || mode == LocalAdvertMode.None) return;
        if (mode == LocalAdvertMode.Fail)
        {
            LocalAdverts.After(LocalAdverts.FailDelay, () =>
            {
                if (!_destroyed) FailedToLoad?.Invoke(this, new AdvertFailedEventArgs("fail mode: no advert"));
            });
            return;
        }
        LocalAdverts.After(LocalAdverts.LoadDelay, () =>
        {
            if (_destroyed) return;
            _loaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        });
    }

    // One card at a time: while another is up this one waits for a later moment.
    public bool IsLoaded() => _loaded && !_destroyed && !card.OnScreen;

    public void Show()
    {
        if (!IsLoaded()) return;
        _loaded = false;
        _onScreen = true;
        card.Open(() =>
        {
            _onScreen = false;
            Closed?.Invoke(this, EventArgs.Empty);
        });
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
        if (_onScreen) card.Dismiss();
        _onScreen = false;
    }
}
