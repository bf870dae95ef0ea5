using System.Text;
using System.Text.RegularExpressions;
using Hanmo.Desktop.Rendering;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Scenes;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Desktop;

using Menu = Hanmo.Menu;

/// <summary>
/// Every Chinese text the game has, from its code and its data tables, set at every width and
/// size a wrapping label of either scene is drawn at in either arrangement and at every text
/// size the player may choose, and in a note: no
/// line starts with a closing mark or ends on an opening one, no paragraph ends on one lone
/// character or number, a name that fits is never split, and centred lines come out balanced.
/// </summary>
public class LineBreakingTests : GameTest
{
    /// <summary>Chinese and full-width marks one em wide, Latin letters and digits half of one, as the body face sets them.</summary>
    private static Func<Rune, float> Measure(float size) => r => r.IsAscii ? size / 2 : size;

    /// <summary>
    /// A box narrower than this many characters holds a caption or a number, never a sentence
    /// that wraps: the caption tests keep those on one line.
    /// </summary>
    private const float LeastEms = 6;

    [Fact]
    public void Every_text_breaks_well_at_every_width_it_is_drawn_at()
    {
        var boxes = DrawnBoxes();
        var texts = Texts();
        var names = WholeNames.All.ToArray();
        var faults = new List<string>();
        foreach (var text in texts)
            foreach (var (width, size, balanced) in boxes)
            {
                var measure = Measure(size);
                if (text.EnumerateRunes().Sum(measure) <= width) continue;
                var lines = TextLayout.Lines(text, width, wrap: true, measure, balanced);
                var fault = Fault(text, lines, width, measure, balanced, names);
                if (fault != null) faults.Add($"{fault} at {width}/{size}: {string.Join(" | ", lines)}");
            }

        Assert.True(texts.Count > 200 && boxes.Count > 20, $"{texts.Count} texts, {boxes.Count} boxes");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(40)));
    }

    private static string? Fault(string text, List<string> lines, float width, Func<Rune, float> measure, bool balanced,
        string[] names)
    {
        float W(string line) => line.EnumerateRunes().Sum(measure);
        for (var i = 1; i < lines.Count; i++)
        {
            if (lines[i].Length > 0 && TextLayout.IsClosing(Rune.GetRuneAt(lines[i], 0))) return "a line starts with a closing mark";
            if (lines[i - 1].Length > 1 && TextLayout.IsOpening(new Rune(lines[i - 1][^1]))) return "a line ends on an opening mark";
        }
        var last = lines[^1].TrimEnd();
        var head = new string(last.Reverse().SkipWhile(c => TextLayout.IsClosing(new Rune(c))).Reverse().ToArray());
        if (lines.Count > 1 && (head.Length == 1 || (head.Length > 0 && head.All(char.IsAsciiDigit))))
            return "the last line is one lone character or number";
        foreach (var name in names)
        {
            if (W(name) > width) continue;
            var inText = Regex.Matches(text, Regex.Escape(name)).Count;
            var inLines = lines.Sum(l => Regex.Matches(l, Regex.Escape(name)).Count);
            if (inLines < inText) return $"{name} is split";
        }
        // Centred lines are balanced: two read as two near halves, not a full line and a scrap. (A
        // list of names, each whole with its mark, may leave a shorter line in the middle of a longer text.)
        if (balanced && lines.Count == 2 && W(lines[1]) < W(lines[0]) / 2) return "two lines are not halves";
        return null;
    }

    /// <summary>Every width and size a wrapping label is drawn at, in both scenes and both arrangements, at every text size, and the notes'.</summary>
    private static HashSet<(float Width, float Size, bool Balanced)> DrawnBoxes()
    {
        // The notes' widest line grows with the text size as their letters do.
        var boxes = EveryShape.TextSizes.Select(t => (440 * t / 100f, Theme.SmallSize * t / 100f, true)).ToHashSet();
        foreach (var scene in new[] { MenuScene.Name, GameScene.Name })
            foreach (var arrangement in EveryShape.Arrangements)
            {
                GameState.ResetAll();
                var host = new HeadlessHost(startScene: scene);
                host.RunFrames(2);
                EveryShape.Apply(host, arrangement, 100);
                foreach (var root in host.Engine.DrawRoots())
                    foreach (var n in root.SelfAndDescendants())
                        if (n.Label is { Wrap: true } label)
                            foreach (var scale in EveryShape.TextSizes)
                                if (n.Size.X >= label.FontSize * scale / 100f * LeastEms)
                                    boxes.Add((n.Size.X, label.FontSize * scale / 100f, label.Align == TextAlign.Center));
            }
        return boxes;
    }

    /// <summary>The Chinese texts of the code (each literal, its holes left out) and of the data tables, and the composed ones.</summary>
    private static List<string> Texts()
    {
        var texts = new HashSet<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoPaths.Root, "src"), "*.cs", SearchOption.AllDirectories))
            foreach (var literal in GameText.Literals(File.ReadAllText(file)))
                texts.Add(Regex.Replace(literal, @"\{[^{}]*\}", "").Replace("\\n", "\n"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepoPaths.AssetDir, "GameData", "xml"), "*.csv"))
            foreach (var line in File.ReadAllLines(file))
                texts.UnionWith(line.Split(','));
        for (var i = 0; i < 6; i++)
        {
            texts.Add(HoverTips.Attribute(i));
            texts.Add(HoverTips.Background(i));
        }
        for (var i = 0; i < Menu.YN_INFO.Length; i++) texts.Add(HoverTips.Ability(i));
        for (var role = 0; role < 4; role++)
        {
            GameState.ResetAll();
            Menu.role_index = role;
            Menu.xg_index = role;
            Menu.bj_index = role + 1;
            Menu.yn_index = role + 1;
            for (var t = 0; t < 6; t++) Menu.tf_level[t] = (t + role) % 6;
            texts.Add(Menu.getStrZZ());
        }
        return texts.SelectMany(t => t.Split('\n')).Where(t => t.Any(c => c >= '\u4e00' && c <= '\u9fff')).Distinct().ToList();
    }
}
