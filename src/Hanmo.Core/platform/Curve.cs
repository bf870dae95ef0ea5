namespace Hanmo.Platform;

/// <summary>
/// The keys of one property of one bone, taken from its track in their order: only the
/// keyframes that set the property, so a frame of an animation reads a handful of values
/// instead of walking every keyframe of the track for each property.
/// </summary>
internal sealed class Curve<T> where T : struct
{
    private readonly float[] _times;
    private readonly T[] _values;

    public Curve(IReadOnlyList<Keyframe> keys, Func<Keyframe, T?> get)
    {
        var times = new List<float>();
        var values = new List<T>();
        foreach (var k in keys)
        {
            if (get(k) is not { } v) continue;
            times.Add(k.Time);
            values.Add(v);
        }
        _times = times.ToArray();
        _values = values.ToArray();
    }

    /// <summary>The value at time t between the keys around it; null when no key sets it.</summary>
    public T? At(float t, Func<T, T, float, T> lerp)
    {
        int before = -1, after = -1;
        for (var i = 0; i < _times.Length; i++)
        {
            if (_times[i] <= t) before = i;
            else { after = i; break; }
        }
        if (before < 0) return after < 0 ? null : _values[after];
        if (after < 0) return _values[before];
        var u = (t - _times[before]) / (_times[after] - _times[before]);
        return lerp(_values[before], _values[after], u);
    }
}
