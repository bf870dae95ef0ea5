namespace Hanmo;

/// <summary>
/// The trait points that buy talent levels: the budget of a visit to the menu, what a video
/// adds, when a raise is refused, and what the screens say of them.
/// </summary>
public static class TraitPoints
{
    /// <summary>Points every visit to the menu starts with; a bonus won by video lasts that visit only.</summary>
    public const int Budget = 10;

    /// <summary>Points a video watched to the end on the talent screen adds.</summary>
    public const int PerVideo = 5;

    /// <summary>The highest level a talent reaches.</summary>
    public const int TopLevel = 5;

    /// <summary>"可用特质点数 ：7": the points left, on the background and talent screens.</summary>
    public static string Line(int points) => "可用特质点数 ：" + points;

    /// <summary>Why a talent at this level cannot be raised with these points, or null when it can; a full talent is told first.</summary>
    public static string? Refusal(int level, int points) =>
        level >= TopLevel ? "等级已满！" : points < 1 ? "可用特质点数不足！" : null;

    /// <summary>Over the ability offer: points not spent now are lost with the finished character.</summary>
    public static string Unspent(int points) => $"还有 {points} 点特质点未分配，完成创建后便不能再分配。";
}
