using Hanmo.Platform;
using Microsoft.Data.Sqlite;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// The saved settings in one SQLite file. Values are read once at opening and served from
/// memory; a Set changes the value in memory and hands the step at once to the store's writer
/// thread, which stores the steps in the order they came, each its own committed transaction with
/// the WAL journal fully synced, so the game never waits on the disk (a synced commit takes from
/// a millisecond to a fifth of a second on a busy disk). The Sets of a group are one step,
/// handed over at the group's end, so a killed process leaves either all of them or none.
/// <see cref="Flush"/> waits until every step handed over is stored: a step stored survives a
/// killed process or a power cut. A file held by another program never stops the game: the
/// steps wait in memory and are written, in order, as soon as it is free.
/// </summary>
public sealed class SqliteSettings : ISavedSettings, IDisposable
{
    public const string FileName = "save.db";

    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly SqliteConnection? _connection;
    private readonly SqliteCommand? _upsert;
    private readonly WriteGroup _group;
    private readonly List<(string Key, int Value)> _groupWrites = new();
    /// <summary>Steps written by the writer thread only: those that wait for a held file, then the new ones.</summary>
    private readonly List<(string Key, int Value)[]> _waiting = new();
    /// <summary>Steps handed to the writer and not taken yet; guarded by itself, as are <see cref="_writing"/> and <see cref="_closing"/>.</summary>
    private readonly Queue<(string Key, int Value)[]> _handed = new();
    private readonly Thread? _writer;
    private bool _writing;
    private bool _closing;
    private bool _heldReported;
    private volatile bool _failureReported;

    private SqliteSettings(string path, SqliteConnection? connection)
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
        _upsert.CommandText =
            "INSERT INTO settings(key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$value", SqliteType.Integer);
        _writer = new Thread(WriteHanded) { IsBackground = true, Name = "save writer" };
        _writer.Start();
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened at all: values then live for this run only.</summary>
    public bool Persistent => _connection != null;

    /// <summary>Where a damaged save found at opening was kept; null when the save opened as it was.</summary>
    public string? SetAsideAs { get; private init; }

    /// <summary>Raised once, on the first write that could not be stored; on the writer thread, unless the file never opened.</summary>
    public event Action<string>? WriteFailed;

    /// <summary>
    /// Opens (or creates) save.db in a folder. A file that is not a database or is damaged is
    /// moved aside under a new name and a fresh one is begun; a folder that cannot be written
    /// gives a store that keeps values in memory and reports its first write as failed.
    /// </summary>
    /// <param name="busyTimeout">How long the opening waits for another program holding the file.</param>
    public static SqliteSettings Open(string folder, TimeSpan? busyTimeout = null)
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
            if (connection != null) return new SqliteSettings(path, connection) { SetAsideAs = aside };
        }
        if (connection == null)
        {
            GameLog.Error($"save file {path} cannot be opened: {error}; progress is kept for this run only");
            return new SqliteSettings(path, null);
        }
        return new SqliteSettings(path, connection);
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

    /// <summary>Waits until the writer has stored every step handed to it so far, or left them waiting for a held file.</summary>
    public void Flush()
    {
        lock (_handed)
            while (_handed.Count > 0 || _writing) Monitor.Wait(_handed);
    }

    /// <summary>
    /// Hands one step (a single value or a whole group) to the writer, which stores it in one
    /// transaction after any steps that still wait for the file. A file held by another program
    /// is not waited for: the steps wait in memory, in order, and are stored by the next write or
    /// at the end of the run.
    /// </summary>
    private void Store((string Key, int Value)[] step)
    {
        if (_connection == null || _upsert == null)
        {
            ReportFailure(step[0].Key, "the save file is not open");
            return;
        }
        lock (_handed)
        {
            _handed.Enqueue(step);
            Monitor.PulseAll(_handed);
        }
    }

    /// <summary>The writer thread: takes the steps handed over, in order, until the store closes.</summary>
    private void WriteHanded()
    {
        while (true)
        {
            lock (_handed)
            {
                while (_handed.Count == 0 && !_closing) Monitor.Wait(_handed);
                if (_handed.Count == 0) return;
                while (_handed.Count > 0) _waiting.Add(_handed.Dequeue());
                _writing = true;
            }
            try
            {
                WriteWaiting();
            }
            finally
            {
                lock (_handed)
                {
                    _writing = false;
                    Monitor.PulseAll(_handed);
                }
            }
        }
    }

    private void WriteWaiting()
    {
        if (_connection == null || _upsert == null) return;
        while (_waiting.Count > 0)
        {
            var next = _waiting[0];
            try
            {
                using var transaction = _connection.BeginTransaction();
                _upsert.Transaction = transaction;
                foreach (var (key, value) in next)
                {
                    _upsert.Parameters["$key"].Value = key;
                    _upsert.Parameters["$value"].Value = value;
                    _upsert.ExecuteNonQuery();
                }
                transaction.Commit();
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED)
            {
                if (!_heldReported) GameLog.Warning($"save file {FilePath} is held by another program; {_waiting.Count} steps wait to be written");
                _heldReported = true;
                ReportHeld(e.Message);
                return;
            }
            catch (SqliteException e)
            {
                ReportFailure(next[0].Key, e.Message);
            }
            finally
            {
                _upsert.Transaction = null;
            }
            _waiting.RemoveAt(0);
        }
        if (_heldReported) GameLog.Info($"save file {FilePath} is free again; the steps that waited are written");
        _heldReported = false;
    }

    private void ReportHeld(string reason)
    {
        if (_failureReported) return;
        _failureReported = true;
        WriteFailed?.Invoke(reason);
    }

    private void ReportFailure(string key, string reason)
    {
        GameLog.Error($"save: {key} was not written to {FilePath}: {reason}");
        if (_failureReported) return;
        _failureReported = true;
        WriteFailed?.Invoke(reason);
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
            var problem = check != "ok" ? "integrity check: " + check : SettingsTable.ShapeProblem(connection);
            if (problem != null)
            {
                damaged = true;
                error = problem;
                connection.Dispose();
                return null;
            }
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            Execute(connection, SettingsTable.Create);
            // From here on a write never waits for a lock: it waits in memory instead (see Store).
            Execute(connection, "PRAGMA busy_timeout = 0");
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
    /// What the store's own connection reports for a setting such as "synchronous": a setting
    /// of that kind holds for one connection only, so no other connection can read it back.
    /// </summary>
    internal string? ConnectionSetting(string pragma)
    {
        if (_connection == null) return null;
        lock (_handed)
        {
            while (_handed.Count > 0 || _writing) Monitor.Wait(_handed);
            return Scalar(_connection, $"PRAGMA {pragma}");
        }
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
        if (_writer != null)
        {
            lock (_handed)
            {
                _closing = true;
                Monitor.PulseAll(_handed);
            }
            _writer.Join();
        }
        if (_waiting.Count > 0 && _connection != null)
        {
            // A last try, waiting a little for the other program this time.
            Execute(_connection, "PRAGMA busy_timeout = 2000");
            WriteWaiting();
            if (_waiting.Count > 0) GameLog.Error($"save file {FilePath} stayed held by another program; {_waiting.Count} steps were not written");
        }
        _upsert?.Dispose();
        _connection?.Dispose();
    }
}
