using Hanmo.Platform;

namespace Hanmo.Hosting;

/// <summary>
/// The promo service's shared reward video. It only ever stands in for an interstitial, so it
/// plays as the same strip of advice, and counts as watched when the strip goes by itself.
/// </summary>
internal sealed class LocalRewardVideo(LocalAdvertMode mode, TipBanner banner) : IRewardVideo
{
    private bool _loading;
    private bool _loaded;

    public event EventHandler? Loaded;
    public event EventHandler? FailedToLoad;
    public event EventHandler? Rewarded;
    public event EventHandler? Closed;

    public void Load(PromoRequest request, string unitId)
    {
        // Every scene start asks again; one answer serves them all.
        if (_loading || _loaded || mode == LocalAdvertMode.None) return;
        _loading = true;
        if (mode == LocalAdvertMode.Fail)
        {
            LocalAdverts.After(LocalAdverts.FailDelay, () =>
            {
                _loading = false;
                FailedToLoad?.Invoke(this, EventArgs.Empty);
            });
            return;
        }
        LocalAdverts.After(LocalAdverts.LoadDelay, () =>
        {
            _loading = false;
            _loaded = true;
            Loaded?.Invoke(this, EventArgs.Empty);
        });
    }

    public bool IsLoaded() => _loaded && !banner.OnScreen;

    public void Show(string placement)
    {
        if (!IsLoaded()) return;
        _loaded = false;
        if (mode == LocalAdvertMode.Instant) LocalAdverts.After(0, End);
        else banner.Open(placement, End);
    }

    private void End()
    {
        Rewarded?.Invoke(this, EventArgs.Empty);
        Closed?.Invoke(this, EventArgs.Empty);
    }
}
