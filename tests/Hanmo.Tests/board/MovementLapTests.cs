/*
 * Checks what passing the end of a lap does to the turn count, cultivation, the boss and the
 * stored progress. Laps starts a board from saved values and walks the final step as often as
 * asked; the tests then read the game's state and the writes. The turn stops at five, and the boss
 * appears there unless it is already dead.
 */
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Board;

public class MovementLapTests : GameTest
{
    /// <summary>Walks from cell 11 onto cell 0 once per lap asked for.</summary>
    private static (Hanmo.Hosting.HeadlessHost Host, Game Game, ScriptedRandom Random) Laps(int laps, int turns, int bossDead)
    {
        var random = new ScriptedRandom();
        var host = Start("Game", random, ("turn_count", turns), ("boss_dead", bossDead), ("power", 7));
        host.RunFrames(2);
        var game = host.Controller<Game>();
        host.Settings.ClearWrites();
        for (var i = 0; i < laps; i++)
        {
            // From cell 11 a roll of 1 lands on cell 0, so one step completes a lap. Three seconds
            // let the walk and banner finish before the next click.
            game.start_move = 11;
            random.Enqueue(1);
            host.Click("btn_move");
            host.Advance(3);
        }
        return (host, game, random);
    }

    /// <summary>
    /// Going from 4 to 5 reveals the boss with a sound; starting at 5 it is shown without one. A
    /// dead boss stays hidden in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 1)]
    [InlineData(3, 0, false, 0, 4)]
    [InlineData(4, 0, true, 1, 5)]
    [InlineData(5, 0, true, 0, 5)]
    [InlineData(4, 1, false, 0, 5)]
    [InlineData(5, 1, false, 0, 5)]
    public void A_lap_end_counts_the_turn_and_reveals_the_boss_at_the_limit(
        int turns, int bossDead, bool bossShown, int bossSounds, int turnsAfter)
    {
        var (host, game, _) = Laps(1, turns, bossDead);

        Assert.Equal(turnsAfter, Game.turn_count);
        Assert.Equal(8, Game.power);
        Assert.Equal([("power", 8), ("turn_count", turnsAfter)], host.Settings.OfGame());
        Assert.Equal(bossShown, host.IsShown("sp_boss"));
        Assert.Equal(bossShown, host.IsShown("img_boss_ts"));
        Assert.Equal(bossSounds, game.as_show.PlayCount);
        Assert.Equal(1, game.as_next.PlayCount);
        Assert.False(host.IsShown("ui_next"));
    }

    [Fact]
    public void Laps_after_the_fifth_keep_the_turn_at_five_and_show_the_boss_once()
    {
        var (host, game, random) = Laps(3, 4, 0);

        Assert.Equal(5, Game.turn_count);
        Assert.Equal(10, Game.power);
        Assert.Equal(1, game.as_show.PlayCount);
        Assert.True(host.IsShown("sp_boss"));
        // The turn is written on every lap, even when it stays at 5.
        Assert.Equal([5, 5, 5], host.Settings.Writes.Where(w => w.Key == "turn_count").Select(w => w.Value));
        // The journey counts every lap walked, past the turn's limit too.
        Assert.Equal(3, Journey.Laps);
        // A fresh board at the start and after each lap.
        Assert.Equal(4 * 5, random.Asked.Count(a => a == (1, 5)));
    }
}
