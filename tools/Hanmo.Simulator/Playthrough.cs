using Hanmo.Hosting;
using Hanmo.Simulator.Strategies;

namespace Hanmo.Simulator;

/// <summary>
/// Plays one whole game on the headless host: from the start screen through creation and the
/// board, one press at a time, each press let play out before the strategy looks again.
/// </summary>
public static class Playthrough
{
    public static GameResult Play(int seed, string strategyName, string adverts, Limits limits, BattleBook book)
    {
        var host = SimHost.Start(seed, adverts);
        var strategy = StrategyCatalog.Create(strategyName, new Random(Seeds.Mix(seed, 2)), book);
        return Play(host, seed, strategy, limits);
    }

    private static GameResult Play(HeadlessHost host, int seed, IStrategy strategy, Limits limits)
    {
        var screen = new Screen(host);
        var tally = new SoundTally(host.Engine);
        var clicks = new List<Click>();
        var start = SimHost.Settle(host, Limits.SettleFrames);
        Snapshot? last = null;
        Outcome outcome;
        while (true)
        {
            tally.Listen();
            if (Game.boss_dead == 1) { outcome = Outcome.BossBeaten; break; }
            if (tally.Laps >= limits.Laps) { outcome = Outcome.LapCap; break; }
            if (clicks.Count >= limits.Presses) { outcome = Outcome.PressCap; break; }
            var path = strategy.Choose(screen);
            // Starting again wipes the character: what it ended with is taken before.
            var restart = path.EndsWith("btn_restart", StringComparison.Ordinal);
            if (restart) last = Snapshot.Take();
            host.Click(path);
            if (path.EndsWith("btn_relive", StringComparison.Ordinal)) tally.Revived();
            clicks.Add(new Click(path, 1 + SimHost.Settle(host, Limits.SettleFrames)));
            if (restart) { outcome = Outcome.Lost; break; }
        }
        tally.Listen();
        var end = last ?? Snapshot.Take();
        return new GameResult(seed, outcome, tally.Laps, tally.Won, tally.Lost, tally.RevivedWon, tally.RevivedLost, end.Money, end.Attributes,
            start, clicks, host.Settings.Writes.ToList());
    }

    private sealed record Snapshot(int Money, int[] Attributes)
    {
        public static Snapshot Take() => new(Menu.total_money, Menu.role_value.ToArray());
    }
}
