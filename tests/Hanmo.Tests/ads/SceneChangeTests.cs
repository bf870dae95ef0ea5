/*
 * Checks that a controller lets go of its adverts when its scene is replaced, so that events and
 * payouts reach the live controller alone. Each test starts the recording scene, loads it a second
 * time, and compares the calls noted in Adverts, the payouts or the log with what a single
 * controller would cause.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Ads;

using Menu = Hanmo.Menu;

public class SceneChangeTests : PromoSceneTest
{
    [Fact]
    public void A_new_scene_starts_over_and_the_old_controller_lets_go()
    {
        var host = StartPromoScene();
        var old = Adverts.LastInterstitial;
        var mark = Adverts.Calls.Count;

        LoadPromoScene(host);

        Assert.Equal(
        [
            $"interstitial{old.Number}.destroy",
            $"videos.init {Menu.promo_game_id} test",
            "promo.init " + Menu.promo_id,
            $"interstitial{old.Number + 1}.create {Menu.promo_inser}",
            $"interstitial{old.Number + 1}.load",
            "reward.load " + Menu.promo_video,
        ], Adverts.CallsSince(mark));
        // Two controllers have attached by now; a count of four shows that the old one's handlers
        // came off.
        Assert.Equal(4, Adverts.PromoVideo.HandlerCount);
    }

    [Fact]
    public void Only_the_live_controller_answers_the_shared_video_and_old_adverts()
    {
        var host = StartPromoScene();
        var old = Adverts.LastInterstitial;
        LoadPromoScene(host);
        var mark = Adverts.Calls.Count;

        Adverts.PromoVideo.RaiseFailed();
        old.RaiseClosed();
        old.RaiseFailed();

        // Three events are raised but one call follows: the live controller reloads the shared
        // video, and nobody answers for the destroyed interstitial.
        Assert.Equal(["reward.load " + Menu.promo_video], Adverts.CallsSince(mark));
    }

    [Fact]
    public void A_finished_video_pays_only_the_live_controller_once()
    {
        var host = StartPromoScene();
        Adverts.VideoReady = true;
        Adverts.VideoEnds = VideoResult.Finished;
        Live(host).video_index = 1;
        var live = LoadPromoScene(host);
        live.video_index = 3;

        live.ShowFreeVideo();
        host.RunFrames(2);

        Assert.Equal([(live, 3)], Payouts);
    }

    [Fact]
    public void A_video_that_ends_after_its_scene_pays_and_tells_nobody()
    {
        var host = StartPromoScene();
        Adverts.VideoReady = true;
        var old = Live(host);
        old.video_index = 1;
        old.ShowFreeVideo();
        // The scene goes while the video is still running, so its end finds a new controller that
        // never asked for it.
        LoadPromoScene(host);

        Adverts.EndVideo(VideoResult.Finished);
        host.RunFrames(1);

        Assert.Empty(Payouts);
        Assert.Null(Tip(host));
        Assert.DoesNotContain("Finished", host.Log.Texts);
    }
}
