using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>
/// Counts what the game has sounded: laps ended, battles won and lost, and of those the
/// battles fought again after a revival.
/// </summary>
public sealed class SoundTally(Engine engine)
{
    private int _heard;
    private bool _revived;

    public int Laps { get; private set; }

    public int Won { get; private set; }

    public int Lost { get; private set; }

    public int RevivedWon { get; private set; }

    public int RevivedLost { get; private set; }

    /// <summary>The next battle decided is one fought again after a revival.</summary>
    public void Revived() => _revived = true;

    public void Listen()
    {
        var log = engine.SoundLog;
        for (; _heard < log.Count; _heard++)
        {
            switch (log[_heard].Source)
            {
                case "as_next": Laps++; break;
                case "as_win":
                    Won++;
                    if (_revived) RevivedWon++;
                    _revived = false;
                    break;
                case "as_lose":
                    Lost++;
                    if (_revived) RevivedLost++;
                    _revived = false;
                    break;
            }
        }
    }
}
