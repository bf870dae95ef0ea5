namespace Hanmo.Simulator.Strategies;

/// <summary>
/// Grabs the biggest number in sight: the richest background, every point in the first
/// talents, the larger gift of a master, the cheapest step in the skill book (mastery
/// included), and the boss the moment it shows. Never revives.
/// </summary>
public sealed class GreedyStrategy(Random whims) : PlannedPlayer(whims)
{
    protected override int Background() => Array.IndexOf(Menu.BJ_MONEY, Menu.BJ_MONEY.Max());

    protected override int[] Talents(int points)
    {
        var levels = new int[Menu.ATTRIBUTE_NUM];
        for (var a = 0; a < levels.Length && points > 0; a++)
        {
            levels[a] = Math.Min(5, points);
            points -= levels[a];
        }
        return levels;
    }

    protected override int MasterChoice(int record) => Game.master_data[3][record] > Game.master_data[1][record] ? 1 : 0;

    protected override int? NextSkill()
    {
        var offers = SkillShelf.Open().Where(SkillShelf.Affordable).ToList();
        return offers.Count == 0 ? null : offers.MinBy(SkillShelf.LevelCost);
    }

    protected override bool FightsBoss() => true;
}
