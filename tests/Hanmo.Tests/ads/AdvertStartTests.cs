/*
 * Plays the game headless against scripted advert services and compares the calls they record with
 * what start-up and retries should produce. A scripted load reports its outcome on the next frame,
 * so the number of frames a test runs decides how many retries it sees. The last test passes no
 * script and relies on the defaults of a headless start.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Ads;

using Menu = Hanmo.Menu;

public class AdvertStartTests : GameTest
{
    /// <summary>The board starts its adverts when it is created, the menu when it first becomes active.</summary>
    [Theory]
    [InlineData("Game", 0)]
    [InlineData("Menu", 1)]
    public void Each_scene_starts_both_services_in_test_mode_and_prepares_both_advert_kinds(string scene, int framesBefore)
    {
        var adverts = new ScriptedAdverts();

        var host = Start(adverts, scene);
        if (framesBefore > 0) Assert.Empty(adverts.Calls);
        host.RunFrames(framesBefore);

        Assert.Equal(
        [
            $"videos.init {Menu.promo_game_id} test",
            "promo.init " + Menu.promo_id,
            "interstitial1.create " + Menu.promo_inser,
            "interstitial1.load",
            "reward.load " + Menu.promo_video,
        ], adverts.Calls);
        Assert.Equal(4, adverts.PromoVideo.HandlerCount);
        // The interstitial load and the video load each carried a request of their own; a shared
        // one would count as 1.
        Assert.Equal(2, adverts.Requests.Distinct().Count());
    }

    [Fact]
    public void A_failed_load_is_asked_again_once_a_frame_never_within_one()
    {
        var adverts = new ScriptedAdverts { InterstitialLoads = LoadOutcome.Fail, PromoVideoLoads = LoadOutcome.Fail };
        var host = Start(adverts, "Game");

        host.RunFrames(5);

        // One load at start plus one retry in each of 5 frames makes 6, and all but the newest
        // interstitial are destroyed.
        Assert.Equal(6, adverts.Interstitials.Count);
        Assert.Equal(5, adverts.Interstitials.Count(i => i.Destroyed));
        Assert.Equal(6, adverts.Calls.Count(c => c.StartsWith("reward.load")));
        Assert.Equal(adverts.Requests.Count, adverts.Requests.Distinct().Count());
    }

    [Fact]
    public void Headless_games_have_no_video_ready_unless_a_test_says_so()
    {
        var host = Start("Game");
        host.RunFrames(2);

        host.Controller<Game>().ShowFreeVideo();

        Assert.Equal("加载视频失败！请稍后再试！", host.Text("ui_ts/txt_info"));
        Assert.True(host.IsShown("ui_ts"));
    }
}
