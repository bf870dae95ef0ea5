/*
 * Checks that the Menu scene makes no advert call before its first frame, and that this frame then
 * starts the videos, the promo service and both first loads in a fixed order.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Ads;

public class MenuAdvertStartTests : GameTest
{
    [Fact]
    public void The_menu_starts_both_services_when_it_first_becomes_active()
    {
        var adverts = new ScriptedAdverts();
        var host = Start(adverts, "Menu");
        Assert.Empty(adverts.Calls);

        host.RunFrames(1);

        Assert.Equal(
        [
            $"videos.init {Menu.promo_game_id} test",
            "promo.init " + Menu.promo_id,
            "interstitial1.create " + Menu.promo_inser,
            "interstitial1.load",
            "reward.load " + Menu.promo_video,
        ], adverts.Calls);
        Assert.Equal(4, adverts.PromoVideo.HandlerCount);
    }
}
