using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>A local interstitial: a strip of advice that goes by itself, or at once with instant adverts.</summary>
internal sealed class LocalInterstitial(LocalAdvertMode mode, TipBanner banner) : IInterstitial
{
    private bool _loaded;
    private bool _onScreen;
    private bool _destroyed;

    public event EventHandler? Loaded;
    public event EventHandler? FailedToLoad;
    public event EventHandler? Closed;

    public void Load(PromoRequest request)
    {
        // With no adverts at all a load is never answered, so nothing asks again and again.
        if (_destroyed || mode == LocalAdvertMode.None) return;
        if (mode == LocalAdvertMode.Fail)
        {
            LocalAdverts.After(LocalAdverts.FailDelay, () =>
            {
                if (!_destroyed) FailedToLoad?.Invoke(this, EventArgs.Empty);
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

    // One strip at a time: while another advert holds it this one waits for a later moment.
    public bool IsLoaded() => _loaded && !_destroyed && !banner.OnScreen;

    public void Show(string placement)
    {
        if (!IsLoaded()) return;
        _loaded = false;
        _onScreen = true;
        if (mode == LocalAdvertMode.Instant) LocalAdverts.After(0, End);
        else banner.Open(placement, End);
    }

    private void End()
    {
        if (_destroyed || !_onScreen) return;
        _onScreen = false;
        Closed?.Invoke(this, EventArgs.Empty);
    }

    public void Destroy()
    {
        _destroyed = true;
        _loaded = false;
        if (_onScreen) banner.Dismiss();
        _onScreen = false;
    }
}
