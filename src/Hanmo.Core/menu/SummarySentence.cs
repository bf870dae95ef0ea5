using System.Text;

namespace Hanmo;

/// <summary>
/// The one sentence that sums a character up: its role, stance and background, the title of
/// every talent with a point in it in talent order, and its special ability or a full stop. A
/// saved index outside its table takes the nearest valid entry and is named among the
/// out-of-range ones, so a damaged save never breaks the summary.
/// </summary>
public static class SummarySentence
{
    public static (string Text, IReadOnlyList<string> OutOfRange) Compose(int role, int stance, int background, int ability,
        IReadOnlyList<int> talents)
    {
        var outOfRange = new List<string>();
        var topLevel = Menu.TF_INFO.GetLength(1);
        var titles = new StringBuilder();
        for (var i = 0; i < talents.Count; i++)
        {
            var level = Math.Min(talents[i], topLevel);
            if (level >= 1) titles.Append(Menu.TF_INFO[i, level - 1]).Append('，');
        }
        var yn = Math.Min(ability, Menu.YN_INFO.Length);
        var ending = yn <= 0 ? "。" : Menu.YN_INFO[yn - 1];
        if (talents.Any(l => l > topLevel)) outOfRange.Add("tf_level");
        if (ability > Menu.YN_INFO.Length) outOfRange.Add("yn_index");
        var text = "你是" + Pick(Menu.ROEL_INFO, role, "role_index", outOfRange)
            + "你拥有" + Pick(Menu.XG_END, stance, "xg_index", outOfRange)
            + "的性格。你是" + Pick(Menu.BJ_END, background, "bj_index", outOfRange)
            + "。你拥有" + titles + ending;
        return (text, outOfRange);
    }

    private static string Pick(string[] table, int index, string key, List<string> outOfRange)
    {
        var clamped = Math.Clamp(index, 0, table.Length - 1);
        if (clamped != index) outOfRange.Add(key);
        return table[clamped];
    }
}
