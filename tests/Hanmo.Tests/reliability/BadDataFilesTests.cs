using System.Text;
using Hanmo.Hosting;
using Hanmo.Platform;
using Hanmo.Tests.Assets;
using Hanmo.Tests.Desktop;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Reliability;

/// <summary>
/// The board over an asset folder whose data files are damaged as files get damaged: missing,
/// empty, cut short, with a line break at the end, saved with bare LF, in a Chinese code page or
/// in UTF-16, with a record short of a field. Every event, the battles, the boss and the skill book are
/// opened: none throws, and exactly the events whose table did not load show the data tip.
/// </summary>
public class BadDataFilesTests : GameTest, IDisposable
{
    private const string Battle = "battle_data.csv";
    private const string Luck = "luck_data.csv";
    private const string Master = "master_data.csv";
    private const string Skill = "skill_data.csv";

    /// <summary>The files are read in this order; a file that does not parse stops the ones after it.</summary>
    private static readonly string[] LoadOrder = [Battle, Luck, Master, Skill];

    private static readonly Dictionary<string, string[]> StepsReading = new()
    {
        [Battle] = ["battle", "boss"],
        [Luck] = ["luck"],
        [Master] = ["master"],
        [Skill] = ["box", "book"],
    };

    private readonly TempFolder _assets = new();

    static BadDataFilesTests() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    public void Dispose() => _assets.Dispose();

    /// <summary>What a damaged file leaves the board without.</summary>
    public enum Loss { Nothing, ItsTable, ItsTableAndLater }

    public static TheoryData<string, string, Loss> Damages() => new()
    {
        { "missing", Skill, Loss.ItsTable },
        { "empty", Luck, Loss.ItsTable },
        { "cut in half", Master, Loss.ItsTableAndLater },
        { "final line break", Battle, Loss.ItsTableAndLater },
        { "LF only", Luck, Loss.ItsTable },
        // Read, every name would show as "?": the table is not read at all.
        { "not UTF-8", Skill, Loss.ItsTable },
        { "UTF-16", Master, Loss.ItsTable },
        { "short record", Battle, Loss.ItsTableAndLater },
    };

    private static byte[] Damage(string damage, string text) => damage switch
    {
        "empty" => [],
        "cut in half" => Encoding.UTF8.GetBytes(text)[..(Encoding.UTF8.GetByteCount(text) / 2)],
        "final line break" => Encoding.UTF8.GetBytes(text + "\r\n"),
        "LF only" => Encoding.UTF8.GetBytes(text.Replace("\r\n", "\n")),
        "not UTF-8" => Encoding.GetEncoding("GB18030").GetBytes(text),
        "UTF-16" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(text)],
        "short record" => Encoding.UTF8.GetBytes(string.Join("\r\n",
            text.Split("\r\n").Select((line, i) => i == 2 ? line[..line.LastIndexOf(',')] : line))),
        _ => throw new ArgumentException(damage),
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void Every_event_opens_or_shows_the_data_tip_and_none_throws(string damage, string file, Loss loss)
    {
        var xml = Path.Combine(_assets.Path, "GameData", "xml");
        Directory.CreateDirectory(xml);
        Directory.CreateSymbolicLink(Path.Combine(_assets.Path, "sprites"), Path.Combine(RepoPaths.AssetDir, "sprites"));
        foreach (var f in LoadOrder)
        {
            var shipped = Path.Combine(RepoPaths.AssetDir, "GameData", "xml", f);
            if (f != file) File.Copy(shipped, Path.Combine(xml, f));
            else if (damage != "missing") File.WriteAllBytes(Path.Combine(xml, f), Damage(damage, File.ReadAllText(shipped)));
        }
        var adverts = new ScriptedAdverts { VideoReady = true, VideoEnds = VideoResult.Finished };
        var host = new HeadlessHost(new MemorySettings([new("select_step", 1), new("role_value0", 60)]),
            assetRoot: _assets.Path, startScene: "Game", adverts: _ => adverts.Services);
        host.RunFrames(10);

        var tips = new BoardTour(host).Run().Tips;

        var unloaded = loss switch
        {
            Loss.ItsTableAndLater => LoadOrder.SkipWhile(f => f != file).ToArray(),
            Loss.ItsTable => [file],
            _ => [],
        };
        var expected = StepsReading.Where(s => unloaded.Contains(s.Key)).SelectMany(s => s.Value).ToHashSet();
        foreach (var (step, tip) in tips)
            Assert.True(tip == (expected.Contains(step) ? TableCheck.DataTip : null),
                $"{damage} {file}: {step} ended on the tip \"{tip}\"");
        Assert.Equal(7, tips.Count);
    }
}
