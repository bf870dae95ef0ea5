using Hanmo.Platform;

namespace Hanmo;

// The fixed texts of character creation, the trait-point costs and start money.
public partial class Menu
{
    public static readonly string[] ROEL_INFO =
    [
        "没落皇族，现为平民身份，一切需要从头开始。",
        "好游侠，红脸长髯，相貌不凡。",
        "性格暴躁，威猛无双。",
        "素有卧龙的名号，才智过人。",
    ];

    /// <summary>What each role is called: under its card, and on the title when its character is saved.</summary>
    public static readonly string[] RoleNames = ["皇族之后", "红脸游侠", "无双猛将", "卧龙"];

    public static readonly string[] XG_INFO =
    [
        "积极的拥立汉朝，欲凭自己的能力匡扶汉室!",
        "认为汉朝气数未尽，自己还可以辅助汉朝",
        "中庸无为者，处世不偏不倚。凡事顺其自然，但求明哲保身。",
        "叛逆处世者，欲取天下而代之。",
        "世间唯我者，凌弱者，伐异己，乱舞天下。",
    ];

    public static readonly string[] XG_END = ["拥汉", "辅汉", "中庸", "篡汉", "乱舞"];

    public static readonly string[] BJ_END = ["孤儿", "农户之家", "商贾之家", "名仕之家", "官宦之家", "皇亲国戚"];

    public static readonly string[] BJ_INFO =
    [
        "消耗点数0，家庭对你没有任何帮助，初始金钱为0。",
        "消耗点数1，出身农户，身强体壮，小幅降低疾病概率，初始金钱50。",
        "消耗点数2，出身商贾，锦衣玉食，大大降低疾病概率，初始金钱500。",
        "消耗点数3，出身名门，阅读领悟能力额外增加，初始金钱500。",
        "消耗点数4，出身官宦，结交能力额外增加，初始金钱1000。",
        "消耗点数5，皇室身份，结交能力额外增加，开启皇城内院隐藏内容。",
    ];

    /// <summary>Trait points each background costs.</summary>
    public static readonly int[] bj_point = [0, 1, 2, 3, 4, 5];

    /// <summary>Money a finished character starts with, by background.</summary>
    public static readonly int[] BJ_MONEY = [0, 50, 500, 500, 1000, 2000];

    /// <summary>Talent titles: row = attribute index, column = level − 1.</summary>
    public static readonly string[,] TF_INFO =
    {
        { "大将", "名将", "勇将", "飞将", "神将" },
        { "谋己", "谋人", "谋兵", "谋国", "谋天下" },
        { "亲和之资", "气宇不凡", "风度翩翩", "英姿飒爽", "天人" },
        { "十夫长", "百夫长", "千夫长", "中军统领", "军团统领" },
        { "农业", "商业", "文化", "外交", "政策" },
        { "琴棋书画", "一任自然", "医相星卜", "天工开物", "占星造化" },
    };

    public static readonly string[] YN_INFO =
    [
        "无暇之将，你不会被刺客暗杀。",
        "梦境中人，你的魅力满级,战败也不会被杀。",
        "聪颖绝世，资质聪颖的你,可以学习一切高端兵法。",
        "金刚之体，战斗中你不会受伤。",
    ];

    /// <summary>The one-sentence description of the current character; a saved index out of range is logged.</summary>
    public static string getStrZZ()
    {
        var (text, outOfRange) = SummarySentence.Compose(role_index, xg_index, bj_index, yn_index, tf_level);
        foreach (var key in outOfRange) GameLog.Warning($"summary: saved {key} is out of range; the nearest valid entry is used");
        return text;
    }
}
