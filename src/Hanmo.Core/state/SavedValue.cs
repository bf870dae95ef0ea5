using Hanmo.Platform;

namespace Hanmo;

/// <summary>
/// Reads a saved value that must lie in a range. A damaged or hand-edited save can hold
/// anything; such a value is brought to the nearest end of its range, logged once per load, and
/// left as it is in the store until the game writes that key again.
/// </summary>
internal static class SavedValue
{
    public static int Read(string key, int defaultValue, int min, int max = int.MaxValue)
    {
        var stored = Prefs.Get(key, defaultValue);
        if (stored >= min && stored <= max) return stored;
        var clamped = Math.Clamp(stored, min, max);
        GameLog.Warning($"saved {key} = {stored} is out of range [{min}, {(max == int.MaxValue ? "∞" : max)}]; using {clamped}");
        return clamped;
    }
}
