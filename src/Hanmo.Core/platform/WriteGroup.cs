namespace Hanmo.Platform;

/// <summary>
/// The book-keeping of a store's open group of writes: how deep groups nest, and the values the
/// group changed as they were before it, so that a dropped group can put them back.
/// </summary>
public sealed class WriteGroup(Dictionary<string, int> values)
{
    // Of a class rather than a tuple: the list's code is then the one shared by every reference
    // type, which the compiled-ahead build holds, instead of being compiled at the first group.
    private readonly List<Before> _before = new();
    private int _depth;
    private bool _dropped;

    public bool IsOpen => _depth > 0;

    /// <summary>Opens a group; true when it is the outermost one.</summary>
    public bool Open() => _depth++ == 0;

    /// <summary>Notes a key's value before the group first changes it; call before writing it.</summary>
    public void Noting(string key)
    {
        if (_depth == 0) return;
        foreach (var b in _before)
            if (b.Key == key) return;
        _before.Add(new Before(key, values.TryGetValue(key, out var old), old));
    }

    /// <summary>
    /// Closes the group opened last. At the outermost close it answers whether the group is to
    /// be kept; a dropped group (at any depth) has its values put back first.
    /// </summary>
    public bool? Close(bool keep)
    {
        if (_depth == 0) throw new InvalidOperationException("no group of writes is open");
        _dropped |= !keep;
        if (--_depth > 0) return null;
        var kept = !_dropped;
        if (!kept)
            foreach (var (key, had, old) in _before)
                if (had) values[key] = old;
                else values.Remove(key);
        _before.Clear();
        _dropped = false;
        return kept;
    }

    private sealed record Before(string Key, bool Had, int Old);
}
