using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Scenes;

using Menu = Hanmo.Menu;

/// <summary>
/// The window turned from tall to wide (or back) while the game runs: nodes move, nothing is
/// built again, and the game goes on exactly as it would have.
/// </summary>
public class ArrangementSwitchTests : GameTest
{
    /// <summary>A board with an adventure on cell 2, rolling a 2 from the start cell.</summary>
    private static (HeadlessHost Host, Game Game) Board()
    {
        var host = Start("Game", new ScriptedRandom([1, 2, 3, 4, 3, 2]));
        // The data tables the skill book reads are loaded by then.
        host.Advance(0.2);
        return (host, host.Controller<Game>());
    }

    /// <summary>Rolls, switches the arrangement at each of the given moments, and plays the walk out.</summary>
    private static (string Panel, int Cell, System.Numerics.Vector2 Token, string? Focus) Walk(params double[] switchesAt)
    {
        var (host, game) = Board();
        host.PressKey(GameKey.Tab);
        host.PressKey(GameKey.Right);
        var focused = host.Engine.Keyboard.Focused;
        host.Click("btn_move");
        var elapsed = 0.0;
        var arrangement = Arrangement.Portrait;
        foreach (var at in switchesAt)
        {
            host.Advance(at - elapsed);
            elapsed = at;
            var token = game.sp_role.LocalPosition;
            var tickers = host.Engine.TickerCount;
            arrangement = arrangement == Arrangement.Portrait ? Arrangement.Landscape : Arrangement.Portrait;
            host.Engine.Arrange(arrangement);
            // The token keeps its place on the ring and every running sequence and glide goes on.
            Assert.Equal(token, game.sp_role.LocalPosition);
            Assert.Equal(tickers, host.Engine.TickerCount);
            Assert.Same(focused, host.Engine.Keyboard.Focused);
            Assert.True(game.show_move);
        }
        host.Advance(3);
        var panel = host.Scene.Root.Children.Last(c => c.Shown && c.Size == Engine.Canvas).Name;
        return (panel, game.start_move, game.sp_role.LocalPosition, host.Engine.Keyboard.Focused?.Path);
    }

    [Fact]
    public void A_switch_while_the_die_rolls_and_the_token_walks_ends_the_walk_where_it_would_have_ended()
    {
        var unswitched = Walk();

        // While the die is in the air, between two steps, and in the middle of a glide.
        var switched = Walk(0.3, 1.0, 1.3);

        Assert.Equal("ui_qi_yu", unswitched.Panel);
        Assert.Equal(unswitched, switched with { Focus = unswitched.Focus });
        Assert.Equal(2, switched.Cell);
    }

    [Theory]
    [InlineData("btn_skill", "skill_layer", "skill_layer/btn_close")]
    [InlineData("btn_zz", "ui_zz", "ui_zz/btn_close")]
    [InlineData("btn_settings", "ui_settings", "ui_settings/btn_close")]
    public void An_open_panel_stays_open_with_its_focus_through_both_switches_and_closes_as_before(string open, string panel, string close)
    {
        var (host, _) = Board();
        host.Click(open);
        host.PressKey(GameKey.Tab);
        var focused = host.Engine.Keyboard.Focused;
        Assert.NotNull(focused);
        var node = host.Node(panel);

        host.Engine.Arrange(Arrangement.Landscape);
        host.RunFrames(1);

        Assert.True(node.IsShownInTree);
        Assert.Equal(Engine.Canvas, node.Size);
        Assert.Same(focused, host.Engine.Keyboard.Focused);
        Assert.Equal(ClickResult.Pressed, host.Engine.CheckClick(close, out _));

        host.Engine.Arrange(Arrangement.Portrait);
        host.RunFrames(1);

        Assert.Same(focused, host.Engine.Keyboard.Focused);
        host.Click(close);
        Assert.False(node.IsShownInTree);
        Assert.Equal(ClickResult.Pressed, host.TryClick("btn_move"));
    }

    /// <summary>
    /// What the game keeps of the choice is the role the menu has highlighted: the video unlocks
    /// that role and the confirm button takes it, so both are asked after the switches.
    /// </summary>
    [Fact]
    public void A_switch_in_the_middle_of_creation_keeps_the_screen_the_choice_and_its_highlight()
    {
        var adverts = new ScriptedAdverts { VideoReady = true };
        var host = Start(adverts);
        host.RunFrames(1);
        host.Click("btn_start");
        host.Click("btn_role2");

        host.Engine.Arrange(Arrangement.Landscape);
        host.RunFrames(1);

        Assert.True(host.IsShown("ui_role"));
        Assert.Equal(2, host.Controller<Menu>().select_role_index);
        Assert.True(host.IsShown("btn_role2/img_select"));
        Assert.False(host.IsShown("btn_role0/img_select"));
        host.Click("ui_role/btn_video");
        host.Engine.Arrange(Arrangement.Portrait);
        host.RunFrames(1);
        Assert.True(host.IsShown("ui_role"));

        adverts.EndVideo(VideoResult.Finished);
        host.RunFrames(1);
        Assert.Equal([("role_open2", 1)], host.Settings.Writes);
        host.Click("ui_ts/btn_close");
        host.Click("btn_ok");
        Assert.Equal(2, Menu.role_index);
        Assert.True(host.IsShown("ui_xg"));
    }
}
