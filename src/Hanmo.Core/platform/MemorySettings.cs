namespace Hanmo.Platform;

/// <summary>
/// Saved settings held in memory: can be seeded, and records every write in order so a test
/// can check the order the rules fix.
/// </summary>
public sealed class MemorySettings : ISavedSettings
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly List<(string Key, int Value)> _writes = new();

    public MemorySettings(IEnumerable<KeyValuePair<string, int>>? seed = null)
    {
        if (seed != null)
            foreach (var (k, v) in seed) _values[k] = v;
    }

    public IReadOnlyList<(string Key, int Value)> Writes => _writes;

    public IReadOnlyDictionary<string, int> Values => _values;

    public IEnumerable<string> WrittenKeys => _writes.Select(w => w.Key);

    public int Get(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void Set(string key, int value)
    {
        _values[key] = value;
        _writes.Add((key, value));
    }

    public void ClearWrites() => _writes.Clear();
}
