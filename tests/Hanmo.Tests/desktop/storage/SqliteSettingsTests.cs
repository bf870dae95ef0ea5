/*
 * Checks the SQLite settings store on real files in a temporary folder: round trips, commit cost,
 * odd or damaged files, grouped writes, and files that are locked or refuse writes. A test changes
 * values through the store, whose Get answers with the newest value at once, and then looks at the
 * file through separate connections. Because the store hands its steps to a writer, Flush has to
 * come before such a look, which is what InFile does. What the store logs is caught by a sink set
 * in the constructor.
 */
using Hanmo.Desktop.Storage;
using Hanmo.Platform;
using Microsoft.Data.Sqlite;
using Hanmo.Tests.Support;
using Xunit.Abstractions;

namespace Hanmo.Tests.Desktop.Storage;

public class SqliteSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no folder or log lines carry
    /// over from one case to the next.
    /// </summary>
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();
    private readonly ITestOutputHelper _output;

    /// <summary>
    /// The sink is static, so it is set here, before a test opens a store; opening alone can
    /// already log.
    /// </summary>
    public SqliteSettingsTests(ITestOutputHelper output)
    {
        _output = output;
        GameLog.Sink = _log;
    }

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_read_default_until_set_and_survive_reopening()
    {
        // The block closes the first store before the second opens, so the later reads come from
        // the file and not from the first store's memory.
        using (var store = SqliteSettings.Open(_dir.Path))
        {
            Assert.True(store.Persistent);
            Assert.Equal(1, store.Get("is_sound", 1));
            store.Set("total_money", -40);
            store.Set("power", 3);
            // Writing the same key again must replace the row, and int.MaxValue shows that the
            // upper end of the range is kept whole.
            store.Set("power", int.MaxValue);
            Assert.Equal(-40, store.Get("total_money", 0));
        }
        using var again = SqliteSettings.Open(_dir.Path);
        Assert.Equal(-40, again.Get("total_money", 0));
        Assert.Equal(int.MaxValue, again.Get("power", 0));
        Assert.Equal(7, again.Get("never_written", 7));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
    }

    [Fact]
    public void The_file_uses_a_write_ahead_journal_whose_commits_leave_the_syncing_to_the_syncer()
    {
        using var store = SqliteSettings.Open(_dir.Path);
        store.Set("power", 1);
        // With pooling off, disposing the connection really closes the file; a pooled one would
        // keep its handle open after the test is done with it.
        using var probe = new SqliteConnection($"Data Source={store.FilePath};Pooling=False");
        probe.Open();
        // WAL mode is recorded in the database file, so an unrelated connection reports it too.
        // The settings asked of the store below hold per connection and could not be seen from
        // here.
        using var mode = probe.CreateCommand();
        mode.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", mode.ExecuteScalar());
        // The sync level belongs to the writing connection: at NORMAL (1) a commit is a write to
        // the journal and no more, and with no checkpoint of its own (0) it never waits on a sync.
        Assert.Equal("wal", store.ConnectionSetting("journal_mode"));
        Assert.Equal("1", store.ConnectionSetting("synchronous"));
        Assert.Equal("0", store.ConnectionSetting("wal_autocheckpoint"));
    }

    [Fact]
    public void A_commit_never_waits_for_the_disk_to_sync()
    {
        const int steps = 20;
        var slowDisk = TimeSpan.FromMilliseconds(200);
        using var store = SqliteSettings.Open(_dir.Path, null, slowDisk);
        // One write is made and flushed before the clock starts, so the cost of a first write is
        // not counted.
        store.Set("power", 0);
        store.Flush();

        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 1; i <= steps; i++) store.Set("power", i);
        // The time is taken before Flush, because Flush waits for the writer and would add its
        // time to that of the commits.
        var committing = clock.Elapsed;
        store.Flush();

        // Synced one by one on the game's thread, the steps would take four seconds.
        Assert.True(committing < slowDisk * 2, $"{steps} steps took {committing.TotalMilliseconds:F0} ms to commit");
        // The Flush above has already let the writer finish, so the file can be read directly and
        // must hold the last step, 20.
        Assert.Equal(steps, ReadFile("power"));
        _output.WriteLine($"{committing.TotalMilliseconds * 1000 / steps:F0} µs a commit on the game's thread");
    }

    /// <summary>
    /// Each case is a label and the whole content of a file that must not be taken as a save. Some
    /// are no database at all, some are sound databases with the wrong table, columns or rows, and
    /// two have the right columns but refuse writes through a trigger or a check, so comparing
    /// column names and types would not be enough to catch them. The "random" bytes come from a
    /// formula and are the same on each run: index 1 gives 7919 % 251 = 138.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var header = "SQLite format 3\0"u8.ToArray();
        return new TheoryData<string, byte[]>
        {
            { "text, not a database", "this is my diary, not a save file\n"u8.ToArray() },
            { "random bytes", Enumerable.Range(0, 8192).Select(i => (byte)(i * 7919 % 251)).ToArray() },
            { "a database header over garbage pages", header.Concat(Enumerable.Repeat((byte)0xA5, 8192)).ToArray() },
            { "a settings table of other columns", Database("CREATE TABLE settings (name TEXT, amount INTEGER, note TEXT)",
                "INSERT INTO settings VALUES ('power', 3, 'x')") },
            { "a settings table of one column", Database("CREATE TABLE settings (key TEXT)", "INSERT INTO settings VALUES ('power')") },
            { "a key that is not the table's key", Database("CREATE TABLE settings (key TEXT, value INTEGER)",
                "INSERT INTO settings VALUES ('power', 3)") },
            { "a row with no key", Database("CREATE TABLE settings (key TEXT PRIMARY KEY, value INTEGER)",
                "INSERT INTO settings VALUES (NULL, 3)") },
            { "a row with no value", Database("CREATE TABLE settings (key TEXT PRIMARY KEY, value INTEGER)",
                "INSERT INTO settings VALUES ('power', NULL)") },
            { "a format no library of today reads", Newer(Database("CREATE TABLE settings (key TEXT PRIMARY KEY, value INTEGER)")) },
            { "a key column of row numbers", Database("CREATE TABLE settings (key INTEGER PRIMARY KEY, value INTEGER)",
                "INSERT INTO settings VALUES (3, 3)") },
            { "a value column of text", Database("CREATE TABLE settings (key TEXT PRIMARY KEY, value TEXT)",
                "INSERT INTO settings VALUES ('power', 'x')") },
            { "a trigger that refuses writes", Database("CREATE TABLE settings (key TEXT PRIMARY KEY, value INTEGER)",
                "INSERT INTO settings VALUES ('power', 3)",
                "CREATE TRIGGER keep BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'read only'); END") },
            { "a check no value of the game passes", Database("CREATE TABLE settings (key TEXT PRIMARY KEY, value INTEGER CHECK (value < 0))",
                "INSERT INTO settings VALUES ('power', -3)") },
            { "another program's database", Database("CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT)",
                "INSERT INTO notes VALUES (1, 'mine')") },
        };
    }

    /// <summary>A database whose header says a later file format is needed to write and to read it.</summary>
    private static byte[] Newer(byte[] database)
    {
        // Bytes 18 and 19 of an SQLite header are the write and read versions of the file format.
        // SQLite knows 1 for a rollback journal and 2 for WAL, so a 9 makes it refuse the file.
        // The array passed in is changed in place.
        database[18] = database[19] = 9;
        return database;
    }

    /// <summary>The bytes of a sound SQLite file made by these statements, in the default journal mode.</summary>
    private static byte[] Database(params string[] statements)
    {
        using var dir = new TempFolder();
        var path = dir.File("made.db");
        using (var made = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            made.Open();
            foreach (var sql in statements)
            {
                using var command = made.CreateCommand();
                command.CommandText = sql;
                command.ExecuteNonQuery();
            }
        }
        // Read only after the inner block has closed the connection, so the statements' results
        // are all in this one file.
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// Each row holds a label, the SQL literal to store, the result expected from a Get whose
    /// default is -5, and a part of the log line, or null when nothing may be logged. Numbers out
    /// of range go to the nearest limit, so 2147483648 reads as 2147483647; a fraction is rounded,
    /// 2.6 to 3; text that spells a number counts as that number; other text and blobs give the
    /// default.
    /// </summary>
    public static TheoryData<string, string, int, string?> StoredValues => new()
    {
        { "a plain integer", "42", 42, null },
        { "2^31", "2147483648", int.MaxValue, "not a 32-bit integer; using 2147483647" },
        { "2^40", "1099511627776", int.MaxValue, "not a 32-bit integer" },
        { "below the smallest", "-1099511627776", int.MinValue, "using -2147483648" },
        { "a number written as text", "' 7'", 7, "= ' 7' is not a 32-bit integer; using 7" },
        { "text", "'abc'", -5, "is not a number (text)" },
        { "a fraction", "2.6", 3, "= 2.6 is not a 32-bit integer; using 3" },
        { "a blob", "x'00ff'", -5, "is not a number (blob)" },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_value_that_is_not_a_32_bit_integer_is_brought_to_the_one_it_stands_for_or_passed_over_and_logged(
        string kind, string sql, int read, string? logged)
    {
        // The table is made by hand before the store opens, so the store meets an existing file. A
        // column without a type and a table without row numbers must still be accepted as a save.
        using (var made = new SqliteConnection($"Data Source={_dir.File(SqliteSettings.FileName)};Pooling=False"))
        {
            made.Open();
            using var command = made.CreateCommand();
            // A value column of no declared type keeps text as text, as another program's table may.
            command.CommandText = "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID;"
                + $"INSERT INTO settings VALUES ('power', {sql}), ('turn_count', 2)";
            command.ExecuteNonQuery();
        }

        using var store = SqliteSettings.Open(_dir.Path);

        // The second key shows that one odd value does not spoil its neighbour, and the default of
        // -5 tells a value that was passed over from one that was read.
        Assert.Equal((read, 2), (store.Get("power", -5), store.Get("turn_count", 0)));
        Assert.Empty(Directory.GetFiles(_dir.Path, "*corrupt*"));
        // A plain integer must leave the log empty; for any other value exactly one line has to
        // name the key and carry the expected part.
        if (logged == null) Assert.Empty(_log.Lines);
        else Assert.Single(_log.Texts, l => l.Contains("saved power") && l.Contains(logged));
        Assert.True(store.Persistent, kind);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_untouched_and_a_fresh_save_begins(string kind, byte[] content)
    {
        var path = _dir.File(SqliteSettings.FileName);
        File.WriteAllBytes(path, content);

        using (var store = SqliteSettings.Open(_dir.Path))
        {
            Assert.True(store.Persistent, kind);
            // Getting the default back shows that nothing from the damaged file was carried into
            // the new one.
            Assert.Equal(5, store.Get("turn_count", 5));
            store.Set("turn_count", 2);
        }

        // The filter drops the journal companions that may stand beside the moved file, so that
        // Single counts only the database itself.
        var aside = Assert.Single(Directory.GetFiles(_dir.Path, SqliteSettings.FileName + ".corrupt-*"),
            f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // Turning a file to WAL rewrites bytes in its header, so equal content shows that opening
        // left no such change behind before the move.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(_log.Texts, l => l.Contains(aside) && l.Contains("damaged"));
        // A second opening must find the new file acceptable and the value in it, not start afresh
        // once more.
        using var reopened = SqliteSettings.Open(_dir.Path);
        Assert.Equal(2, reopened.Get("turn_count", 0));
    }

    [Fact]
    public void A_second_damaged_file_gets_a_name_of_its_own()
    {
        var path = _dir.File(SqliteSettings.FileName);
        // Both moves get the same moment, so the time stamp alone would give the same name twice
        // and the second move has to find another.
        var now = new DateTime(2026, 12, 23, 3, 15, 0);
        File.WriteAllText(path, "first");
        var first = SaveQuarantine.MoveAside(path, now);
        File.WriteAllText(path, "second");
        var second = SaveQuarantine.MoveAside(path, now);

        Assert.Equal(path + ".corrupt-20261223-031500", first);
        Assert.NotEqual(first, second);
        Assert.Equal("first", File.ReadAllText(first!));
        Assert.Equal("second", File.ReadAllText(second!));
    }

    [Fact]
    public void A_write_to_a_file_another_program_holds_waits_in_memory_is_reported_once_and_is_stored_once_the_file_is_free()
    {
        using var store = SqliteSettings.Open(_dir.Path);
        var reports = new List<string>();
        store.WriteFailed += reports.Add;
        store.Set("power", 1);
        // Flushed before the lock is taken, so that the file surely holds 1 and the later check
        // can tell the old value from a missing one.
        store.Flush();

        // Another program holds the file's write lock, as a second copy of the game or a backup tool might.
        using (var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // BEGIN IMMEDIATE takes the write lock at once without changing anything, and in WAL
            // mode others can still read. Disposing the connection rolls back and frees the lock.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            store.Set("power", 2);
            store.Set("turn_count", 3);

            Assert.Equal((2, 3), (store.Get("power", 0), store.Get("turn_count", 0)));
            // Lets the writer meet the lock while it is still held. Two writes fail here, yet only
            // one report and one warning may come of them.
            store.Flush();
            Assert.Single(reports);
            Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains("held by another program"));
        }
        // The lock is gone, but neither that nor the Flush inside InFile writes the waiting steps;
        // the next Set does.
        Assert.Equal((1, -1), InFile(store, "power", "turn_count"));

        // The new write takes the waiting ones along: power ends at 4, not at the 2 that waited,
        // and turn_count arrives with its 3.
        store.Set("power", 4);
        Assert.Equal((4, 3), InFile(store, "power", "turn_count"));
        Assert.Single(reports);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_step_the_file_refuses_waits_with_every_later_step_behind_it_and_they_land_together_once_it_takes_writes()
    {
        using var store = SqliteSettings.Open(_dir.Path);
        var reports = new List<string>();
        store.WriteFailed += reports.Add;
        // These two keys must be in the table before the trigger is made, since it lets through
        // only keys that already have a row.
        store.BeginGroup();
        store.Set("power", 100);
        store.Set("turn_count", 1);
        store.EndGroup(keep: true);
        // A disk with no room left: rewriting what is there goes, anything new is refused.
        using var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False");
        other.Open();
        // A BEFORE INSERT trigger also fires for an insert that would end as an update, hence the
        // WHEN clause: power has a row and passes, skill_open1 has none and aborts. It is created
        // after the store has opened, so the checks made on opening do not meet it.
        Run(other, "CREATE TRIGGER no_room BEFORE INSERT ON settings WHEN NEW.key NOT IN (SELECT key FROM settings) "
            + "BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

        // A box unlocks a skill, which the disk refuses; then a lap, which alone it would take.
        store.BeginGroup();
        store.Set("skill_open1", 1);
        store.Set("skill_lv1", 1);
        store.EndGroup(keep: true);
        store.BeginGroup();
        store.Set("power", 101);
        store.Set("turn_count", 2);
        store.EndGroup(keep: true);

        Assert.Equal((101, 1), (store.Get("power", 0), store.Get("skill_open1", 0)));
        // The lap touches only keys the trigger allows, yet the file stays at 100 and 1. A later
        // step must not overtake a refused one, or the file would show a state the game was never
        // in.
        Assert.Equal((100, 1, -1), InFile(store, "power", "turn_count", "skill_open1"));
        Assert.Single(reports);
        // A refusal is logged as an error with SQLite's own message, unlike a lock held by another
        // program, which is only a warning.
        Assert.Single(_log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("skill_open1 was not written") && l.Line.Contains("disk is full"));

        Run(other, "DROP TRIGGER no_room");
        // This Set brings on the new attempt. The three steps in the log line below are the two
        // groups and this write, a group counting as one step however many values it holds.
        store.Set("rec_laps", 1);

        Assert.Equal((101, 2, 1), InFile(store, "power", "turn_count", "skill_open1"));
        Assert.Equal((1, 1), InFile(store, "skill_lv1", "rec_laps"));
        Assert.Single(reports);
        Assert.Contains(_log.Texts, l => l.Contains("takes writes again; the 3 steps that waited are written"));
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_group_reaches_the_file_only_at_its_outermost_end_and_a_dropped_group_leaves_the_values_before_it()
    {
        using var store = SqliteSettings.Open(_dir.Path);
        store.Set("power", 1);

        store.BeginGroup();
        store.Set("power", 2);
        store.Set("skill_lv0", 5);
        store.BeginGroup();
        store.Set("turn_count", 3);
        store.EndGroup(keep: true);
        // The inner group has ended with keep, but the outer one is still open, so the file has
        // only the 1 from before, while Get on the next line already answers 2.
        Assert.Equal((1, -1, -1), InFile(store, "power", "skill_lv0", "turn_count"));
        Assert.Equal(2, store.Get("power", 0));
        store.EndGroup(keep: true);
        Assert.Equal((2, 5, 3), InFile(store, "power", "skill_lv0", "turn_count"));

        store.BeginGroup();
        store.Set("power", 9);
        store.Set("boss_dead", 1);
        // Dropping the group undoes it in memory as well: power goes back from 9 to 2, and
        // boss_dead, never stored before, reads as the default again.
        store.EndGroup(keep: false);
        Assert.Equal((2, 0), (store.Get("power", 0), store.Get("boss_dead", 0)));
        Assert.Equal((2, 5, -1), InFile(store, "power", "skill_lv0", "boss_dead"));
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_group_that_meets_a_held_file_waits_whole_and_reaches_it_before_the_writes_after_it()
    {
        using var store = SqliteSettings.Open(_dir.Path);
        store.Set("power", 1);
        store.Flush();
        using (var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();

            store.BeginGroup();
            store.Set("power", 2);
            store.Set("skill_lv0", 2);
            store.EndGroup(keep: true);
            Assert.Equal((2, 2), (store.Get("power", 0), store.Get("skill_lv0", 0)));
            // Without this Flush the lock could be freed before the writer has tried the group,
            // and the case would not be tested.
            store.Flush();
        }
        Assert.Equal((1, -1), InFile(store, "power", "skill_lv0"));

        // The order shows in the result: power is 0 from this write and skill_lv0 is 2 from the
        // group. Had the group landed last, power would be 2.
        store.Set("power", 0);
        Assert.Equal((0, 2), InFile(store, "power", "skill_lv0"));
    }

    [Fact]
    public void Steps_still_waiting_when_the_game_closes_are_written_if_the_file_comes_free()
    {
        // Neither object is in a using, because the order of closing is what is tested: the lock
        // goes first, then the store.
        var store = SqliteSettings.Open(_dir.Path);
        var other = new SqliteConnection($"Data Source={store.FilePath};Pooling=False");
        other.Open();
        using (var hold = other.CreateCommand())
        {
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
        }
        store.Set("power", 7);
        other.Dispose();

        // No Set follows that could bring on another attempt, so closing has to write what still
        // waits.
        store.Dispose();

        // InFile calls Flush on a store already closed, so Flush must put up with that.
        Assert.Equal((7, -1), InFile(store, "power", "turn_count"));
    }

    /// <summary>
    /// Values as another program reading the file sees them once the store's writer has done
    /// with the steps handed to it; -1 for a key that is not there.
    /// </summary>
    private (int, int) InFile(SqliteSettings store, string a, string b)
    {
        store.Flush();
        return (ReadFile(a), ReadFile(b));
    }

    private (int, int, int) InFile(SqliteSettings store, string a, string b, string c)
    {
        store.Flush();
        return (ReadFile(a), ReadFile(b), ReadFile(c));
    }

    /// <summary>
    /// Opens a new connection for each read, so it sees the latest commit. SQLite integers arrive
    /// as long, and a missing row or any other type gives -1; a test that stored -1 could not tell
    /// it from a missing key.
    /// </summary>
    private int ReadFile(string key)
    {
        using var other = new SqliteConnection($"Data Source={Path.Combine(_dir.Path, SqliteSettings.FileName)};Pooling=False");
        other.Open();
        using var read = other.CreateCommand();
        read.CommandText = "SELECT value FROM settings WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar() is long v ? (int)v : -1;
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_save_gives_a_store_for_this_run_only()
    {
        // A plain file where the folder should be: nothing can be created inside it.
        var blocker = _dir.File("not-a-folder");
        File.WriteAllText(blocker, "");
        using var store = SqliteSettings.Open(Path.Combine(blocker, "hanmo"));
        var reports = new List<string>();
        // The handler is added only after Open, so the one report expected has to reach a listener
        // that was not there when the folder failed.
        store.WriteFailed += reports.Add;

        store.Set("power", 9);

        Assert.False(store.Persistent);
        Assert.Equal(9, store.Get("power", 0));
        Assert.Single(reports);
        Assert.Contains(_log.Texts, l => l.Contains("for this run only"));
    }
}
