namespace Hanmo.Tests.Skills;

/// <summary>What the next press of a skill's button buys and what it costs.</summary>
public class SkillPriceTests
{
    [Theory]
    // Level, top, first cost, growth, mastery cost, cultivation held; then whether it levels up, the cost, whether it is paid.
    [InlineData(1, 5, 10, 5, 100, 10, true, 10, true)]
    [InlineData(1, 5, 10, 5, 100, 9, true, 10, false)]
    [InlineData(3, 5, 10, 5, 100, 19, true, 20, false)]
    [InlineData(4, 5, 10, 5, 100, 25, true, 25, true)]
    // At the top the press masters; above it (a damaged save) too; a top of 1 masters at once.
    [InlineData(5, 5, 10, 5, 100, 100, false, 100, true)]
    [InlineData(7, 5, 10, 5, 100, 99, false, 100, false)]
    [InlineData(1, 1, 10, 5, 30, 30, false, 30, true)]
    public void Below_the_top_a_level_costs_more_with_each_level_and_at_the_top_mastery_has_its_own_price(
        int level, int top, int first, int growth, int mastery, int power, bool levelsUp, int cost, bool paid)
    {
        var price = new SkillPrice(level, top, first, growth, mastery);

        Assert.Equal(levelsUp, price.LevelsUp);
        Assert.Equal(cost, price.Cost);
        Assert.Equal(paid, price.PaidBy(power));
    }
}
