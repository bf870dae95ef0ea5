namespace Hanmo.Simulator.Strategies;

/// <summary>
/// Plays to win: the background that leaves the most trait points, talents where the battles
/// test, masters' gifts and level-ups by what the coming battles need, the boss only once the
/// fight is sure. Never masters a skill (it raises nothing). Revives after a lost battle only
/// when told to, and then at most <see cref="RevivalsInARow"/> times for one battle.
/// </summary>
public sealed class SensibleStrategy(Random whims, BattleBook book, bool revives = false) : PlannedPlayer(whims)
{
    /// <summary>A player who has revived this often for one battle and lost again gives it up.</summary>
    public const int RevivalsInARow = 3;

    private const int TalentStep = 10;
    private const int TalentTop = 5;

    private readonly Needs _needs = new(book);

    protected override int Background() =>
        Enumerable.Range(0, Menu.bj_point.Length).OrderBy(b => Menu.bj_point[b]).ThenByDescending(b => Menu.BJ_MONEY[b]).First();

    protected override int[] Talents(int points)
    {
        var levels = new int[Menu.ATTRIBUTE_NUM];
        for (var p = 0; p < points; p++)
        {
            var values = levels.Select(l => l * TalentStep).ToArray();
            var open = Enumerable.Range(0, 6).Where(a => levels[a] < TalentTop).ToList();
            if (open.Count == 0) break;
            var best = open.MaxBy(a => _needs.Worth(values, Needs.Lookahead, Needs.Gain(a, TalentStep)));
            levels[best]++;
        }
        return levels;
    }

    protected override int MasterChoice(int record)
    {
        var d = Game.master_data;
        return Worth(d[2][record], d[3][record]) > Worth(d[0][record], d[1][record]) ? 1 : 0;
    }

    private double Worth(int code, int amount) => code switch
    {
        >= 1 and <= 6 => _needs.Worth(Needs.Gain(code - 1, amount)),
        50 => amount * _needs.PowerWorth(),
        100 => _needs.Worth(Enumerable.Repeat(amount, 6).ToArray()),
        _ => 0,
    };

    protected override int? NextSkill()
    {
        // The first of the best offers, asked at every look at the board, so a loop.
        int? best = null;
        var bestWorth = 0.0;
        for (var s = 0; s < Game.SKILL_NUM; s++)
        {
            if (!SkillShelf.IsOpen(s) || SkillShelf.AtTop(s) || !SkillShelf.Affordable(s)) continue;
            var worth = _needs.Worth(SkillShelf.LevelGain(s)) / Math.Max(1, SkillShelf.LevelCost(s));
            if (best == null || worth.CompareTo(bestWorth) > 0) (best, bestWorth) = (s, worth);
        }
        return best;
    }

    protected override bool Revives(int revivalsSoFar) => revives && revivalsSoFar < RevivalsInARow;

    protected override bool FightsBoss() => book.Wins(BattleBook.Boss, Game.battle_count, Menu.role_value);
}
