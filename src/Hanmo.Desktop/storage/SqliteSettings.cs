using Hanmo.Platform;
using Microsoft.Data.Sqlite;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// The saved settings in one SQLite file. Values are read once at opening and served from
/// memory; a Set changes the value in memory and commits the step at once, on the calling
/// thread, with the WAL journal at normal sync: the commit is a write into the journal, which
/// the operating system keeps when the process is killed, and costs a fraction of a
/// millisecond. The <see cref="SaveSyncer"/> then syncs the journal on its own thread, so that
/// the step survives a power cut too while the game never waits on the disk's sync (from a
/// millisecond to a fifth of a second on a busy disk). The Sets of a group are one step,
/// committed at the group's end, so a killed process leaves either all of them or none. A step
/// the file refuses (a full disk, a file another program holds) waits in memory, and the steps
/// after it wait behind it: they are all committed together, in order, as soon as the file
/// takes a write again, so the save is always as the game was after some step.
/// <see cref="Flush"/> waits until every step committed is synced (or the disk refused the sync).
/// </summary>
public sealed class SqliteSettings : ISavedSettings, IDisposable
{
    public const string FileName = "save.db";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly SqliteConnection? _connection;
    private readonly SqliteCommand? _upsert;
    private readonly SaveSyncer? _syncer;
    private readonly WriteGroup _group;
    private readonly List<(string Key, int Value)> _groupWrites = new();
    /// <summary>Steps the file refused, oldest first; every later step waits behind them.</summary>
    private readonly List<(string Key, int Value)[]> _waiting = new();
    /// <summary>Why the file refuses writes now, or null while it takes them.</summary>
    private string? _refusal;
    private bool _failureReported;

    private SqliteSettings(string path, SqliteConnection? connection, TimeSpan slowDisk = default)
    {
        FilePath = path;
        _connection = connection;
        _group = new WriteGroup(_values);
        if (connection == null)
        {
            ReadWhatCanBeRead(path);
            return;
        }
        SettingsTable.ReadAll(connection, _values);
        _upsert = connection.CreateCommand();
        _upsert.CommandText = SettingsTable.Upsert;
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$value", SqliteType.Integer);
        _syncer = new SaveSyncer(path + "-wal", slowDisk);
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened at all: values then live for this run only.</summary>
    public bool Persistent => _connection != null;

    /// <summary>Where a damaged save found at opening was kept; null when the save opened as it was.</summary>
    public string? SetAsideAs { get; private init; }

    /// <summary>Raised once, on the first step that could not be stored, on the thread that stored it.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>
    /// Opens (or creates) save.db in a folder. A file that is not a database, is damaged or is
    /// of another shape is moved aside under a new name and a fresh one is begun; a folder that
    /// cannot be written gives a store that keeps values in memory and reports its first write
    /// as failed.
    /// </summary>
    /// <param name="busyTimeout">How long the opening waits for another program holding the file.</param>
    public static SqliteSettings Open(string folder, TimeSpan? busyTimeout = null) => Open(folder, busyTimeout, TimeSpan.Zero);

    /// <param name="slowDisk">A test's slow disk: each sync of the save waits this long first.</param>
    internal static SqliteSettings Open(string folder, TimeSpan? busyTimeout, TimeSpan slowDisk)
    {
        var path = Path.Combine(folder, FileName);
        var timeout = busyTimeout ?? TimeSpan.FromSeconds(2);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"save folder {folder} cannot be created: {e.Message}; progress is kept for this run only");
            return new SqliteSettings(path, null);
        }
        var connection = TryConnect(path, timeout, out var damaged, out var error);
        if (connection == null && damaged)
        {
            var aside = SaveQuarantine.MoveAside(path);
            if (aside == null)
                return new SqliteSettings(path, null);
            GameLog.Error($"save file {path} is damaged ({error}); kept as {aside}, starting a fresh save");
            connection = TryConnect(path, timeout, out _, out error);
            if (connection != null) return new SqliteSettings(path, connection, slowDisk) { SetAsideAs = aside };
        }
        if (connection == null)
        {
            GameLog.Error($"save file {path} cannot be opened: {error}; progress is kept for this run only");
            return new SqliteSettings(path, null);
        }
        return new SqliteSettings(path, connection, slowDisk);
    }

    public int Get(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void Set(string key, int value)
    {
        _group.Noting(key);
        _values[key] = value;
        if (_group.IsOpen) _groupWrites.Add((key, value));
        else Store([(key, value)]);
    }

    public void BeginGroup()
    {
        if (_group.Open()) _groupWrites.Clear();
    }

    public void EndGroup(bool keep)
    {
        if (_group.Close(keep) is not { } kept) return;
        if (kept && _groupWrites.Count > 0) Store(_groupWrites.ToArray());
        _groupWrites.Clear();
    }

    /// <summary>Waits until every step committed so far is synced, or its sync was refused; steps the file refuses stay waiting.</summary>
    public void Flush() => _syncer?.WaitSynced();

    /// <summary>Commits one step (a single value or a whole group), behind any steps that wait.</summary>
    private void Store((string Key, int Value)[] step)
    {
        if (_connection == null || _upsert == null)
        {
            ReportFailure(step[0].Key, "the save file is not open");
            return;
        }
        _waiting.Add(step);
        CommitWaiting();
    }

    /// <summary>
    /// Commits every waiting step in one transaction, in order: the save then holds the state
    /// after the last of them, which the game was in. On a refusal they all wait for the next try.
    /// </summary>
    private void CommitWaiting()
    {
        if (_connection == null || _upsert == null || _waiting.Count == 0) return;
        try
        {
            using var transaction = _connection.BeginTransaction();
            _upsert.Transaction = transaction;
            foreach (var step in _waiting)
            foreach (var (key, value) in step)
            {
                _upsert.Parameters["$key"].Value = key;
                _upsert.Parameters["$value"].Value = value;
                _upsert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            Refused(e);
            return;
        }
        finally
        {
            _upsert.Transaction = null;
        }
        if (_refusal != null) GameLog.Info($"save file {FilePath} takes writes again; the {_waiting.Count} steps that waited are written");
        _refusal = null;
        _waiting.Clear();
        _syncer!.Committed();
    }

    private void Refused(SqliteException e)
    {
        var held = e.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;
        if (_refusal == null)
        {
            if (held) GameLog.Warning($"save file {FilePath} is held by another program; {_waiting.Count} steps wait to be written");
            else GameLog.Error($"save: {_waiting[0][0].Key} was not written to {FilePath}: {e.Message}; "
                + "this step and those after it wait in memory and are written, in order, once the file takes writes again");
        }
        _refusal = e.Message;
        ReportOnce(e.Message);
    }

    private void ReportOnce(string reason)
    {
        if (_failureReported) return;
        _failureReported = true;
        WriteFailed?.Invoke(reason);
    }

    private void ReportFailure(string key, string reason)
    {
        GameLog.Error($"save: {key} was not written to {FilePath}: {reason}");
        ReportOnce(reason);
    }

    /// <summary>
    /// A save that cannot be opened for writing (a read-only folder, say) is still read, so the
    /// player's character is there for this run; nothing is ever written to it.
    /// </summary>
    private void ReadWhatCanBeRead(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = new Uri(path).AbsoluteUri + "?immutable=1",
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            SettingsTable.ReadAll(connection, _values);
            GameLog.Info($"save file {path} read without writing: {_values.Count} values");
        }
        catch (SqliteException e)
        {
            _values.Clear();
            GameLog.Error($"save file {path} cannot be read either: {e.Message}");
        }
    }

    private static SqliteConnection? TryConnect(string path, TimeSpan timeout, out bool damaged, out string? error)
    {
        damaged = false;
        error = null;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = Math.Max(1, (int)Math.Ceiling(timeout.TotalSeconds)),
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {(int)timeout.TotalMilliseconds}");
            // Looked over before anything is changed, so a damaged file is set aside as it was found.
            var check = Scalar(connection, "PRAGMA quick_check");
            var problem = check != "ok" ? "integrity check: " + check
                : SettingsTable.ShapeProblem(connection) ?? SettingsTable.RefusedProbe(connection, FromOutside);
            if (problem != null)
            {
                damaged = true;
                error = problem;
                connection.Dispose();
                return null;
            }
            Execute(connection, "PRAGMA journal_mode = WAL");
            // A commit writes the journal and no more; the syncer's checkpoints sync it, and
            // none runs on this connection, whose commits must never wait for the disk.
            Execute(connection, "PRAGMA synchronous = NORMAL");
            Execute(connection, "PRAGMA wal_autocheckpoint = 0");
            Execute(connection, SettingsTable.Create);
            // From here on a write never waits for a lock: it waits in memory instead (see Store).
            Execute(connection, "PRAGMA busy_timeout = 0");
            BeginJournal(connection);
            return connection;
        }
        catch (SqliteException e)
        {
            damaged = !FromOutside(e.SqliteErrorCode);
            error = e.Message;
            connection.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Folds in the journal a killed run left and begins a new one with a write that changes
    /// nothing: a journal's first write syncs its start, which must not fall to the game's
    /// first step. No journal is begun again while the save is open (see <see cref="SaveSyncer"/>).
    /// A disk that refuses it is left to the game's own writes.
    /// </summary>
    private static void BeginJournal(SqliteConnection connection)
    {
        try
        {
            Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            using var transaction = connection.BeginTransaction();
            using var touch = connection.CreateCommand();
            touch.Transaction = transaction;
            touch.CommandText = SettingsTable.Untouched;
            touch.ExecuteNonQuery();
            transaction.Commit();
        }
        catch (SqliteException e) when (FromOutside(e.SqliteErrorCode))
        {
            GameLog.Warning($"save journal cannot be begun now: {e.Message}");
        }
    }

    /// <summary>
    /// What the store's own connection reports for a setting such as "synchronous": a setting
    /// of that kind holds for one connection only, so no other connection can read it back.
    /// </summary>
    internal string? ConnectionSetting(string pragma)
    {
        return _connection == null ? null : Scalar(_connection, $"PRAGMA {pragma}");
    }

    /// <summary>
    /// Errors that come from the machine (no room, no right, a lock, a failing disk) rather than
    /// from what the file holds: such a save is kept as it is and tried again at the next start.
    /// Every other error while a save is opened and looked over (not a database, damaged pages,
    /// a format this library does not read) makes the file a damaged save.
    /// </summary>
    private static bool FromOutside(int code) => code is SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_READONLY
        or SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED or SQLitePCL.raw.SQLITE_FULL
        or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_NOMEM or SQLitePCL.raw.SQLITE_AUTH or SQLitePCL.raw.SQLITE_INTERRUPT;

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar()?.ToString();
    }

    public void Dispose()
    {
        _syncer?.Dispose();
        if (_waiting.Count > 0 && _connection != null)
        {
            // A last try, waiting a little for another program this time.
            Execute(_connection, "PRAGMA busy_timeout = 2000");
            CommitWaiting();
            if (_waiting.Count > 0) GameLog.Error($"save file {FilePath} still refuses writes ({_refusal}); {_waiting.Count} steps were not written");
        }
        _upsert?.Dispose();
        // The last connection to close folds the journal into the file and syncs it.
        _connection?.Dispose();
    }
}
