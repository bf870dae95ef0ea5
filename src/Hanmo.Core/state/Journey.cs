using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// What the present character has done on the board, for its victory screen: laps walked (the
/// turn counter stops at the boss's turn, these go on), battles won, and where its victory
/// stands. Saved the moment each changes, and wiped with the character.
/// </summary>
public static class Journey
{
    private const int VictoryNone = 0;
    private const int VictoryDue = 1;
    private const int VictoryDone = 2;

    public static int Laps => SavedValue.Read(SaveKeys.JourneyLaps, 0, 0);

    public static int Won => SavedValue.Read(SaveKeys.JourneyWon, 0, 0);

    /// <summary>The boss has fallen and its victory screen has not been shown yet.</summary>
    public static bool VictoryDueNow => Victory == VictoryDue;

    private static int Victory => SavedValue.Read(SaveKeys.JourneyVictory, VictoryNone, VictoryNone, VictoryDone);

    public static void LapWalked() => Count(SaveKeys.JourneyLaps);

    public static void BattleWon() => Count(SaveKeys.JourneyWon);

    /// <summary>The boss fell: its victory screen is due, unless this character has had it.</summary>
    public static void BossBeaten()
    {
        if (Victory == VictoryNone) Prefs.Set(SaveKeys.JourneyVictory, VictoryDue);
    }

    public static void VictorySeen() => Prefs.Set(SaveKeys.JourneyVictory, VictoryDone);

    /// <summary>A new character starts with nothing done.</summary>
    public static void Wipe()
    {
        Prefs.Set(SaveKeys.JourneyLaps, 0);
        Prefs.Set(SaveKeys.JourneyWon, 0);
        Prefs.Set(SaveKeys.JourneyVictory, VictoryNone);
    }

    // A count stops at the largest number the save holds instead of turning negative.
    private static void Count(string key)
    {
        var n = SavedValue.Read(key, 0, 0);
        if (n < int.MaxValue) Prefs.Set(key, n + 1);
    }
}
