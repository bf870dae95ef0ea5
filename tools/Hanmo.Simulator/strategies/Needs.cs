namespace Hanmo.Simulator.Strategies;

/// <summary>
/// How much a gain of attributes is worth to a player who means to win the battles a few
/// fights ahead: closing the gap to an enemy's strength or to a tested requirement counts most,
/// any point of the sum still counts a little.
/// </summary>
public sealed class Needs(BattleBook book)
{
    /// <summary>Battles ahead that the player plans for.</summary>
    public const int Lookahead = 3;

    private const double AnyPoint = 0.5;
    private const double SumGap = 2;
    private const double TestGap = 3;

    /// <summary>Worth of cultivation while no skill can take it.</summary>
    private const double StoredPower = 0.5;

    public double Worth(IReadOnlyList<int> values, int fought, IReadOnlyList<int> gain)
    {
        var sum = Sum(values);
        var gained = Sum(gain);
        var worth = AnyPoint * gained;
        for (var b = 0; b <= BattleBook.Boss; b++)
        {
            var weight = b == BattleBook.Boss ? 1 : book.Share(b);
            worth += weight * SumGap * Math.Min(gained, Math.Max(0, book.Enemy(b, fought) + 1 - sum));
            var t = book.Tested(b);
            if (t >= 0) worth += weight * TestGap * Math.Min(gain[t], Math.Max(0, book.Need(b, fought) - values[t]));
        }
        return worth;
    }

    /// <summary>Worth now, planning for the battles a few fights ahead.</summary>
    public double Worth(IReadOnlyList<int> gain) => Worth(Menu.role_value, Game.battle_count + Lookahead, gain);

    /// <summary>Worth of one point of cultivation: what the best level-up on offer turns it into.</summary>
    public double PowerWorth()
    {
        var best = StoredPower;
        for (var s = 0; s < Game.SKILL_NUM; s++)
            if (SkillShelf.IsOpen(s) && !SkillShelf.AtTop(s)) best = Math.Max(best, Worth(SkillShelf.LevelGain(s)) / SkillShelf.LevelCost(s));
        return best;
    }

    // Asked for every button of every look at the board: a loop, not an enumerator.
    private static int Sum(IReadOnlyList<int> values)
    {
        var sum = 0;
        for (var i = 0; i < values.Count; i++) sum += values[i];
        return sum;
    }

    public static int[] Gain(int attribute, int amount)
    {
        var gain = new int[Menu.ATTRIBUTE_NUM];
        gain[attribute] = amount;
        return gain;
    }
}
