namespace Hanmo.Tests.Board;

/// <summary>Small data tables for the board's events and battles, written straight into the game's lists.</summary>
public static class EventsTables
{
    public static readonly string[] Skills = ["青锋剑法", "孙子兵法", "纵横之术", "八阵图", "治国策"];

    /// <summary>
    /// Fills all four tables. Master r teaches attribute r + 1 (by 2) or 10 cultivation; luck 0
    /// gains 4 force, luck 1 costs 20 charm, the others gain 2 intellect.
    /// </summary>
    public static void FillAll()
    {
        Fill(Game.skill_name, Game.skill_data, Skills.Length, 6, r => Skills[r], (c, r) => 1);
        Fill(Game.master_info, Game.master_data, 5, 4, r => "隐士" + r + "曰：且听我一言。",
            (c, r) => c switch { 0 => r + 1, 1 => 2, 2 => 50, _ => 10 });
        Game.master_btn0.Clear();
        Game.master_btn1.Clear();
        for (var r = 0; r < 5; r++)
        {
            Game.master_btn0.Add("习武" + r);
            Game.master_btn1.Add("悟道" + r);
        }
        Fill(Game.luck_info, Game.luck_data, 7, 3, r => "运势" + r, (c, r) => c == 0 ? 0 : 2);
        SetLuck(0, 0, 1, 4);
        SetLuck(1, 1, 3, 20);
        Fill(Game.battle_info, Game.battle_data, 3, 7, r => "战报" + r, (c, r) => 0);
        SetBattle(0, 10, 5, 0, 0, 0, 40, 3);
        SetBattle(1, 20, 10, 1, 15, 5, 100, 6);
        SetBattle(2, 100, 0, 4, 30, 0, 0, 50);
    }

    public static void SetMaster(int record, int code0, int amount0, int code1, int amount1) =>
        Set(Game.master_data, record, code0, amount0, code1, amount1);

    public static void SetLuck(int record, int kind, int attribute, int amount) =>
        Set(Game.luck_data, record, kind, attribute, amount);

    /// <summary>Enemy base and growth, tested attribute, requirement base and growth, encounter threshold, reward.</summary>
    public static void SetBattle(int record, int enemy, int enemyGrowth, int tested, int need, int needGrowth,
        int threshold, int reward) =>
        Set(Game.battle_data, record, enemy, enemyGrowth, tested, need, needGrowth, threshold, reward);

    private static void Set(List<List<int>> columns, int record, params int[] values)
    {
        for (var c = 0; c < values.Length; c++) columns[c][record] = values[c];
    }

    private static void Fill(List<string> texts, List<List<int>> columns, int records, int columnCount,
        Func<int, string> text, Func<int, int, int> value)
    {
        texts.Clear();
        columns.Clear();
        for (var r = 0; r < records; r++) texts.Add(text(r));
        for (var c = 0; c < columnCount; c++)
            columns.Add(Enumerable.Range(0, records).Select(r => value(c, r)).ToList());
    }
}
