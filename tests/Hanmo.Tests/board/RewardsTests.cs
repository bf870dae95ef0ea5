namespace Hanmo.Tests.Board;

/// <summary>How the reward panel words a master's gift and a turn of luck, and a loss the attribute could not pay.</summary>
public class RewardsTests
{
    [Theory]
    [InlineData(1, 3, "武力 + 3")]
    [InlineData(6, 12, "杂艺 + 12")]
    [InlineData(50, 10, "修为 + 10")]
    [InlineData(100, 2, "全属性 + 2")]
    // Codes up to 49 name attributes, but only six exist; the other codes give nothing.
    [InlineData(7, 5, "")]
    [InlineData(0, 5, "")]
    [InlineData(49, 5, "")]
    [InlineData(51, 5, "")]
    public void A_master_s_gift_reads_its_attribute_cultivation_or_all_six(int code, int amount, string line)
    {
        Assert.Equal(line, Rewards.GiftLine(code, amount));
    }

    [Theory]
    [InlineData(1, 3, 3, "魅力 - 3", true)]
    [InlineData(0, 3, 3, "魅力 + 3", false)]
    [InlineData(0, 1, 20, "武力 + 20", false)]
    [InlineData(2, 3, 3, "", false)]
    [InlineData(1, 7, 3, "", false)]
    [InlineData(1, 0, 3, "", false)]
    public void A_turn_of_luck_reads_as_a_gain_or_a_loss_of_its_attribute(int kind, int attribute, int amount, string line, bool loss)
    {
        Assert.Equal(line, Rewards.LuckLine(kind, attribute, amount));
        Assert.Equal(loss, Rewards.IsLoss(kind, attribute));
    }

    [Theory]
    [InlineData(0, 20, "魅力已是 0，没有再减。")]
    [InlineData(2, 20, "魅力只减了 2，已减到 0。")]
    [InlineData(20, 20, null)]
    [InlineData(-1, 20, null)]
    public void A_loss_paid_short_says_what_it_took(int taken, int amount, string? note)
    {
        Assert.Equal(note != null, Rewards.FellShort(taken, amount));
        if (note != null) Assert.Equal(note, Rewards.ShortLoss("魅力", taken));
    }
}
