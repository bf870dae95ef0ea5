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
}
