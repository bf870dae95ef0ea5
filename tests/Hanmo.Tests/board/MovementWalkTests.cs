/*
 * Plays scripted die rolls on a headless board and checks the walk that follows: its timing,
 * sounds, log line, last cell and lap banner. Board builds the host and puts the token on a chosen
 * cell. Most tests then let a MovementRecorder press the button and turn the frames into one
 * string, while the others click and advance time themselves or call spMove directly.
 */
using Hanmo.Hosting;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class MovementWalkTests : GameTest
{
    /// <summary>A board whose even cells hold adventure, master, luck, battle, luck; then the rolls.</summary>
    private static (HeadlessHost Host, Game Game, ScriptedRandom Random) Board(int fromCell, params int[] rolls)
    {
        // The first five numbers are spent on the cells, so the rolls have to come after them.
        var random = new ScriptedRandom([1, 2, 3, 4, 3, .. rolls]);
        var host = Start("Game", random);
        host.RunFrames(2);
        var game = host.Controller<Game>();
        // The index and the token's place are set together: the recorder finds the cell by
        // comparing positions, so a token left elsewhere would add a cell event that no step made.
        game.start_move = fromCell;
        game.sp_role.LocalPosition = game.sp_pos[fromCell].LocalPosition;
        return (host, game, random);
    }

    /// <summary>
    /// From 5 with a 3, a step sounds at 0.0, 0.4 and 0.8, each cell is reached 0.2 after its
    /// sound, and the arrival is logged at 1.2. Cell 11 is followed by 0.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2, "0.0 as_move|0.2 cell1|0.4 as_move|0.6 cell2|0.8 @ = 1")]
    [InlineData(5, 3, 8, "0.0 as_move|0.2 cell6|0.4 as_move|0.6 cell7|0.8 as_move|1.0 cell8|1.2 @ = 4")]
    [InlineData(0, 1, 1, "0.0 as_move|0.2 cell1|0.4 @ = 0")]
    // Reaching cell 0 ends the lap and the walk there, whatever the die said.
    [InlineData(10, 3, 0, "0.0 as_move|0.2 cell11|0.4 as_move|0.6 cell0|0.8 as_next|0.8 @ = -1|0.8 lap on|2.0 lap off")]
    [InlineData(11, 1, 0, "0.0 as_move|0.2 cell0|0.4 as_next|0.4 @ = -1|0.4 lap on|1.6 lap off")]
    public void A_roll_steps_every_four_tenths_from_the_landing_of_the_die(int from, int roll, int end, string expected)
    {
        var (host, game, _) = Board(from, roll);

        Assert.Equal(expected, new MovementRecorder(host).Roll());

        Assert.Equal(roll, Game.move_count);
        Assert.Equal(end, game.start_move);
        Assert.False(game.show_move);
    }

    [Fact]
    public void Coming_home_logs_the_start_cell_with_a_plain_minus_whatever_the_locale()
    {
        // Number formatting follows the current culture, whose minus sign need not be the ASCII
        // hyphen the expected text holds.
        using var locale = new LocaleScope();
        var (host, _, _) = Board(11, 1);

        Assert.Equal("0.0 as_move|0.2 cell0|0.4 as_next|0.4 @ = -1|0.4 lap on|1.6 lap off", new MovementRecorder(host).Roll());
    }

    [Fact]
    public void An_odd_cell_opens_nothing()
    {
        var (host, game, _) = Board(2, 1);

        new MovementRecorder(host).Roll();

        Assert.False(game.show_move);
        Assert.All(new[] { "ui_qi_yu", "ui_gao_ren", "ui_luck", "ui_battle", "ui_get" },
            panel => Assert.False(host.IsShown(panel), panel));
    }

    [Fact]
    public void Presses_during_the_throw_or_the_walk_only_click()
    {
        // From 1 a roll of 2 ends on 3, an odd cell, so no event panel opens over the button. The
        // later presses come at 0.3 s, during the throw, and at 1.0 s, with the dice closed and
        // the walk under way.
        var (host, game, random) = Board(1, 2);
        var dice = host.Node("ui_move/sb").Armature!;

        host.Click("btn_move");
        host.Advance(0.3);
        Assert.Equal("act2", dice.Playing);
        host.Click("btn_move");
        Assert.Equal("act2", dice.Playing);
        host.Advance(0.7);
        Assert.False(host.IsShown("ui_move"));
        host.Click("btn_move");
        host.Advance(1.5);

        Assert.Equal(3, game.as_btn.PlayCount);
        Assert.Equal(2, game.as_move.PlayCount);
        Assert.Single(random.Asked, a => a == (1, 4));
        Assert.Equal(3, game.start_move);
        Assert.Equal(game.sp_pos[3].LocalPosition, game.sp_role.LocalPosition);
        Assert.False(host.IsShown("ui_move"));
    }

    [Fact]
    public void Every_roll_walks_once_however_often_the_listeners_were_added()
    {
        // Odd cells and the start only, so no event panel covers the move button.
        int[] rolls = [1, 2, 2, 2, 2, 2, 2, 1, 2];
        var (host, game, _) = Board(0, rolls);
        var recorder = new MovementRecorder(host);

        foreach (var _ in rolls) recorder.Roll(1.0);

        // The rolls add up to 16, but the 2 thrown on cell 11 stops at 0 after one step, which
        // leaves 15; the last two rolls then lead to 1 and 3.
        Assert.Equal(15, game.as_move.PlayCount);
        Assert.Equal(3, game.start_move);
        Assert.Equal(rolls.Length, host.Log.Texts.Count(l => l.StartsWith("@ = ", StringComparison.Ordinal)));
        Assert.Equal(1, host.Node("ui_move/sb").Armature!.ListenerCount);
        Assert.Equal(1, host.Node("ui_next/next").Armature!.ListenerCount);
    }

    /// <summary>
    /// The values -1 and 12 lie just outside the cells 0 to 11.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(12)]
    [InlineData(29)]
    [InlineData(31)]
    [InlineData(99)]
    [InlineData(101)]
    public void Codes_without_a_cell_or_a_meaning_do_nothing(int code)
    {
        var (host, game, _) = Board(3);
        var before = game.sp_role.LocalPosition;

        game.spMove(code);
        // Half a second is longer than the 0.4 s of a step, so a walk begun by mistake would show.
        host.Advance(0.5);

        Assert.Empty(host.Engine.SoundLog);
        Assert.Equal(before, game.sp_role.LocalPosition);
        Assert.Equal(0, Game.turn_count);
        Assert.DoesNotContain(host.Log.Texts, l => l.StartsWith("@ = ", StringComparison.Ordinal));
    }
}
