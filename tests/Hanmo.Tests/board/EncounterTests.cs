namespace Hanmo.Tests.Board;

/// <summary>A battle cell's roll of 0 to 99 against the cumulative, strict thresholds of its two battles.</summary>
public class EncounterTests
{
    [Theory]
    [InlineData(0, 40, 80, 2, 0)]
    [InlineData(39, 40, 80, 2, 0)]
    [InlineData(40, 40, 80, 2, 1)]
    [InlineData(79, 40, 80, 0, 1)]
    // At or above both, the last battle again, the boss's record included.
    [InlineData(80, 40, 80, 2, 2)]
    [InlineData(99, 40, 80, 1, 1)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, -5, -1, 1, 1)]
    public void A_roll_meets_the_first_battle_below_its_threshold_the_second_below_the_next_or_the_last_again(
        int roll, int first, int second, int last, int met)
    {
        Assert.Equal(met, Encounter.Pick(roll, first, second, last));
    }
}
