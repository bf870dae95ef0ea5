namespace Hanmo;

/// <summary>
/// What the next press of a skill's button buys and costs. Below its top level a skill levels up,
/// for its first cost plus its growth for every level above 1; at the top (or above it, in a
/// damaged save) the press masters it for its mastery cost instead. Each cost may be met exactly.
/// </summary>
public readonly record struct SkillPrice(int Level, int Top, int FirstCost, int CostGrowth, int MasteryCost)
{
    /// <summary>The cost of the level-up from <see cref="Level"/>, in the save's 32-bit arithmetic.</summary>
    public int LevelCost => unchecked(FirstCost + CostGrowth * (Level - 1));

    /// <summary>The press raises a level; otherwise it masters the skill.</summary>
    public bool LevelsUp => Level < Top;

    public int Cost => LevelsUp ? LevelCost : MasteryCost;

    public bool PaidBy(int power) => power >= Cost;
}
