namespace Hanmo.Scenes;

/// <summary>
/// The names a line of text never breaks inside: the game's own name, the roles, stances,
/// backgrounds, talent titles, attributes, special abilities and the skills of the skill table.
/// </summary>
public static class WholeNames
{
    public const string GameName = "汉末风云";

    private static readonly string[] Fixed = BuildFixed();

    /// <summary>Every name, the skills of the table as it stands now included.</summary>
    public static IEnumerable<string> All => Fixed.Concat(Game.skill_name.Where(n => n.Length > 1));

    /// <summary>
    /// Where <paramref name="text"/> may not break: element i is true when the characters at i
    /// and i + 1 belong to one name. Null when the text holds no name.
    /// </summary>
    public static bool[]? Joins(string text)
    {
        bool[]? joins = null;
        foreach (var name in All)
            for (var at = text.IndexOf(name, StringComparison.Ordinal); at >= 0; at = text.IndexOf(name, at + 1, StringComparison.Ordinal))
            {
                joins ??= new bool[text.Length];
                for (var i = at; i < at + name.Length - 1; i++) joins[i] = true;
            }
        return joins;
    }

    private static string[] BuildFixed()
    {
        var names = new List<string> { GameName };
        names.AddRange(Menu.RoleNames);
        names.AddRange(Menu.XG_END);
        names.AddRange(Menu.BJ_END);
        names.AddRange(Game.AttributeNames);
        foreach (var title in Menu.TF_INFO) names.Add(title);
        // An ability's text opens with its name: "无暇之将，你不会被刺客暗杀。"
        foreach (var ability in Menu.YN_INFO) names.Add(ability[..ability.IndexOf('，')]);
        return names.Where(n => n.Length > 1).Distinct().ToArray();
    }
}
