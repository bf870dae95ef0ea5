namespace Hanmo;

/// <summary>
/// What a master's gift and a turn of luck come to, in the words of the reward panel. A gift's
/// code up to 49 is an attribute number (only 1 to 6 exist), 50 is cultivation and 100 all six
/// attributes; a turn of luck of kind 0 gains, of kind 1 loses its amount on one attribute. Any
/// other code or kind changes nothing and is reported by no line.
/// </summary>
public static class Rewards
{
    public const int AttributeCodeLast = 49;
    public const int PowerCode = 50;
    public const int AllAttributesCode = 100;

    public const int LuckGain = 0;
    public const int LuckLoss = 1;

    /// <summary>"武力 + 3", "修为 + 10" or "全属性 + 2"; empty for a code that gives nothing.</summary>
    public static string GiftLine(int code, int amount)
    {
        if (Game.IsAttribute(code)) return Game.AttributeNames[code - 1] + " + " + Game.Num(amount);
        if (code == AllAttributesCode) return "全属性 + " + Game.Num(amount);
        if (code == PowerCode) return "修为 + " + Game.Num(amount);
        return "";
    }

    /// <summary>A turn of luck that takes from an attribute.</summary>
    public static bool IsLoss(int kind, int attribute) => kind == LuckLoss && Game.IsAttribute(attribute);

    /// <summary>"魅力 - 3" for a loss, "魅力 + 3" for a gain; empty for a kind or an attribute that does not exist.</summary>
    public static string LuckLine(int kind, int attribute, int amount)
    {
        if (!Game.IsAttribute(attribute) || kind is not (LuckGain or LuckLoss)) return "";
        var sign = kind == LuckLoss ? " - " : " + ";
        return Game.AttributeNames[attribute - 1] + sign + Game.Num(amount);
    }

    /// <summary>
    /// Whether a loss of <paramref name="amount"/> could not be paid in full, the attribute
    /// having given only <paramref name="taken"/> before it stopped at 0 (-1: not known).
    /// </summary>
    public static bool FellShort(int taken, int amount) => taken >= 0 && taken < amount;

    /// <summary>"魅力已是 0，没有再减。", or "魅力只减了 2，已减到 0。"</summary>
    public static string ShortLoss(string attribute, int taken) =>
        taken == 0 ? attribute + "已是 0，没有再减。" : attribute + "只减了 " + Game.Num(taken) + "，已减到 0。";
}
