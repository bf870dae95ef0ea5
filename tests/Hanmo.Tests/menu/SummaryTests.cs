/*
 * Checks the sentence that Menu.getStrZZ builds to describe a character from the menu's static
 * indices and talent levels. Character puts a case into those statics, getStrZZ reads them, and
 * the text is compared whole, punctuation included. One table holds valid characters, which must
 * log nothing; the other holds a single out-of-range value per case, which must be clamped and
 * logged as one warning naming the field.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Menu;

using Menu = Hanmo.Menu;

public class SummaryTests : GameTest
{
    /// <summary>
    /// The fixed part of the sentence up to where the talent titles begin, for role 0, stance 0 and
    /// background 0. With no talents and no ability only the full stop follows it.
    /// </summary>
    private const string Orphan = "你是没落皇族，现为平民身份，一切需要从头开始。你拥有拥汉的性格。你是孤儿。你拥有";
    private const string Merchant = "你是没落皇族，现为平民身份，一切需要从头开始。你拥有辅汉的性格。你是商贾之家。你拥有";

    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// xUnit builds a new instance for each case, so every case logs into an empty sink of its own.
    /// </summary>
    public SummaryTests() => GameLog.Sink = _log;

    private static void Character(int role, int stance, int background, int ability, params int[] talents)
    {
        Menu.role_index = role;
        Menu.xg_index = stance;
        Menu.bj_index = background;
        Menu.yn_index = ability;
        // Copies into the menu's existing array in place. A case has to give all six levels,
        // because a shorter list would leave the remaining levels as they were.
        talents.CopyTo(Menu.tf_level, 0);
    }

    public static TheoryData<string, int, int, int, int, int[], string> Sentences => new()
    {
        { "titles keep their comma before the full stop", 0, 1, 2, 0, [2, 0, 0, 0, 0, 1], Merchant + "名将，琴棋书画，。" },
        { "an ability ends the sentence", 0, 1, 2, 4, [2, 0, 0, 0, 0, 1], Merchant + "名将，琴棋书画，金刚之体，战斗中你不会受伤。" },
        { "no talents and no ability", 0, 0, 0, 0, [0, 0, 0, 0, 0, 0], Orphan + "。" },
        { "level 5 takes the last title, level 1 the first", 0, 0, 0, 0, [5, 0, 0, 0, 0, 1], Orphan + "神将，琴棋书画，。" },
        { "ability 1 follows the last title's comma", 0, 0, 0, 1, [0, 0, 0, 3, 0, 0], Orphan + "千夫长，无暇之将，你不会被刺客暗杀。" },
        { "titles stand in talent order", 3, 4, 5, 2, [1, 2, 3, 4, 5, 5],
            "你是素有卧龙的名号，才智过人。你拥有乱舞的性格。你是皇亲国戚。你拥有大将，谋人，风度翩翩，中军统领，政策，占星造化，"
            + "梦境中人，你的魅力满级,战败也不会被杀。" },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void Summary_sentence_is_built_from_the_character(string name, int role, int stance, int background,
        int ability, int[] talents, string expected)
    {
        Character(role, stance, background, ability, talents);
        // Assert.True is used instead of Assert.Equal so that a failure reports the case's name.
        Assert.True(expected == Menu.getStrZZ(), name);
        Assert.Empty(_log.Lines);
    }

    public static TheoryData<string, int, int, int, int, int[], string> Damaged => new()
    {
        { "role_index", 7, 0, 0, 0, [0, 0, 0, 0, 0, 0], "你是素有卧龙的名号，才智过人。你拥有拥汉的性格。你是孤儿。你拥有。" },
        { "xg_index", 0, -3, 0, 0, [0, 0, 0, 0, 0, 0], Orphan + "。" },
        { "bj_index", 0, 0, 6, 0, [0, 0, 0, 0, 0, 0], "你是没落皇族，现为平民身份，一切需要从头开始。你拥有拥汉的性格。你是皇亲国戚。你拥有。" },
        { "yn_index", 0, 0, 0, 9, [0, 0, 0, 0, 0, 0], Orphan + "金刚之体，战斗中你不会受伤。" },
        { "tf_level", 0, 0, 0, 0, [0, 0, 0, 0, 0, 8], Orphan + "占星造化，。" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Summary_of_an_out_of_range_save_takes_the_nearest_entry_and_warns(string key, int role, int stance,
        int background, int ability, int[] talents, string expected)
    {
        Character(role, stance, background, ability, talents);

        Assert.Equal(expected, Menu.getStrZZ());
        // Exactly one warning, naming the damaged field. For instance a tf_level of 8 is read as
        // 5, the last title, and a stance of -3 as 0, the first.
        var warning = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(key, warning.Line);
    }
}
