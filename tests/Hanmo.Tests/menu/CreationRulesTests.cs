namespace Hanmo.Tests.Menu;

/// <summary>The rules of the talent screen, asked directly: when a raise is refused and what a talent reads.</summary>
public class CreationRulesTests
{
    [Theory]
    [InlineData(0, 10, null)]
    [InlineData(4, 1, null)]                      // the last level still takes the last point
    [InlineData(5, 3, "等级已满！")]
    [InlineData(5, 0, "等级已满！")]              // a full talent is told before the points
    [InlineData(2, 0, "可用特质点数不足！")]
    public void A_raise_is_refused_for_a_full_talent_first_then_for_want_of_points(int level, int points, string? refusal) =>
        Assert.Equal(refusal, TraitPoints.Refusal(level, points));

    [Theory]
    [InlineData(0, 0, "未开启")]
    [InlineData(5, 0, "未开启")]
    [InlineData(0, 2, "等级2，名将")]
    [InlineData(5, 1, "等级1，琴棋书画")]
    [InlineData(5, 5, "等级5，占星造化")]
    public void A_talent_reads_its_level_and_title_or_that_it_is_not_opened(int talent, int level, string label) =>
        Assert.Equal(label, TalentTitle.Label(talent, level));
}
