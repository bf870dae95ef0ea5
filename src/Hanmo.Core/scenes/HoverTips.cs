namespace Hanmo.Scenes;

/// <summary>The short texts that appear when the pointer rests on a part of the screen.</summary>
public static class HoverTips
{
    public const string Power = "修为：交战获胜与每走完一圈所得，可在技能书中升级、精通技能。";
    public const string Money = "银子：起始银子由出身而定；技能全部学会后，奇遇宝箱改赠银子 50。";
    public const string Turn = "回合：走完一圈棋盘为一回合；五个回合之后首领现身。";
    public const string StartCell = "起点：回到这里即走完一圈，修为 +1，棋盘重新布置。";
    public const string LockedSkill = "尚未学会：在奇遇格看视频开启宝箱，可随机学得一门技能。";

    /// <summary>What attribute <paramref name="index"/> (0 to 5) does and what changes it.</summary>
    public static string Attribute(int index)
    {
        var name = Game.AttributeNames[index];
        return $"{name}：天赋每级 10 点，高人、运势与技能可增减。交战时六项之和须胜过敌方，有的战事另考{name}。";
    }

    /// <summary>What special ability <paramref name="index"/> (0 to 3) is, one of the four a video may bring.</summary>
    public static string Ability(int index) => "可能获得的异能：" + Menu.YN_INFO[index];

    /// <summary>What an event cell of this kind holds; null for the plain cells.</summary>
    public static string? Cell(int kind) => kind switch
    {
        1 => "奇遇：古道宝箱，看完视频方可开启，学得一门新技能；技能全部学会后改得银子 50。",
        2 => "高人：名士指点，二者择一，可得属性或修为。",
        3 => "运势：吉凶难料，某项属性或增或减。",
        4 => "交战：六项属性之和胜过敌方即胜，得修为；战败可重新开始或看视频复活。",
        _ => null,
    };

    /// <summary>A background's cost in trait points and the money it starts with.</summary>
    public static string Background(int index) =>
        $"{Menu.BJ_END[index]}：花费特质点 {Menu.bj_point[index]}，起始银子 {Menu.BJ_MONEY[index]}";

    /// <summary>What a skill of the book raises, from the skill table; a locked one says how it is learnt.</summary>
    public static string Skill(int index)
    {
        if (Game.skill_open[index] != 1) return LockedSkill;
        if (Game.skill_name.Count <= index || Game.skill_data.Count < 6 || Game.skill_data[5].Count <= index)
            return "";
        var attribute = Game.skill_data[0][index] - 1;
        var name = Game.IsAttribute(attribute + 1) ? Game.AttributeNames[attribute] : "属性";
        return $"{Game.skill_name[index]}：每升一级{name} +{Game.skill_data[1][index]}，最高 {Game.skill_data[5][index]} 级，满级后可精通。";
    }
}
