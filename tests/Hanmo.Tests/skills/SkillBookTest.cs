using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Skills;

/// <summary>The board with a small skill table of its own; skills are unlocked through the saved settings.</summary>
public abstract class SkillBookTest : GameTest
{
    protected static readonly string[] Names = ["青锋剑法", "孙子兵法", "纵横之术", "八阵图", "治国策"];

    // One row per column, one entry per skill 0 to 4.
    private static readonly int[][] Columns =
    [
        [1, 2, 3, 4, 5],              // attribute number
        [5, 6, 7, 8, 9],              // gain per level-up
        [10, 20, 30, 40, 50],         // cost of the level-up from level 1
        [4, 5, 6, 7, 8],              // growth of that cost per level
        [100, 110, 120, 130, 140],    // cost of mastery
        [5, 3, 1, 4, 5],              // top level
    ];

    /// <summary>Starts the board; the skill table stays empty until <see cref="FillTable"/>.</summary>
    protected static HeadlessHost StartBoard(params (string Key, int Value)[] saved)
    {
        var settings = new MemorySettings(saved.Select(s => new KeyValuePair<string, int>(s.Key, s.Value)));
        var host = new HeadlessHost(settings, startScene: "Game", assetRoot: SkillSprites.Root);
        host.RunFrames(1);
        return host;
    }

    protected static void FillTable(int records = 5, int columns = 6)
    {
        Game.skill_name.Clear();
        Game.skill_name.AddRange(Names.Take(records));
        Game.skill_data.Clear();
        foreach (var column in Columns.Take(columns)) Game.skill_data.Add(column.Take(records).ToList());
    }

    /// <summary>The board with the table in place and the book open.</summary>
    protected static HeadlessHost OpenBook(params (string Key, int Value)[] saved)
    {
        var host = StartBoard(saved);
        FillTable();
        host.Click("btn_skill");
        return host;
    }

    /// <summary>Opens the book and the detail panel of one skill.</summary>
    protected static HeadlessHost OpenDetail(int skill, params (string Key, int Value)[] saved)
    {
        var host = OpenBook(saved);
        host.Click("skill_layer/btn_skill" + skill);
        return host;
    }

    /// <summary>Saved settings of an unlocked skill at a level.</summary>
    protected static (string, int)[] Learnt(int skill, int level, bool mastered = false) =>
    [
        ("skill_open" + skill, 1),
        ("skill_lv" + skill, level),
        ("skill_read" + skill, mastered ? 1 : 0),
    ];

    protected static (string, int)[] With(int power, params (string, int)[][] parts) =>
        [("power", power), .. parts.SelectMany(p => p)];

    protected static string? Sprite(HeadlessHost host, string path) => host.Node(path).Image!.Sprite;

    protected static int Plays(HeadlessHost host, string source) => host.Engine.SoundLog.Count(s => s.Source == source);
}
