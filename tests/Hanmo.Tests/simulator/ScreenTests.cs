using Hanmo.Simulator;

namespace Hanmo.Tests.Simulator;

/// <summary>The buttons the random player may press are those a click would press.</summary>
public class ScreenTests : SimulatorTest
{
    [Fact]
    public void Only_uncovered_buttons_are_pressable_and_each_path_names_its_button()
    {
        var host = SimHost.Start(1, "none");
        SimHost.Settle(host, Limits.SettleFrames);
        var screen = new Screen(host);
        Assert.Equal(["btn_quit", "btn_settings", "btn_start"], screen.Pressable().Order());

        host.Click("btn_start");
        var roleScreen = screen.Pressable();
        Assert.DoesNotContain("btn_start", roleScreen);
        Assert.Contains("btn_role3", roleScreen);
        Assert.Contains("btn_ok", roleScreen);
        Assert.All(roleScreen, p => Assert.True(screen.Can(p), p));
    }
}
