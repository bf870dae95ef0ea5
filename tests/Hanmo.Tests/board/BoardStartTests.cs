/*
 * Checks what the board shows when its scene loads and how it keeps up with the game's state. Most
 * tests seed saved values, start the scene and run a few frames before reading labels and nodes.
 * Progress lives in static fields of Game and Menu, so it outlives a scene's controller; tests
 * either change those fields directly or reload the scene to see what remains.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

using Menu = Hanmo.Menu;

public class BoardStartTests : GameTest
{
    [Fact]
    public void Board_starts_with_status_and_token_on_cell_zero()
    {
        var host = Start("Game");
        host.RunFrames(2);
        Assert.Equal("修为: 0", host.Text("game_txt/txt0"));
        Assert.Equal("武力: 0", host.Text("game_txt/txt1"));
        Assert.Equal("杂艺: 0", host.Text("game_txt/txt6"));
        Assert.Equal("0", host.Text("txt_money"));
        Assert.Equal("回合: 0 / 5", host.Text("txt_turn"));
        Assert.Equal(host.Node("sp_pos0").LocalPosition, host.Node("sp_role").LocalPosition);
        Assert.Equal("game/img_r0", host.Node("sp_role").Image!.Sprite);
    }

    [Fact]
    public void Status_follows_the_state_at_the_next_fixed_step()
    {
        var host = Start("Game", saved: [("turn_count", 4), ("power", 9)]);
        host.RunFrames(2);
        Assert.Equal("回合: 4 / 5", host.Text("txt_turn"));
        Assert.Equal("修为: 9", host.Text("game_txt/txt0"));
        // The static fields are changed behind the board's back; the labels catch up only when
        // more frames run.
        Menu.total_money = -50;
        Menu.role_value[3] = 70;
        host.RunFrames(2);
        Assert.Equal("-50", host.Text("txt_money"));
        // Attribute labels sit one place after their values, because txt0 holds the power:
        // role_value[3] appears in txt4.
        Assert.Equal("统帅: 70", host.Text("game_txt/txt4"));
    }

    /// <summary>
    /// The boss needs all five turns played and boss_dead at 0. The next button depends on
    /// boss_dead alone, so it shows even at turn 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, false)]
    [InlineData(5, 1, false, true)]
    [InlineData(4, 0, false, false)]
    [InlineData(0, 1, false, true)]
    public void Boss_and_next_button_follow_turns_and_boss_state(int turns, int bossDead, bool bossShown, bool nextShown)
    {
        var host = Start("Game", saved: [("turn_count", turns), ("boss_dead", bossDead)]);
        host.RunFrames(2);
        Assert.Equal(bossShown, host.IsShown("sp_boss"));
        Assert.Equal(bossShown, host.IsShown("img_boss_ts"));
        Assert.Equal(nextShown, host.IsShown("btn_next"));
    }

    /// <summary>
    /// Two hundred seeds check the layout rule over many random boards: cell 0 is -1, odd cells are
    /// 0, and the even cells 2 to 10 hold a kind from 1 to 4.
    /// </summary>
    [Fact]
    public void Every_board_has_the_start_cell_plain_odd_cells_and_five_event_cells()
    {
        for (var seed = 0; seed < 200; seed++)
        {
            // Static state would otherwise carry over from the previous seed's board.
            GameState.ResetAll();
            var host = Start("Game", new Hanmo.Platform.SeededRandom(seed));
            host.RunFrames(1);
            var kinds = host.Controller<Game>().place_index;
            Assert.Equal(-1, kinds[0]);
            for (var i = 1; i < 12; i += 2) Assert.Equal(0, kinds[i]);
            for (var i = 2; i <= 10; i += 2)
            {
                Assert.InRange(kinds[i], 1, 4);
                // Sprite numbers start at 0 and kinds at 1, so kind 3 is drawn with game/img_p12.
                Assert.Equal("game/img_p1" + (kinds[i] - 1), host.Node("sp_pos" + i).Image!.Sprite);
            }
        }
    }

    /// <summary>
    /// Power added before the reload must still show afterwards, while Game.share has to hand out
    /// the new controller and the old one must be disposed.
    /// </summary>
    [Fact]
    public void Reloading_the_board_keeps_static_state_and_detaches_the_old_controller()
    {
        var host = Start("Game");
        host.RunFrames(2);
        var first = host.Controller<Game>();
        Game.addPower(3);
        host.Engine.LoadScene("Game");
        host.RunFrames(2);
        var second = host.Controller<Game>();
        Assert.NotSame(first, second);
        Assert.True(first.Disposed);
        Assert.Same(second, Game.share());
        Assert.Equal(3, Game.power);
        Assert.Equal("修为: 3", host.Text("game_txt/txt0"));
    }

    [Fact]
    public void Exit_asks_once_then_quits_without_writing_anything()
    {
        var host = Start("Game");
        host.RunFrames(2);
        // Forgets the start-up's writes, so the final check covers the exit alone.
        host.Settings.ClearWrites();
        host.Click("btn_exit");
        Assert.False(host.Engine.QuitRequested);
        host.Click("ui_confirm/btn_yes");
        Assert.True(host.Engine.QuitRequested);
        Assert.Empty(host.Settings.Writes);
    }
}
