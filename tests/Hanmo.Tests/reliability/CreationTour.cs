using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// Walks the creation screens pressing every choice and every video button on the way (videos
/// finish at once), raises every talent as far as it goes, goes back and forward once, takes the
/// special ability and enters the board. Tips are read and closed as they come.
/// </summary>
internal static class CreationTour
{
    public static void Run(HeadlessHost host)
    {
        Press(host, "btn_start");
        for (var i = 3; i >= 0; i--) Press(host, "ui_role/btn_role" + i);
        Press(host, "ui_role/btn_video");
        Press(host, "ui_role/btn_ok");
        for (var i = 4; i >= 0; i--) Press(host, "ui_xg/btn_xg" + i);
        Press(host, "ui_xg/btn_xg_video");
        Press(host, "ui_xg/btn_xg_ok");
        for (var i = 5; i >= 0; i--) Press(host, "ui_bj/btn_bj" + i);
        Press(host, "ui_bj/btn_bj_ok");
        RaiseEveryTalent(host);
        Press(host, "ui_tf/btn_back");
        Press(host, "ui_bj/btn_bj_ok");
        Press(host, "ui_tf/btn_video");
        RaiseEveryTalent(host);
        Press(host, "ui_tf/btn_complete");
        Press(host, "ui_yi_neng0/btn_watch");
        Press(host, "ui_yi_neng1/btn_continue");
        Press(host, "ui_end/btn_game");
        // The board reads its four data files one a frame.
        host.RunFrames(10);
    }

    private static void RaiseEveryTalent(HeadlessHost host)
    {
        for (var t = 0; t < 6; t++)
        {
            Press(host, "ui_tf/btn_s" + t);
            for (var n = 0; n < 6; n++) Press(host, "ui_tf/btn_up");
        }
    }

    private static void Press(HeadlessHost host, string path)
    {
        if (host.Engine.CheckClick(path, out _) == ClickResult.Pressed) host.Click(path);
        host.RunFrames(2);
        if (host.IsShown("ui_ts")) host.Click("ui_ts/btn_close");
    }
}
