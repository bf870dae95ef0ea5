namespace Hanmo.Tests.Board;

/// <summary>The odds a battle record gives against six attributes after a number of battles fought.</summary>
public class BattleOddsReckonTests
{
    [Theory]
    // Six attributes; enemy, growth; tested attribute; requirement, growth; battles fought; then the odds and the outcome.
    [InlineData(new[] { 10, 10, 10, 10, 10, 10 }, 60, 0, 0, 0, 0, 0, 60L, 60L, false)]
    [InlineData(new[] { 10, 10, 10, 10, 10, 11 }, 60, 0, 0, 0, 0, 0, 61L, 60L, true)]
    // The tested attribute need only reach the requirement; one short loses whatever the sum.
    [InlineData(new[] { 0, 0, 30, 0, 0, 0 }, 10, 0, 3, 30, 0, 0, 30L, 10L, true)]
    [InlineData(new[] { 0, 0, 29, 100, 0, 0 }, 10, 0, 3, 30, 0, 0, 129L, 10L, false)]
    // Both the enemy and the requirement grow with every battle fought.
    [InlineData(new[] { 20, 20, 20, 20, 20, 20 }, 60, 30, 1, 15, 5, 2, 120L, 120L, false)]
    [InlineData(new[] { 20, 20, 20, 20, 20, 20 }, 60, 29, 1, 15, 5, 1, 120L, 89L, true)]
    [InlineData(new[] { 20, 20, 20, 20, 20, 20 }, 60, 0, 1, 15, 5, 2, 120L, 60L, false)]
    // Six attributes at the top of their range do not wrap round to a losing sum.
    [InlineData(new[] { int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue }, int.MaxValue, 0, 0, 0, 0, 0,
        6L * int.MaxValue, (long)int.MaxValue, true)]
    public void The_sum_must_beat_the_grown_enemy_and_the_tested_attribute_reach_its_grown_requirement(int[] values,
        int enemy, int enemyGrowth, int tested, int need, int needGrowth, int fought, long sum, long strength, bool won)
    {
        var odds = BattleOdds.Reckon(values, enemy, enemyGrowth, tested, need, needGrowth, fought);

        Assert.Equal(sum, odds.Sum);
        Assert.Equal(strength, odds.Enemy);
        Assert.Equal(won, odds.Won);
    }
}
