using Hanmo.Platform;

namespace Hanmo.Simulator;

/// <summary>Counts what the game has sounded: laps ended, battles won and lost.</summary>
public sealed class SoundTally(Engine engine)
{
    private int _heard;

    public int Laps { get; private set; }

    public int Won { get; private set; }

    public int Lost { get; private set; }

    public void Listen()
    {
        var log = engine.SoundLog;
        for (; _heard < log.Count; _heard++)
        {
            switch (log[_heard].Source)
            {
                case "as_next": Laps++; break;
                case "as_win": Won++; break;
                case "as_lose": Lost++; break;
            }
        }
    }
}
