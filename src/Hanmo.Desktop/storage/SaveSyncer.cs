using Hanmo.Platform;
using Microsoft.Data.Sqlite;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// Makes the steps the game has committed survive a power cut, on a thread of its own so that
/// the game never waits on the disk: after each commit it folds the save's journal into the
/// file through a connection of its own, which syncs the journal first and the file after it.
/// A commit alone is already in the operating system's hands, where a killed process cannot
/// take it back; a power cut can take back only what this thread has not synced yet, a step
/// or two of the last fraction of a second.
/// </summary>
internal sealed class SaveSyncer : IDisposable
{
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(20);

    private readonly string _path;
    private readonly TimeSpan _slowDisk;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private long _committed;
    private long _synced;
    private bool _closing;
    private bool _stopped;

    /// <param name="slowDisk">A test's slow disk: each sync waits this long first.</param>
    public SaveSyncer(string path, TimeSpan slowDisk)
    {
        _path = path;
        _slowDisk = slowDisk;
        _thread = new Thread(Run) { IsBackground = true, Name = "save syncer" };
        _thread.Start();
    }

    /// <summary>Tells the syncer that the main connection has committed one more step.</summary>
    public void Committed()
    {
        lock (_gate)
        {
            _committed++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every step committed so far is synced (at once when the syncer has stopped).</summary>
    public void WaitSynced()
    {
        lock (_gate)
        {
            var target = _committed;
            while (_synced < target && !_stopped) Monitor.Wait(_gate);
        }
    }

    private void Run()
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = _path,
                Mode = SqliteOpenMode.ReadWrite,
                Pooling = false,
            }.ToString());
            connection.Open();
            using (var wait = connection.CreateCommand())
            {
                wait.CommandText = "PRAGMA busy_timeout = 100";
                wait.ExecuteNonQuery();
            }
            using var checkpoint = connection.CreateCommand();
            checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            while (NextTarget() is { } target)
            {
                if (_slowDisk > TimeSpan.Zero) Thread.Sleep(_slowDisk);
                while (!Folded(checkpoint) && !Closing) Thread.Sleep(RetryPause);
                lock (_gate)
                {
                    _synced = target;
                    Monitor.PulseAll(_gate);
                }
            }
        }
        catch (SqliteException e)
        {
            GameLog.Error($"save file {_path} cannot be synced: {e.Message}; its steps survive a closed or killed game, "
                + "but a power cut may take back the last of them");
        }
        finally
        {
            lock (_gate)
            {
                _stopped = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>The count of commits to sync up to, once there are new ones; null when the store closes.</summary>
    private long? NextTarget()
    {
        lock (_gate)
        {
            while (_synced == _committed && !_closing) Monitor.Wait(_gate);
            return _synced == _committed ? null : _committed;
        }
    }

    private bool Closing
    {
        get
        {
            lock (_gate) return _closing;
        }
    }

    /// <summary>
    /// One checkpoint; true when it folded the whole journal in, which it syncs before copying.
    /// A checkpoint that met a reader or writer mid-way is tried again.
    /// </summary>
    private static bool Folded(SqliteCommand checkpoint)
    {
        using var result = checkpoint.ExecuteReader();
        if (!result.Read()) return false;
        return result.GetInt64(0) == 0 && result.GetInt64(1) == result.GetInt64(2);
    }

    /// <summary>Syncs what is left and stops; the main connection closes after it.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _closing = true;
            Monitor.PulseAll(_gate);
        }
        _thread.Join();
    }
}
