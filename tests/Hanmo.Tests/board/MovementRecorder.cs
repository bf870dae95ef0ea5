using System.Globalization;
using Hanmo.Hosting;
using Hanmo.Platform;

namespace Hanmo.Tests.Board;

/// <summary>
/// Rolls the die and writes down, frame by frame, what the walk does: the walk's sounds, the
/// arrival's log line, the cell the token settles on and the lap banner coming and going. Times
/// are in tenths of a second from the frame the die landed (the dice overlay closing).
/// </summary>
internal sealed class MovementRecorder : ILogSink
{
    private static readonly string[] WalkSounds = ["as_move", "as_next", "as_show"];

    private readonly HeadlessHost _host;
    private readonly ILogSink _inner;
    private readonly List<(int Frame, string What)> _events = new();
    private int _sounds;
    private int _frame;

    public MovementRecorder(HeadlessHost host)
    {
        _host = host;
        _inner = GameLog.Sink;
        GameLog.Sink = this;
    }

    public void Write(LogLevel level, string line)
    {
        _inner.Write(level, line);
        TakeSounds();
        if (line.StartsWith("@ = ", StringComparison.Ordinal)) _events.Add((_frame, line));
    }

    /// <summary>Presses the move button and records the next few seconds.</summary>
    public string Roll(double seconds = 2.5)
    {
        _events.Clear();
        _sounds = _host.Engine.SoundLog.Count;
        var game = _host.Controller<Game>();
        var cell = CellOfToken(game);
        var lap = _host.Node("ui_next").Shown;
        int? landed = null;
        Assert.Equal(ClickResult.Pressed, _host.Engine.ClickPath("btn_move"));
        for (_frame = 0; _frame < seconds * 60 + 60; _frame++)
        {
            _host.RunFrames(1);
            TakeSounds();
            if (landed == null && !_host.Node("ui_move").Shown) landed = _frame;
            var now = CellOfToken(game);
            if (now != cell && now >= 0) _events.Add((_frame, "cell" + now));
            cell = now;
            if (_host.Node("ui_next").Shown != lap)
            {
                lap = !lap;
                _events.Add((_frame, lap ? "lap on" : "lap off"));
            }
        }
        Assert.NotNull(landed);
        return string.Join("|", _events.Where(e => e.Frame >= landed).Select(e =>
            ((e.Frame - landed.Value) / 60.0).ToString("0.0", CultureInfo.InvariantCulture) + " " + e.What));
    }

    private void TakeSounds()
    {
        var log = _host.Engine.SoundLog;
        for (; _sounds < log.Count; _sounds++)
            if (WalkSounds.Contains(log[_sounds].Source)) _events.Add((_frame, log[_sounds].Source));
    }

    private static int CellOfToken(Game game) =>
        Array.FindIndex(game.sp_pos, p => p.LocalPosition == game.sp_role.LocalPosition);
}
