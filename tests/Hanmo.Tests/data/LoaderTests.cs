/*
 * Runs the board's table loader against files held in memory and checks where it looks, in what
 * order it reads and what each failure leaves behind. StartEngine sets up the log, platform and
 * data path, readCSV begins the load, and Frames lets the engine carry it on from file to file.
 * The results land in static tables on Game, so some tests first put old entries there to see
 * which tables a load touched.
 */
using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Data;

public class LoaderTests : GameTest
{
    /// <summary>
    /// Matches StartEngine's defaults: the data path "/data" on platform Other gives this folder.
    /// </summary>
    private const string Base = "file:///data/GameData/xml/";
    /// <summary>
    /// One text and seven numbers per record, stored by column: column 5 takes the sixth number of
    /// each record, giving 6, 13, 20.
    /// </summary>
    private const string Battle = "h,a,b,c,d,e,f,g\r\n贼,1,2,3,4,5,6,7\r\n黄巾,8,9,10,11,12,13,14\r\n董卓,15,16,17,18,19,20,21";
    private const string Luck = "h,a,b,c\r\n得,0,1,5\r\n失,1,2,3";
    /// <summary>
    /// Fields 2, 3 and 4 are the texts and the numbers begin at field 5, so these nine fields make
    /// four columns. The id and the name go into none of the tables checked here.
    /// </summary>
    private const string Master = "id,name,words,b0,b1,c0,n0,c1,n1\r\n1,水镜,言,问兵,问心,2,5,50,3";
    private const string Skill = "h,a,b,c,d,e,f\r\n剑,1,5,2,1,10,5";

    private readonly MemoryLogSink _log = new();

    /// <summary>
    /// Adding a location again replaces its text, which is how tests swap in one odd file.
    /// </summary>
    private static MemoryFiles AllFour() => new MemoryFiles()
        .Add(Base + "battle_data.csv", Battle).Add(Base + "luck_data.csv", Luck)
        .Add(Base + "master_data.csv", Master).Add(Base + "skill_data.csv", Skill);

    /// <summary>
    /// Has to run before readCSV, which is given no engine yet reads from the files of the one made
    /// here.
    /// </summary>
    private Engine StartEngine(MemoryFiles files, RuntimePlatform platform = RuntimePlatform.Other, string dataPath = "/data")
    {
        GameLog.Sink = _log;
        return new Engine(new MemorySettings(), files) { Platform = platform, DataPath = dataPath };
    }

    /// <summary>What a previous visit to the board left in every table.</summary>
    private static void LeaveOldTables()
    {
        // Neither this text nor a column of -1 occurs in the test files, so finding them after a
        // load means the table was left alone.
        foreach (var texts in new[] { Game.battle_info, Game.luck_info, Game.master_info, Game.master_btn0, Game.master_btn1, Game.skill_name })
            texts.Add("旧");
        foreach (var columns in new[] { Game.battle_data, Game.luck_data, Game.master_data, Game.skill_data })
            columns.Add([-1]);
    }

    private static void Frames(Engine engine, int n)
    {
        for (var i = 0; i < n; i++) engine.Frame(1f / 60);
    }

    [Theory]
    [InlineData(RuntimePlatform.Other, "/home/p/assets", "file:///home/p/assets/GameData/xml/battle_data.csv")]
    [InlineData(RuntimePlatform.IPhone, "/var/app/Data", "/var/app/Data/Raw/xml/battle_data.csv")]
    [InlineData(RuntimePlatform.Android, "/data/app/base.apk", "jar:file:///data/app/base.apk!/assets/xml/battle_data.csv")]
    public void The_first_request_is_made_at_once_from_the_platform_location(RuntimePlatform platform, string dataPath, string expected)
    {
        var files = new MemoryFiles();
        StartEngine(files, platform, dataPath);

        // No frame is run afterwards, so the request must be made inside this call.
        new Game().readCSV();

        Assert.Equal([expected], files.Requested);
    }

    [Fact]
    public void Files_are_read_one_after_another_and_fill_every_table()
    {
        // With the second file held back, five frames must not bring a third request: a file is
        // asked for only when the one before it is done.
        var files = AllFour().Hold(Base + "luck_data.csv");
        var engine = StartEngine(files);

        new Game().readCSV();
        Frames(engine, 5);
        Assert.Equal([Base + "battle_data.csv", Base + "luck_data.csv"], files.Requested);

        files.Requests[1].Complete(Luck);
        Frames(engine, 5);

        Assert.Equal(["battle_data.csv", "luck_data.csv", "master_data.csv", "skill_data.csv"],
            files.Requested.Select(l => l[Base.Length..]));
        Assert.Equal(["贼", "黄巾", "董卓"], Game.battle_info);
        Assert.Equal(7, Game.battle_data.Count);
        Assert.Equal([6, 13, 20], Game.battle_data[5]);
        Assert.Equal([1, 2], Game.luck_data[1]);
        Assert.Equal(["言"], Game.master_info);
        Assert.Equal(["问兵"], Game.master_btn0);
        Assert.Equal(["问心"], Game.master_btn1);
        Assert.Equal([[2], [5], [50], [3]], Game.master_data);
        Assert.Equal(["剑"], Game.skill_name);
        Assert.Equal([[1], [5], [2], [1], [10], [5]], Game.skill_data);
        Assert.DoesNotContain(_log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_master_file_of_five_fields_or_fewer_builds_no_columns()
    {
        // Five fields less the five before the numbers leave zero columns, while the texts are
        // still read.
        var engine = StartEngine(AllFour().Add(Base + "master_data.csv", "id,name,words,b0,b1\r\n任意,内容,言,问兵,问心"));

        new Game().readCSV();
        Frames(engine, 5);

        Assert.Empty(Game.master_data);
        Assert.Equal(["言"], Game.master_info);
    }

    [Fact]
    public void A_request_still_unfinished_when_resumed_leaves_its_table_and_the_load_goes_on()
    {
        StartEngine(AllFour().Hold(Base + "battle_data.csv"));
        LeaveOldTables();

        // Steps the load by hand instead of through the engine, which makes it possible to resume
        // it while the battle request is still pending.
        var steps = Game.ReadTxt("file:///data/GameData");
        Assert.True(steps.MoveNext());
        while (steps.MoveNext()) { }

        Assert.Equal(["旧"], Game.battle_info);
        Assert.Equal([[-1]], Game.battle_data);
        Assert.Equal(["剑"], Game.skill_name);
    }

    [Fact]
    public void A_missing_file_is_reported_and_keeps_its_table()
    {
        // The luck file is left out, so its request fails at once; the skill table shows that the
        // load went on past it.
        var files = new MemoryFiles().Add(Base + "battle_data.csv", Battle)
            .Add(Base + "master_data.csv", Master).Add(Base + "skill_data.csv", Skill);
        var engine = StartEngine(files);
        LeaveOldTables();

        new Game().readCSV();
        Frames(engine, 5);

        Assert.Equal(["旧"], Game.luck_info);
        Assert.Equal([[-1]], Game.luck_data);
        Assert.Equal(["剑"], Game.skill_name);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("luck_data.csv is missing"));
    }

    [Fact]
    public void A_file_that_fails_to_parse_stops_the_load_and_keeps_what_it_filled()
    {
        var files = AllFour().Add(Base + "luck_data.csv", "h,a,b,c\r\n得,0,1,5\r\n失,1,二,3");
        var engine = StartEngine(files);
        LeaveOldTables();

        new Game().readCSV();
        Frames(engine, 5);

        Assert.Equal(2, files.Requested.Count);
        Assert.Equal(3, Game.battle_info.Count);
        Assert.Equal(["得", "失"], Game.luck_info);
        Assert.Equal([[0, 1]], Game.luck_data);
        Assert.Equal(["旧"], Game.master_info);
        Assert.Equal([[-1]], Game.skill_data);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("luck_data.csv line 3"));
    }
}
