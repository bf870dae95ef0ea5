using System.Numerics;

namespace Hanmo.Platform;

/// <summary>
/// A node's set of named clips. <see cref="Play"/> runs a clip once; when it ends, every
/// "complete" listener receives the clip's name, exactly once per play.
/// </summary>
public sealed class Armature : ITicker
{
    public const string CompleteEvent = "complete";

    private readonly Node _node;
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly List<Action<string, AnimationEvent>> _listeners = new();
    private readonly Dictionary<Node, Vector2> _rest = new();
    private AnimationClip? _playing;
    private float _time;
    private bool _registered;
    private Scene? _unloadHooked;

    internal Armature(Node node) => _node = node;

    public string? Playing => _playing?.Name;

    public int ListenerCount => _listeners.Count;

    public bool Busy => _playing != null;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    /// <summary>Every sprite its clips show, so a host can have them ready before they play.</summary>
    public IEnumerable<string> Sprites =>
        _clips.Values.SelectMany(c => c.Tracks).SelectMany(t => t.Keys).Select(k => k.Sprite).OfType<string>();

    /// <summary>Plays a clip once from its start; an unknown name is logged and completes at once.</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            GameLog.Error($"animation '{name}' not found on '{_node.Name}'");
            clip = new AnimationClip(name, 0, []);
        }
        _playing = clip;
        _time = 0;
        Apply(clip, 0);
        if (!_registered)
        {
            _registered = true;
            Engine.Require.AddTicker(this, _node.Scene);
        }
    }

    /// <summary>
    /// Registers a listener for the "complete" event. The same handler of the same controller
    /// registered again has no effect; listeners go when the armature's scene unloads.
    /// </summary>
    public void AddListener(string eventType, Action<string, AnimationEvent> handler)
    {
        if (eventType != CompleteEvent) return;
        if (_listeners.Contains(handler)) return;
        _listeners.Add(handler);
        var scene = _node.Scene;
        if (scene != null && _unloadHooked != scene)
        {
            _unloadHooked = scene;
            scene.Unloaded += _listeners.Clear;
        }
    }

    public int QuietFrames(float dt, int most)
    {
        if (_playing is not { } clip) return most;
        var time = _time;
        for (var n = 0; n < most; n++)
        {
            time += dt;
            if (!(time + 1e-5f < clip.Duration)) return n;
        }
        return most;
    }

    public void PassQuiet(int frames, float dt)
    {
        if (_playing is not { } clip || frames <= 0) return;
        for (var n = 0; n < frames; n++) _time += dt;
        Apply(clip, _time);
    }

    public void Tick(float dt)
    {
        var clip = _playing;
        if (clip == null) return;
        _time += dt;
        if (_time + 1e-5f < clip.Duration)
        {
            Apply(clip, _time);
            return;
        }
        Apply(clip, clip.Duration);
        _playing = null;
        var ev = new AnimationEvent(clip.Name);
        foreach (var l in _listeners.ToArray()) l(CompleteEvent, ev);
    }

    // Runs every frame a clip plays, so the loops index their lists and the keyframe readers
    // capture nothing: nothing is allocated per frame.
    private void Apply(AnimationClip clip, float t)
    {
        for (var i = 0; i < clip.Tracks.Count; i++)
        {
            var track = clip.Tracks[i];
            var bone = track.Bone.Length == 0 ? _node : _node.Find(track.Bone);
            if (bone == null || track.Keys.Count == 0) continue;
            if (!_rest.TryGetValue(bone, out var rest)) _rest[bone] = rest = bone.LocalPosition;
            var offset = Sample(track.Keys, t, static k => k.Offset, Vector2.Lerp);
            if (offset != null) bone.LocalPosition = rest + offset.Value;
            var scale = Sample(track.Keys, t, static k => k.Scale, Lerp);
            if (scale != null) bone.Scale = scale.Value;
            var rot = Sample(track.Keys, t, static k => k.Rotation, Lerp);
            if (rot != null) bone.Rotation = rot.Value;
            var op = Sample(track.Keys, t, static k => k.Opacity, Lerp);
            if (op != null) bone.Opacity = op.Value;
            var sprite = LastSprite(track.Keys, t);
            if (sprite != null && bone.Image != null && bone.Image.Sprite != sprite) bone.Image.SetSprite(sprite);
        }
    }

    private static string? LastSprite(IReadOnlyList<Keyframe> keys, float t)
    {
        string? s = null;
        for (var i = 0; i < keys.Count; i++)
            if (keys[i].Sprite != null && keys[i].Time <= t + 1e-5f) s = keys[i].Sprite;
        return s;
    }

    /// <summary>The value at time t between the keyframes that set it; null when none does.</summary>
    private static T? Sample<T>(IReadOnlyList<Keyframe> keys, float t, Func<Keyframe, T?> get, Func<T, T, float, T> lerp)
        where T : struct
    {
        Keyframe? before = null, after = null;
        for (var i = 0; i < keys.Count; i++)
        {
            var k = keys[i];
            if (get(k) == null) continue;
            if (k.Time <= t) before = k;
            else { after = k; break; }
        }
        if (before == null) return after == null ? null : get(after);
        if (after == null) return get(before);
        var u = (t - before.Time) / (after.Time - before.Time);
        return lerp(get(before)!.Value, get(after)!.Value, u);
    }

    private static float Lerp(float a, float b, float u) => Vector2.Lerp(new Vector2(a, 0), new Vector2(b, 0), u).X;
}
