namespace Hanmo;

/// <summary>
/// The numbers a battle is decided by, read before the fight is counted: the sum of the six
/// attributes against the enemy's strength, and the tested attribute (1 to 6, or none below 1)
/// against its requirement.
/// </summary>
public readonly record struct BattleOdds(long Sum, long Enemy, int Tested, int Value, long Need)
{
    /// <summary>
    /// A battle record against the six attributes <paramref name="values"/> after
    /// <paramref name="fought"/> battles: the enemy's strength and the requirement each grow by
    /// their record's growth per battle fought. Added up in 64 bits, where six attributes at the
    /// top of their range cannot wrap round to a sum that loses every battle. A tested attribute
    /// above 0 must be one of the six.
    /// </summary>
    public static BattleOdds Reckon(IReadOnlyList<int> values, int enemy, int enemyGrowth, int tested, int need, int needGrowth, int fought)
    {
        var sum = 0L;
        foreach (var value in values) sum += value;
        return new BattleOdds(sum, enemy + (long)enemyGrowth * fought, tested, tested >= 1 ? values[tested - 1] : 0,
            need + (long)needGrowth * fought);
    }

    /// <summary>The sum must exceed the enemy: an equal sum loses.</summary>
    public bool SumBeats => Sum > Enemy;

    public bool HasTest => Tested >= 1;

    /// <summary>The tested attribute need only reach its requirement.</summary>
    public bool TestPasses => !HasTest || Value >= Need;

    public bool Won => SumBeats && TestPasses;

    public string TestedName => HasTest ? Game.AttributeNames[Tested - 1] : "";

    /// <summary>The battle panel's line on the sum.</summary>
    public string SumLine => $"我方六项之和 {Sum}，敌方战力 {Enemy}";

    /// <summary>The battle panel's line on the tested attribute.</summary>
    public string TestLine => HasTest ? $"考校{TestedName}：我方 {Value}，需达 {Need}" : "此战不考校单项属性";

    /// <summary>Why a lost battle was lost, in one sentence; empty for a won one.</summary>
    public string Reason
    {
        get
        {
            var sum = SumBeats ? "" : $"六项之和 {Sum} 未能胜过敌方战力 {Enemy}";
            var test = TestPasses ? "" : $"{TestedName} {Value} 未达要求 {Need}";
            var both = sum != "" && test != "" ? sum + "；" + test : sum + test;
            return both == "" ? "" : both + "。";
        }
    }
}
