/*
 * Follows one TooltipTracker over an attribute text in the Game scene as its tooltip appears,
 * stays, is rescaled and goes. Update answers whether the tooltip changed since the previous call,
 * so the order of calls is part of the test.
 */
using Hanmo.Desktop.Input;
using Hanmo.Scenes;
using Hanmo.Settings;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop.Input;

public class TooltipTrackerTests : GameTest
{
    [Fact]
    public void The_tooltip_under_the_pointer_knows_what_to_leave_clear_and_is_drawn_again_when_the_text_size_changes()
    {
        var host = Start("Game");
        host.RunFrames(2);
        var attribute = host.Engine.FindAny("game_txt/txt1")!;
        var point = attribute.WorldCentre;
        var tips = new TooltipTracker();

        Assert.True(tips.Update(host.Engine, point));
        Assert.Equal(HoverTips.Attribute(0), tips.Text);
        Assert.Equal(CanvasBox.Of(attribute), tips.Anchor);
        Assert.Equal(point, tips.Pointer!.Value.Min);
        Assert.Equal(1f, tips.TextScale);
        Assert.False(tips.Update(host.Engine, point));

        // Pointer and node stay put, so only the new size can make the next Update answer true;
        // 150 becomes a scale of 1.5.
        SettingsLayer.Current!.Options.SetTextSize(150);

        Assert.True(tips.Update(host.Engine, point));
        Assert.Equal(1.5f, tips.TextScale);
        Assert.True(tips.Update(host.Engine, null));
        Assert.Null(tips.Text);
    }
}
