namespace Hanmo;

/// <summary>What the talent screen says of a talent at its level.</summary>
public static class TalentTitle
{
    /// <summary>What a talent with no point in it reads.</summary>
    public const string NotOpened = "未开启";

    /// <summary>"等级2，名将" for force at level 2; <see cref="NotOpened"/> at level 0.</summary>
    public static string Label(int talent, int level) =>
        level == 0 ? NotOpened : "等级" + level + "，" + Menu.TF_INFO[talent, level - 1];
}
