namespace Hanmo;

/// <summary>Which battle a battle cell's roll of 0 to 99 meets.</summary>
public static class Encounter
{
    /// <summary>
    /// The thresholds are cumulative and strict: below <paramref name="first"/> record 0, then
    /// below <paramref name="second"/> record 1. A roll at or above both fights the
    /// <paramref name="last"/> record again, the boss included.
    /// </summary>
    public static int Pick(int roll, int first, int second, int last)
    {
        if (roll < first) return 0;
        if (roll < second) return 1;
        return last;
    }
}
