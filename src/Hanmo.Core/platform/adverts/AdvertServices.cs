namespace Hanmo.Platform;

/// <summary>
/// The two advert services the game shows adverts through: <see cref="Promo"/> for interstitials
/// and the shared reward video, <see cref="Videos"/> for the reward videos the player asks for.
/// </summary>
public sealed record AdvertServices(IPromoService Promo, IVideoService Videos);
