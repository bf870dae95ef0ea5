/*
 * Checks which advert the game shows when it asks for an interstitial, and how it answers the
 * events the advert services raise. Loads stay pending unless a test scripts them, so a test can
 * raise events by hand and read the calls that follow directly. Comparisons start from a mark
 * taken after start-up, which keeps the first create and load calls out of the expected lists.
 */
using Hanmo.Hosting;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Ads;

using Menu = Hanmo.Menu;

public class InterstitialTests : GameTest
{
    private readonly ScriptedAdverts _adverts = new();

    /// <summary>
    /// The two frames let scripted load outcomes arrive before the mark is taken, so a test that
    /// wants an advert ready must set its outcome before calling this.
    /// </summary>
    private (HeadlessHost Host, Game Game, int Mark) StartBoard()
    {
        var host = Start(_adverts, "Game");
        host.RunFrames(2);
        return (host, host.Controller<Game>(), _adverts.Calls.Count);
    }

    /// <summary>
    /// The calls that swap one interstitial for the next, in order: for 1 they are
    /// interstitial1.destroy, interstitial2.create and interstitial2.load.
    /// </summary>
    private string[] Replaced(int number) =>
        [$"interstitial{number}.destroy", $"interstitial{number + 1}.create {Menu.promo_inser}", $"interstitial{number + 1}.load"];

    [Fact]
    public void A_loaded_interstitial_is_shown_and_nothing_else_happens()
    {
        _adverts.InterstitialLoads = LoadOutcome.Succeed;
        _adverts.PromoVideoLoads = LoadOutcome.Succeed;
        var (_, game, mark) = StartBoard();

        game.showInser(PromoPlacement.Summary);

        // Both kinds are loaded, so this also fixes the preference: the interstitial wins and the
        // video is left untouched.
        Assert.Equal(["interstitial1.show summary"], _adverts.CallsSince(mark));
    }

    [Fact]
    public void With_only_the_shared_video_loaded_it_is_shown_in_place_and_grants_nothing()
    {
        _adverts.PromoVideoLoads = LoadOutcome.Succeed;
        var (host, game, mark) = StartBoard();
        var writes = host.Settings.Writes.Count;

        game.showInser(PromoPlacement.Summary);
        _adverts.PromoVideo.RaiseRewarded();
        _adverts.PromoVideo.RaiseClosed();
        host.RunFrames(2);

        // The interstitial was still pending, so it is replaced before the video is shown. The
        // reload at the end answers the close; the reward event adds no call, no write and no
        // message panel.
        Assert.Equal([.. Replaced(1), "reward.show summary", "reward.load " + Menu.promo_video], _adverts.CallsSince(mark));
        Assert.Equal(writes, host.Settings.Writes.Count);
        Assert.False(host.IsShown("ui_ts"));
    }

    [Fact]
    public void With_nothing_loaded_the_loading_interstitial_is_replaced_and_requests_stay_under_way()
    {
        var (host, game, mark) = StartBoard();

        game.showInser(PromoPlacement.Summary);

        Assert.Equal([.. Replaced(1), "reward.load " + Menu.promo_video], _adverts.CallsSince(mark));
        Assert.True(_adverts.Interstitials[0].Destroyed);

        // The replacement is a working advert: once it reports loaded, the next request shows it
        // instead of replacing it again.
        _adverts.LastInterstitial.RaiseLoaded();
        game.showInser(PromoPlacement.Summary);
        Assert.Equal("interstitial2.show summary", _adverts.Calls[^1]);
    }

    [Theory]
    [InlineData("interstitial loaded", "")]
    [InlineData("interstitial failed", "replace")]
    [InlineData("interstitial closed", "replace")]
    [InlineData("video loaded", "")]
    [InlineData("video failed", "reload")]
    [InlineData("video rewarded", "")]
    [InlineData("video closed", "reload")]
    public void Every_advert_event_is_answered_as_the_game_needs(string advertEvent, string answer)
    {
        var (host, _, mark) = StartBoard();
        var interstitial = _adverts.LastInterstitial;
        var video = _adverts.PromoVideo;

        Action raise = advertEvent switch
        {
            "interstitial loaded" => interstitial.RaiseLoaded,
            "interstitial failed" => interstitial.RaiseFailed,
            "interstitial closed" => interstitial.RaiseClosed,
            "video loaded" => video.RaiseLoaded,
            "video failed" => video.RaiseFailed,
            "video rewarded" => video.RaiseRewarded,
            _ => video.RaiseClosed,
        };
        raise();

        // An empty answer means the event must cause no advert call at all. No frame runs between
        // the event and the check, so the answer has to come from within the event's handler.
        string[] expected = answer switch
        {
            "replace" => Replaced(interstitial.Number),
            "reload" => ["reward.load " + Menu.promo_video],
            _ => [],
        };
        Assert.Equal(expected, _adverts.CallsSince(mark));
        Assert.Equal(advertEvent == "video loaded", host.Log.Texts.Contains("HandleRewardBasedVideoLoaded event received"));
    }
}
