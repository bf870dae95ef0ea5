/*
 * Follows ShowFreeVideo from the request to the log line, the tip and the payout, using the
 * recording scene whose PayVideo only adds to Payouts. VideoReady decides whether a video can
 * start; the result comes from VideoEnds, or later from EndVideo.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Ads;

public class VideoResultTests : PromoSceneTest
{
    private static readonly string[] ResultLines = ["Failed", "Skipped", "Finished"];

    /// <summary>
    /// Results 0, 1 and 2 are failed, skipped and finished. The values 3 and -1 lie outside these
    /// and must cause no log line, tip or payout.
    /// </summary>
    [Theory]
    [InlineData(0, LogLevel.Error, "Failed", "观看视频失败！", false)]
    [InlineData(1, LogLevel.Info, "Skipped", "请观看完整视频！", false)]
    [InlineData(2, LogLevel.Info, "Finished", null, true)]
    [InlineData(3, null, null, null, false)]
    [InlineData(-1, null, null, null, false)]
    public void A_result_is_logged_told_and_paid_as_it_ended(int result, LogLevel? level, string? line, string? tip, bool paid)
    {
        var host = StartPromoScene();
        Adverts.VideoReady = true;
        Adverts.VideoEnds = (VideoResult)result;
        var promo = Live(host);
        promo.video_index = 2;

        promo.ShowFreeVideo();
        host.RunFrames(1);

        // Keeps only the three result lines, so other log output does not disturb the comparison,
        // while a line logged twice would still fail it.
        var logged = host.Log.Lines.Where(l => ResultLines.Contains(l.Line)).ToList();
        Assert.Equal(line == null ? [] : [(level!.Value, line)], logged);
        Assert.Equal(tip, Tip(host));
        Assert.Equal(paid ? [(promo, 2)] : [], Payouts);
    }

    [Fact]
    public void No_video_ready_tells_the_player_and_shows_nothing()
    {
        var host = StartPromoScene();
        var mark = Adverts.Calls.Count;

        Live(host).ShowFreeVideo();
        host.RunFrames(1);

        Assert.Equal("加载视频失败！请稍后再试！", Tip(host));
        Assert.Empty(Adverts.CallsSince(mark));
        Assert.Empty(Payouts);
    }

    [Fact]
    public void A_finished_video_pays_once_for_the_button_pressed_last()
    {
        var host = StartPromoScene();
        Adverts.VideoReady = true;
        var promo = Live(host);
        promo.video_index = 1;
        promo.ShowFreeVideo();
        host.RunFrames(1);

        // The index is read when the video ends and not when it starts, so 3 is paid although 1
        // was set at the start.
        promo.video_index = 3;
        Adverts.EndVideo(VideoResult.Finished);
        host.RunFrames(2);

        Assert.Equal([(promo, 3)], Payouts);
    }
}
