using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// What the player has done across every character: characters created, battles won and lost,
/// bosses beaten and the most cultivation ever held. Each count is saved the moment it grows.
/// </summary>
public static class Records
{
    public static int Created => Read(RecordKeys.Created);
    public static int Won => Read(RecordKeys.Won);
    public static int Lost => Read(RecordKeys.Lost);
    public static int Bosses => Read(RecordKeys.Bosses);
    public static int BestPower => Read(RecordKeys.BestPower);

    /// <summary>A character was finished on the creation screens.</summary>
    public static void CharacterCreated() => Count(RecordKeys.Created);

    /// <summary>A battle was decided; a won boss battle also counts as a boss beaten.</summary>
    public static void BattleFought(bool won, bool boss)
    {
        Count(won ? RecordKeys.Won : RecordKeys.Lost);
        if (won && boss) Count(RecordKeys.Bosses);
    }

    /// <summary>Cultivation changed; the highest amount ever held is kept.</summary>
    public static void PowerSeen(int power)
    {
        if (power > BestPower) Prefs.Set(RecordKeys.BestPower, power);
    }

    private static int Read(string key) => SavedValue.Read(key, 0, 0);

    // A count stops at the largest number the save holds instead of turning negative.
    private static void Count(string key)
    {
        var n = Read(key);
        if (n < int.MaxValue) Prefs.Set(key, n + 1);
    }
}
