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
        // Counted first and filled into arrays: lists of these values would be compiled at the
        // first animation, as the compiled-ahead build cannot hold them.
        var count = 0;
        for (var i = 0; i < keys.Count; i++)
            if (get(keys[i]) != null) count++;
        _times = new float[count];
        _values = new T[count];
        var at = 0;
        for (var i = 0; i < keys.Count; i++)
        {
            if (get(keys[i]) is not { } v) continue;
            _times[at] = keys[i].Time;
            _values[at++] = v;
        }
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
