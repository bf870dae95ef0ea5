namespace Hanmo.Platform;

/// <summary>The saved settings of the running game, reached from the static game state.</summary>
public static class Prefs
{
    private static ISavedSettings _store = new MemorySettings();

    public static ISavedSettings Store
    {
        get => _store;
        set => _store = value;
    }

    public static int Get(string key, int defaultValue) => _store.Get(key, defaultValue);

    public static void Set(string key, int value) => _store.Set(key, value);

    /// <summary>
    /// Runs one step of the game whose writes belong together (a wipe, a level-up, a battle's
    /// result ...): they are stored at once when it returns, and a killed process leaves the save
    /// wholly before or wholly after the step. A step that throws stores none of them.
    /// </summary>
    public static void Together(Action writes)
    {
        var store = _store;
        store.BeginGroup();
        var done = false;
        try
        {
            writes();
            done = true;
        }
        finally
        {
            store.EndGroup(done);
        }
    }
}
