namespace Hanmo.Platform;

/// <summary>
/// Saved settings held in memory: can be seeded, and records every write in order, and the
/// groups they were stored in, so a test can check the order and the grouping the game uses.
/// </summary>
public sealed class MemorySettings : ISavedSettings
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly List<(string Key, int Value)> _writes = new();
    private readonly List<(string Key, int Value)[]> _stored = new();
    private readonly List<(string Key, int Value)> _pending = new();
    private readonly WriteGroup _group;

    public MemorySettings(IEnumerable<KeyValuePair<string, int>>? seed = null)
    {
        _group = new WriteGroup(_values);
        if (seed != null)
            foreach (var (k, v) in seed) _values[k] = v;
    }

    /// <summary>Every Set, in order, whether or not its group was kept.</summary>
    public IReadOnlyList<(string Key, int Value)> Writes => _writes;

    /// <summary>
    /// The writes as they were stored, one entry per store: a group's writes together, a write
    /// outside any group alone. A dropped group is not there.
    /// </summary>
    public IReadOnlyList<(string Key, int Value)[]> Stored => _stored;

    public IReadOnlyDictionary<string, int> Values => _values;

    public IEnumerable<string> WrittenKeys => _writes.Select(w => w.Key);

    public int Get(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void Set(string key, int value)
    {
        _group.Noting(key);
        _values[key] = value;
        _writes.Add((key, value));
        if (_group.IsOpen) _pending.Add((key, value));
        else _stored.Add([(key, value)]);
    }

    public void BeginGroup() => _group.Open();

    public void EndGroup(bool keep)
    {
        if (_group.Close(keep) is not { } kept) return;
        if (kept && _pending.Count > 0) _stored.Add(_pending.ToArray());
        _pending.Clear();
    }

    public void ClearWrites()
    {
        _writes.Clear();
        _stored.Clear();
    }
}
