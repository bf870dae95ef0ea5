using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Ads;

public class LocalAdvertsTests : GameTest
{
    private static (HeadlessHost Host, Game Game) StartBoard(string mode)
    {
        var host = new HeadlessHost(startScene: "Game", adverts: e => LocalAdverts.Create(mode, e));
        host.RunFrames(2);
        return (host, host.Controller<Game>());
    }

    /// <summary>Lets the loads asked for so far be answered.</summary>
    private static void WaitForLoads(HeadlessHost host) => host.Advance(LocalAdverts.LoadDelay + 0.1);

    private static string? Tip(HeadlessHost host) => host.IsShown("ui_ts") ? host.Text("ui_ts/txt_info") : null;

    [Fact]
    public void The_interstitial_card_holds_the_game_and_closes_after_a_moment()
    {
        var (host, game) = StartBoard("normal");
        WaitForLoads(host);

        game.showInser();
        host.RunFrames(1);
        Assert.True(host.IsShown("promo_card"));
        Assert.Equal("推广", host.Text("promo_card/title"));
        Assert.False(host.IsShown("promo_card/btn_close"));
        Assert.Equal(ClickResult.Covered, host.TryClick("btn_move"));

        host.Advance(1.5);
        host.Click("promo_card/btn_close");
        Assert.False(host.IsShown("promo_card"));

        WaitForLoads(host);
        game.showInser();
        Assert.True(host.IsShown("promo_card"));
    }

    [Fact]
    public void A_video_counts_down_and_finishes_once_watched_and_closed()
    {
        var (host, game) = StartBoard("normal");
        game.ShowFreeVideo();
        host.RunFrames(1);
        Assert.True(host.IsShown("promo_video/btn_skip"));
        Assert.False(host.IsShown("promo_video/btn_close"));

        host.Advance(2);
        Assert.Equal("剩余 3 秒", host.Text("promo_video/txt_time"));
        Assert.InRange(host.Node("promo_video/bar/fill").Size.X, 0.4f * 520 - 5, 0.4f * 520 + 5);

        host.Advance(3);
        Assert.False(host.IsShown("promo_video/btn_skip"));
        host.Click("promo_video/btn_close");

        Assert.False(host.IsShown("promo_video"));
        Assert.Contains("Finished", host.Log.Texts);
        Assert.Null(Tip(host));
    }

    [Fact]
    public void A_skipped_video_asks_for_the_whole_video()
    {
        var (host, game) = StartBoard("normal");
        game.ShowFreeVideo();
        host.Advance(1);

        host.Click("promo_video/btn_skip");

        Assert.Equal("请观看完整视频！", Tip(host));
        Assert.Contains("Skipped", host.Log.Texts);
        Assert.DoesNotContain("Finished", host.Log.Texts);
    }

    [Theory]
    [InlineData("instant", "Finished", null)]
    [InlineData("fail", "Failed", "观看视频失败！")]
    [InlineData("none", null, "加载视频失败！请稍后再试！")]
    public void Each_mode_ends_an_asked_for_video_its_own_way_without_a_player(string mode, string? line, string? tip)
    {
        var (host, game) = StartBoard(mode);
        game.video_index = 2;

        game.ShowFreeVideo();
        host.RunFrames(2);

        Assert.False(host.IsShown("promo_video"));
        Assert.Equal(line, host.Log.Texts.LastOrDefault(t => t is "Failed" or "Skipped" or "Finished"));
        Assert.Equal(tip, Tip(host));
    }

    [Theory]
    [InlineData("normal", "loaded")]
    [InlineData("instant", "loaded")]
    [InlineData("fail", "failed")]
    [InlineData("none", "")]
    public void Loads_are_answered_on_a_later_frame_never_inside_the_call(string mode, string answer)
    {
        var engine = new Engine(new MemorySettings(), new LocalFileSource(false));
        var promo = LocalAdverts.Create(mode, engine).Promo;
        var heard = new List<string>();
        var interstitial = promo.CreateInterstitial(Menu.promo_inser);
        interstitial.Loaded += (_, _) => heard.Add("interstitial loaded");
        interstitial.FailedToLoad += (_, _) => heard.Add("interstitial failed");
        promo.RewardVideo.Loaded += (_, _) => heard.Add("video loaded");
        promo.RewardVideo.FailedToLoad += (_, _) => heard.Add("video failed");

        interstitial.Load(new PromoRequest());
        promo.RewardVideo.Load(new PromoRequest(), Menu.promo_video);
        Assert.Empty(heard);

        for (var i = 0; i < 3 * 60; i++) engine.Frame(1 / 60f);
        Assert.Equal(answer == "" ? [] : ["interstitial " + answer, "video " + answer], heard);
    }

    [Fact]
    public void The_shared_video_rewards_only_when_watched_to_the_end()
    {
        var (host, _) = StartBoard("normal");
        var video = host.Engine.Adverts!.Promo.RewardVideo;
        var heard = new List<string>();
        video.Rewarded += (_, _) => heard.Add("rewarded");
        video.Closed += (_, _) => heard.Add("closed");
        WaitForLoads(host);

        video.Show();
        host.Advance(1);
        host.Click("promo_video/btn_skip");
        Assert.Equal(["closed"], heard);

        WaitForLoads(host);
        video.Show();
        host.Advance(5);
        host.Click("promo_video/btn_close");
        Assert.Equal(["closed", "rewarded", "closed"], heard);
    }

    [Fact]
    public void A_scene_change_takes_down_the_card_of_the_scene_that_showed_it()
    {
        var (host, game) = StartBoard("normal");
        WaitForLoads(host);
        game.showInser();

        host.Engine.LoadScene("Game");
        host.RunFrames(1);

        Assert.False(host.IsShown("promo_card"));
        WaitForLoads(host);
        host.Controller<Game>().showInser();
        Assert.True(host.IsShown("promo_card"));
    }

    [Fact]
    public void An_unknown_mode_is_refused()
    {
        var engine = new Engine(new MemorySettings(), new LocalFileSource(false));
        Assert.Throws<ArgumentException>(() => LocalAdverts.Create("sometimes", engine));
    }
}
