namespace Hanmo.Platform;

/// <summary>
/// The reward video of the promo service. Its events are raised on the main thread, never from
/// inside the call that caused them.
/// </summary>
public interface IRewardVideo
{
    event EventHandler? Loaded;

    event EventHandler? FailedToLoad;

    /// <summary>The viewer watched to the end; raised before <see cref="Closed"/>.</summary>
    event EventHandler? Rewarded;

    event EventHandler? Closed;

    void Load(PromoRequest request, string unitId);

    /// <summary>True only if <see cref="Show"/> would put a video on screen now.</summary>
    bool IsLoaded();

    /// <summary>Plays the video; <paramref name="placement"/> names the moment of the game it shows at.</summary>
    void Show(string placement);
}
