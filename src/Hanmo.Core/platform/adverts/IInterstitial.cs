namespace Hanmo.Platform;

/// <summary>
/// One full-screen advert. Its events are raised on the main thread, never from inside the call
/// that caused them, and never after <see cref="Destroy"/>.
/// </summary>
public interface IInterstitial
{
    event EventHandler? Loaded;

    event EventHandler? FailedToLoad;

    event EventHandler? Closed;

    void Load(PromoRequest request);

    /// <summary>True only if <see cref="Show"/> would put an advert on screen now.</summary>
    bool IsLoaded();

    /// <summary>Puts the advert up; <paramref name="placement"/> names the moment of the game it shows at.</summary>
    void Show(string placement);

    /// <summary>Drops the advert, a load under way included; it raises no more events.</summary>
    void Destroy();
}
