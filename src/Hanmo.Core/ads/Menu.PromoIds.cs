namespace Hanmo;

// Where both scenes' adverts come from: our own identifiers, read by the local advert service.
public partial class Menu
{
    /// <summary>The app's identifier at the promo service.</summary>
    public static readonly string promo_id = "hanmo-desktop";

    /// <summary>The advert unit of the interstitials.</summary>
    public static readonly string promo_inser = "hanmo-desktop/interstitial";

    /// <summary>The advert unit of the promo service's reward video.</summary>
    public static readonly string promo_video = "hanmo-desktop/promo-video";

    /// <summary>The game's identifier at the video service.</summary>
    public static readonly string promo_game_id = "hanmo-desktop/videos";
}
