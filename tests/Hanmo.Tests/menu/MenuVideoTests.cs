/*
 * Clicks through the character creation menu on a headless host and checks what an advert video
 * leaves behind, whether watched, skipped, failed or not ready. A test walks to a locked choice or
 * an offer, presses its video button, and EndVideo reports how the video ended. The checks then
 * read the menu's static fields, the settings writes and the nodes on show, so that the memory,
 * the save and the screen are held to the same outcome.
 */
using Hanmo.Platform;

namespace Hanmo.Tests.Menu;

using Menu = Hanmo.Menu;

public class MenuVideoTests : MenuTest
{
    [Fact]
    public void A_watched_video_unlocks_and_saves_exactly_the_chosen_role()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_role2");
        host.Click("ui_role/btn_video");
        // video_index records what the video was started for, and the payout depends on it: 0 for
        // a role here, 1 for a stance in the next test.
        Assert.Equal(0, host.Controller<Menu>().video_index);
        EndVideo(host);
        Assert.Equal([1, 1, 1, 0], Menu.role_open);
        // The key is the field's name followed by the chosen index, so role 2 is saved as
        // role_open2. Comparing the whole list also rules out a second write for a role that did
        // not change.
        Assert.Equal([("role_open2", 1)], host.Settings.Writes);
        Assert.Equal("人物开启成功！", host.Text("ui_ts/txt_info"));
        Assert.True(host.IsShown("ui_ts"));
        Assert.True(host.Node("btn_ok").IsShownInTree);
        Assert.False(host.Node("ui_role/btn_video").IsShownInTree);

        host.Click("ui_ts/btn_close");
        host.Click("btn_ok");
        Assert.Equal(2, Menu.role_index);
    }

    [Fact]
    public void A_watched_video_unlocks_and_saves_exactly_the_chosen_stance()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_ok");
        host.Click("btn_xg4");
        host.Click("btn_xg_video");
        Assert.Equal(1, host.Controller<Menu>().video_index);
        EndVideo(host);
        Assert.Equal([1, 1, 1, 0, 1], Menu.xg_open);
        Assert.Equal([("xg_open4", 1)], host.Settings.Writes);
        Assert.Equal("性格开启成功！", host.Text("ui_ts/txt_info"));
        Assert.True(host.Node("btn_xg_ok").IsShownInTree);
        Assert.False(host.Node("btn_xg_video").IsShownInTree);
    }

    [Theory]
    [InlineData(VideoResult.Skipped, "请观看完整视频！")]
    [InlineData(VideoResult.Failed, "观看视频失败！")]
    public void A_video_not_watched_to_the_end_leaves_the_role_locked(VideoResult result, string tip)
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_role3");
        host.Click("ui_role/btn_video");
        EndVideo(host, result);
        Assert.Equal(tip, host.Text("ui_ts/txt_info"));
        Assert.Equal([1, 1, 0, 0], Menu.role_open);
        Assert.Empty(host.Settings.Writes);
        // The video button must stay on show, and btn_ok hidden, so that the player can try again
        // but cannot go on with a locked role.
        Assert.True(host.Node("ui_role/btn_video").IsShownInTree);
        Assert.False(host.Node("btn_ok").IsShownInTree);
    }

    [Fact]
    public void With_no_video_ready_the_screen_stays_as_it_was()
    {
        Adverts.VideoReady = false;
        var host = StartMenu();
        WalkToTalents(host, 0);
        host.Click("ui_tf/btn_video");
        Assert.Equal("加载视频失败！请稍后再试！", host.Text("ui_ts/txt_info"));
        Assert.Equal("可用特质点数 ：10", host.Text("ui_tf/txt_point"));
        Assert.Equal((10, 10), (Menu.point_num, Menu.point_max_num));
    }

    [Fact]
    public void A_video_with_no_payout_of_its_own_pays_nothing()
    {
        var host = StartMenu();
        host.Click("btn_start");
        var menu = host.Controller<Menu>();
        // An index set by hand that is neither the role's 0 nor the stance's 1. Even a video
        // watched to its end must then save nothing, open no tip and leave the points at 10 of 10.
        menu.video_index = 7;
        menu.ShowFreeVideo();
        EndVideo(host);
        Assert.Empty(host.Settings.Writes);
        Assert.False(host.IsShown("ui_ts"));
        Assert.Equal((10, 10), (Menu.point_num, Menu.point_max_num));
    }
}
