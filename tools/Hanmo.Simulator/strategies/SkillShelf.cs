namespace Hanmo.Simulator.Strategies;

/// <summary>The skills as the skill book shows them: which are open, what the next step costs and gives.</summary>
public static class SkillShelf
{
    public static IEnumerable<int> Open() => Enumerable.Range(0, Game.SKILL_NUM).Where(IsOpen);

    public static bool IsOpen(int s) => Game.skill_open[s] == 1;

    public static bool AtTop(int s) => Game.skill_lv[s] >= Game.skill_data[5][s];

    public static bool Mastered(int s) => Game.skill_read[s] == 1;

    /// <summary>The cost of the next level-up, or of mastery at the top level.</summary>
    public static int LevelCost(int s) =>
        AtTop(s) ? Game.skill_data[4][s] : Game.skill_data[2][s] + Game.skill_data[3][s] * (Game.skill_lv[s] - 1);

    public static int[] LevelGain(int s) => Needs.Gain(Game.skill_data[0][s] - 1, Game.skill_data[1][s]);

    public static bool Affordable(int s) => !Mastered(s) && Game.power >= LevelCost(s);
}
