/*
 * Formats finished figures without changing them: Json writes an array with one object per run,
 * Text a short block for one run. Both take the elapsed seconds separately, because timing is not
 * part of Balance, and share Rate for the speed. Text formats numbers with the invariant culture,
 * so the output does not vary with the machine's locale.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hanmo.Simulator;

/// <summary>Writes the figures of each run, for a person or for a program.</summary>
public static class Report
{
    /// <summary>
    /// The naming policy turns BossShare into boss_share, so renaming a Balance property also
    /// renames its JSON key.
    /// </summary>
    private static readonly JsonSerializerOptions JsonStyle = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
    };

    public static string Json(IEnumerable<(Balance Figures, double Seconds)> runs) =>
        JsonSerializer.Serialize(runs.Select(r => new
        {
            r.Figures,
            seconds = Math.Round(r.Seconds, 3),
            games_per_second = Rate(r.Figures, r.Seconds),
        }), JsonStyle);

    public static string Text(Balance f, double seconds)
    {
        var c = CultureInfo.InvariantCulture;
        var s = new StringBuilder();
        s.AppendLine(c, $"strategy {f.Strategy}, {f.Games} games from seed {f.Seed}, adverts {f.Adverts}");
        s.AppendLine(c, $"  boss beaten      {f.BossShare:P1} ({f.BossBeaten} of {f.Games}); lost {f.Lost}, lap cap {f.LapCap}, press cap {f.PressCap}");
        s.AppendLine(c, $"  battles / game   won {f.BattlesWon:0.##}, lost {f.BattlesLost:0.##}; laps {f.Laps:0.##}");
        // The share is null when no battle was fought again, and the line is then left out.
        if (f.RevivedWinShare is { } revived)
            s.AppendLine(c, $"  after a revival  won {revived:P1} of {f.RevivedBattles} battles fought again");
        s.AppendLine(c, $"  to the boss      {Maybe(f.LapsToBoss)} laps, {Maybe(f.BattlesToBoss)} battles");
        s.AppendLine(c, $"  at the end       money {f.Money:0.##}; attributes {string.Join(" ", f.Attributes.Select(a => a.ToString("0.#", c)))} (sum {f.AttributeSum:0.#})");
        s.AppendLine(c, $"  rate             {Rate(f, seconds):0.#} games/s ({seconds:0.00} s, {f.Frames} frames)");
        return s.ToString();
    }

    private static string Maybe(double? v) => v?.ToString("0.##", CultureInfo.InvariantCulture) ?? "-";

    /// <summary>
    /// 200 games in 8 s give 25. Zero seconds give 0, as a division would yield infinity, which the
    /// JSON serializer rejects by default.
    /// </summary>
    private static double Rate(Balance f, double seconds) => seconds <= 0 ? 0 : Math.Round(f.Games / seconds, 1);
}
