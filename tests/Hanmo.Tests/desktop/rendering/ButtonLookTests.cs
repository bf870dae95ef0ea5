/*
 * Checks a disabled button from two sides: ButtonLook.For picks its sprite and glow from the hover
 * and held flags, and a headless host shows that input does not open the next screen. Both tests
 * start from the same menu with btn_start disabled.
 */
using Hanmo.Desktop.Rendering;
using Hanmo.Hosting;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Rendering;

/// <summary>A disabled button looks disabled whatever the mouse does, and takes no click.</summary>
public class ButtonLookTests : GameTest
{
    private static HeadlessHost MenuWithStartDisabled()
    {
        var host = new HeadlessHost();
        host.RunFrames(1);
        host.Node("btn_start").Button!.Interactable = false;
        return host;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_disabled_button_keeps_its_disabled_look_under_the_pointer_and_a_held_mouse(bool hovered, bool held)
    {
        var start = MenuWithStartDisabled().Node("btn_start");

        var look = ButtonLook.For(start.Image!, start.Button!, hovered, held);

        Assert.Equal("ui/button_primary_disabled", look.Sprite);
        Assert.False(look.Glow);
    }

    [Fact]
    public void A_click_or_a_key_on_a_disabled_button_presses_nothing()
    {
        var host = MenuWithStartDisabled();

        // Mouse and keyboard are both tried before the one check, so either of them opening
        // ui_role fails the test.
        host.ClickAt(host.Node("btn_start").WorldCentre);
        host.PressKey(Hanmo.Platform.GameKey.Enter);

        Assert.False(host.IsShown("ui_role"));
    }
}
