/*
 * Checks how the speed setting changes the real time that things take: a walk on the board, the
 * throw of the die with its walk, and a local video with its countdown. Board and VideoPlaying
 * start a headless host, pick double speed through the settings panel when asked and close the
 * panel before the test acts. The tests then step the host by frames or seconds and compare what
 * has happened by then.
 */
using Hanmo.Hosting;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Settings;

public class GameSpeedTests : SettingsTest
{
    /// <summary>The board with every event cell empty of events that open a panel, at a chosen speed.</summary>
    private static HeadlessHost Board(int speed, params int[] rolls)
    {
        // The draws are scripted in order, so the caller's rolls come after five 2s. If the number
        // of draws made before the first throw changes, the rolls shift and the walks change
        // length.
        var host = Start("Game", new ScriptedRandom([2, 2, 2, 2, 2, .. rolls]));
        host.RunFrames(2);
        if (speed != 1) Choose(host, "row_speed/btn1");
        if (host.IsShown("ui_settings")) host.Click("ui_settings/btn_close");
        return host;
    }

    /// <summary>
    /// A roll of 3 walks three cells at 0.4 s each, ending at 1.2 s; at double speed a cell takes
    /// 0.2 s and the walk ends at 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(1, "0.0 as_move|0.2 cell1|0.4 as_move|0.6 cell2|0.8 as_move|1.0 cell3|1.2 @ = 0")]
    [InlineData(2, "0.0 as_move|0.1 cell1|0.2 as_move|0.3 cell2|0.4 as_move|0.5 cell3|0.6 @ = 0")]
    public void A_walk_keeps_its_beat_at_normal_speed_and_takes_half_the_time_at_double(int speed, string expected)
    {
        var host = Board(speed, 3);

        Assert.Equal(expected, new MovementRecorder(host).Roll());
    }

    [Fact]
    public void The_throw_of_the_die_and_the_walk_together_take_half_the_time_at_double_speed()
    {
        int FramesToArrive(int speed)
        {
            // Both runs share one test, so the static state left by the first must be cleared
            // before the second starts.
            GameState.ResetAll();
            var host = Board(speed, 2);
            var game = host.Controller<Game>();
            host.Click("btn_move");
            // Starts at 1 because the click itself counts as a frame.
            var frames = 1;
            while (game.show_move && frames < 600)
            {
                host.RunFrames(1);
                frames++;
            }
            return frames;
        }

        var normal = FramesToArrive(1);
        var fast = FramesToArrive(2);

        // A walk that never ends leaves the loop at 600 frames, just outside this range, so it
        // fails here.
        Assert.InRange(normal, 60, 599);
        // Integer halving and frame rounding are given one frame either way: 121 frames at normal
        // speed allow 59 to 61.
        Assert.InRange(fast, normal / 2 - 1, normal / 2 + 1);
    }

    /// <summary>A local video playing at a chosen speed, asked for by a locked role's button.</summary>
    private static HeadlessHost VideoPlaying(int speed)
    {
        var host = new HeadlessHost(startScene: "Menu", adverts: e => LocalAdverts.Create("normal", e));
        host.RunFrames(2);
        if (speed != 1) Choose(host, "row_speed/btn1");
        if (host.IsShown("ui_settings")) host.Click("ui_settings/btn_close");
        host.Click("btn_start");
        host.Click("btn_role2");
        host.Click("btn_video");
        Assert.True(host.IsShown("promo_video/btn_skip"));
        return host;
    }

    [Theory]
    [InlineData(1, 5.0)]
    [InlineData(2, 2.5)]
    public void A_local_video_plays_for_its_length_at_normal_speed_and_half_of_it_at_double(int speed, double seconds)
    {
        var host = VideoPlaying(speed);

        // Looks 0.1 s before the end and 0.05 s after it: at double speed, at 2.4 s and at 2.55 s.
        host.Advance(seconds - 0.1);
        Assert.False(host.IsShown("promo_video/btn_close"));
        host.Advance(0.15);
        Assert.True(host.IsShown("promo_video/btn_close"));
    }

    /// <summary>
    /// Seconds left are rounded up: at double speed 2.5 s shows as 3, then 1.5 as 2 and 0.5 as 1,
    /// and the last three samples find the video finished.
    /// </summary>
    [Theory]
    [InlineData(1, "剩余 5 秒|剩余 4 秒|剩余 3 秒|剩余 2 秒|剩余 1 秒|播放完毕")]
    [InlineData(2, "剩余 3 秒|剩余 2 秒|剩余 1 秒|播放完毕|播放完毕|播放完毕")]
    public void The_countdown_tells_the_seconds_left_on_the_clock_on_the_wall_at_every_speed(int speed, string expected)
    {
        var host = VideoPlaying(speed);
        var shown = new List<string>();

        // At the start, then after each whole second of real time.
        for (var second = 0; second <= 5; second++)
        {
            shown.Add(host.Text("promo_video/txt_time"));
            host.Advance(1);
        }

        Assert.Equal(expected, string.Join("|", shown));
    }
}
