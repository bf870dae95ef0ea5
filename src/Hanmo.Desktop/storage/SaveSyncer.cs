using Hanmo.Platform;

namespace Hanmo.Desktop.Storage;

/// <summary>
/// Makes the steps the game has committed survive a power cut, on a thread of its own so that
/// the game never waits on the disk: after each commit it syncs the save's journal, where the
/// commit was written. A commit alone is already in the operating system's hands, where a
/// killed process cannot take it back; a power cut can take back only what this thread has
/// not synced yet, the steps of the last moment.
/// </summary>
/// <remarks>
/// It syncs the journal file itself rather than folding the journal into the save: a journal
/// folded in is begun again by the next commit, which then syncs its new start on the game's
/// thread. The journal is folded in when the save opens and when it closes.
/// </remarks>
internal sealed class SaveSyncer : IDisposable
{
    private readonly string _journal;
    private readonly TimeSpan _slowDisk;
    private readonly Thread _thread;
    private readonly object _gate = new();
    private long _committed;
    private long _synced;
    private bool _closing;
    private bool _stopped;
    private bool _failing;

    /// <param name="journal">The save's write-ahead journal, begun when the save opened.</param>
    /// <param name="slowDisk">A test's slow disk: each sync waits this long first.</param>
    public SaveSyncer(string journal, TimeSpan slowDisk)
    {
        _journal = journal;
        _slowDisk = slowDisk;
        _thread = new Thread(Run) { IsBackground = true, Name = "save syncer" };
        _thread.Start();
    }

    /// <summary>Tells the syncer that the save has committed one more step.</summary>
    public void Committed()
    {
        lock (_gate)
        {
            _committed++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>
    /// Waits until the syncer has synced every step committed so far, or tried to and been
    /// refused; at once once it has stopped, when the save's closing syncs what is left.
    /// </summary>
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
        FileStream? journal = null;
        try
        {
            while (NextTarget() is { } target)
            {
                if (_slowDisk > TimeSpan.Zero) Thread.Sleep(_slowDisk);
                journal = Sync(journal);
                lock (_gate)
                {
                    _synced = target;
                    Monitor.PulseAll(_gate);
                }
            }
        }
        finally
        {
            journal?.Dispose();
            lock (_gate)
            {
                _stopped = true;
                Monitor.PulseAll(_gate);
            }
        }
    }

    /// <summary>
    /// Syncs the journal; a sync the disk refuses (full, failing) is logged once and tried again
    /// at the next commit, so the steps meanwhile are safe from a kill but not yet from a power cut.
    /// </summary>
    private FileStream? Sync(FileStream? journal)
    {
        try
        {
            // Opened as the library opens it, shared for reading and writing, and never written here.
            journal ??= new FileStream(_journal, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, 1);
            journal.Flush(flushToDisk: true);
            if (_failing) GameLog.Info($"save journal {_journal} is synced again");
            _failing = false;
            return journal;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_failing) GameLog.Error($"save journal {_journal} cannot be synced: {e.Message}; its steps survive a closed or "
                + "killed game, but until it can be synced a power cut may take back those since");
            _failing = true;
            journal?.Dispose();
            return null;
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

    /// <summary>Syncs what is left and stops; the save closes after it.</summary>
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
