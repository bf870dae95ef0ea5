namespace Hanmo.Tests.Board;

/// <summary>Where a roll takes the token on the ring of twelve, and the turn counter a lap leaves.</summary>
public class RingWalkTests
{
    [Theory]
    [InlineData(0, 1, new[] { 1 })]
    [InlineData(0, 2, new[] { 1, 2 })]
    [InlineData(5, 3, new[] { 6, 7, 8 })]
    [InlineData(9, 3, new[] { 10, 11, 0 })]
    // The step onto the start cell ends the walk, whatever the die said.
    [InlineData(10, 3, new[] { 11, 0 })]
    [InlineData(11, 3, new[] { 0 })]
    [InlineData(11, 1, new[] { 0 })]
    [InlineData(0, 0, new int[0])]
    public void A_roll_steps_cell_by_cell_and_stops_on_the_start_cell(int start, int roll, int[] steps)
    {
        Assert.Equal(steps, RingWalk.Steps(start, roll, Game.CELL_NUM));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    // Laps after the boss's turn keep the counter at the limit.
    [InlineData(5, 5)]
    public void A_lap_adds_a_turn_up_to_the_limit(int turn, int after)
    {
        Assert.Equal(after, RingWalk.TurnAfterLap(turn, Game.MAX_TURN));
    }
}
