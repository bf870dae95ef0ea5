/*
 * Checks what a watched reward video pays on the board, and that a video begun on a board since
 * replaced pays nothing. Tests prepare a board with known values, show a video under a chosen
 * index, then read the panels, the static role values and the settings written. The script's
 * VideoEnds decides whether a video ends on the next frame or stays up until EndVideo.
 */
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Board;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Ads;

using Menu = Hanmo.Menu;

public class GameVideoPayoutTests : GameTest
{
    private readonly ScriptedAdverts _adverts = new() { VideoReady = true };

    /// <summary>The board with small tables, a battle to fight again, and the start-up's writes forgotten.</summary>
    private HeadlessHost StartBoard()
    {
        var host = Start(_adverts, "Game");
        host.RunFrames(2);
        EventsTables.FillAll();
        EventsTables.SetBattle(0, 60, 30, 0, 0, 0, 100, 4);
        Array.Fill(Menu.role_value, 10);
        host.Controller<Game>().battle_index = 0;
        // Cleared last, so the writes a test counts come from the video alone.
        host.Settings.ClearWrites();
        return host;
    }

    /// <summary>
    /// The index must be set before the video is shown. The single frame delivers the scripted
    /// result; with VideoEnds null the video is still on screen on return.
    /// </summary>
    private static void WatchToTheEnd(HeadlessHost host, Game board, int index)
    {
        board.video_index = index;
        board.ShowFreeVideo();
        host.RunFrames(1);
    }

    [Theory]
    [InlineData(0, "box")]
    [InlineData(1, "revival")]
    [InlineData(2, "")]
    [InlineData(-1, "")]
    public void A_finished_video_runs_exactly_the_payout_of_its_index(int index, string payout)
    {
        _adverts.VideoEnds = VideoResult.Finished;
        var host = StartBoard();

        WatchToTheEnd(host, host.Controller<Game>(), index);

        var keys = host.Settings.WrittenKeys.ToArray();
        Assert.Equal(payout == "box", host.IsShown("ui_get"));
        Assert.Equal(payout == "box" ? 2 : 0, keys.Count(k => k.StartsWith("skill_", StringComparison.Ordinal)));
        Assert.Equal(payout == "revival", host.IsShown("ui_battle"));
        Assert.Equal(payout == "revival" ? 15 : 10, Menu.role_value[5]);
        // A revival writes six role values, raising the one checked above from 10 to 15.
        Assert.Equal(payout == "revival" ? 6 : 0, keys.Count(k => k.StartsWith("role_value", StringComparison.Ordinal)));
        if (payout == "") Assert.Empty(keys);
    }

    [Fact]
    public void After_the_board_is_loaded_again_only_the_live_board_pays_once()
    {
        var host = StartBoard();
        // VideoEnds is still null here, so this video outlives the board that showed it.
        WatchToTheEnd(host, host.Controller<Game>(), 1);
        host.Engine.LoadScene("Game");
        host.RunFrames(2);
        host.Settings.ClearWrites();

        _adverts.EndVideo(VideoResult.Finished);
        Assert.Equal(10, Menu.role_value[0]);
        Assert.Empty(host.Settings.Writes);

        _adverts.VideoEnds = VideoResult.Finished;
        WatchToTheEnd(host, host.Controller<Game>(), 1);
        // A second payout from the old board would push the values past 15 and the writes past 6.
        Assert.Equal([15, 15, 15, 15, 15, 15], Menu.role_value);
        Assert.Equal(6, host.Settings.Writes.Count);
    }
}
