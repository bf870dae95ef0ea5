namespace Hanmo.Tests.Creation;

public class MenuVideoTests : MenuTest
{
    [Fact]
    public void A_watched_video_unlocks_and_saves_exactly_the_chosen_role()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Click("btn_role2");
        host.Click("ui_role/btn_video");
        Assert.Equal(0, host.Controller<Menu>().video_index);
        FinishVideo(host);
        Assert.Equal([1, 1, 1, 0], Menu.role_open);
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
        FinishVideo(host);
        Assert.Equal([1, 1, 1, 0, 1], Menu.xg_open);
        Assert.Equal([("xg_open4", 1)], host.Settings.Writes);
        Assert.Equal("性格开启成功！", host.Text("ui_ts/txt_info"));
        Assert.True(host.Node("btn_xg_ok").IsShownInTree);
        Assert.False(host.Node("btn_xg_video").IsShownInTree);
    }

    [Fact]
    public void A_video_with_no_payout_of_its_own_pays_nothing()
    {
        var host = StartMenu();
        host.Click("btn_start");
        host.Controller<Menu>().video_index = 7;
        FinishVideo(host);
        Assert.Empty(host.Settings.Writes);
        Assert.False(host.IsShown("ui_ts"));
        Assert.Equal((10, 10), (Menu.point_num, Menu.point_max_num));
    }
}
