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
    private readonly Dictionary<AnimationClip, TrackCurves[]> _curves = new(ReferenceEqualityComparer.Instance);
    private AnimationClip? _playing;
    private float _time;
    private bool _registered;
    private Scene? _unloadHooked;

    internal Armature(Node node) => _node = node;

    public string? Playing => _playing?.Name;

    public int ListenerCount => _listeners.Count;

    public bool Busy => _playing != null;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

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

    // Runs every frame a clip plays, so each track's curves and bone are found once and the
    // readers capture nothing: nothing is allocated per frame.
    private void Apply(AnimationClip clip, float t)
    {
        if (!_curves.TryGetValue(clip, out var tracks)) _curves[clip] = tracks = clip.Tracks.Select(k => new TrackCurves(k)).ToArray();
        foreach (var track in tracks)
        {
            var bone = track.Bone ??= track.Path.Length == 0 ? _node : _node.Find(track.Path);
            if (bone == null || track.Empty) continue;
            if (!_rest.TryGetValue(bone, out var rest)) _rest[bone] = rest = bone.LocalPosition;
            var offset = track.Offset.At(t, Vector2.Lerp);
            if (offset != null) bone.LocalPosition = rest + offset.Value;
            var scale = track.Scale.At(t, Lerp);
            if (scale != null) bone.Scale = scale.Value;
            var rot = track.Rotation.At(t, Lerp);
            if (rot != null) bone.Rotation = rot.Value;
            var op = track.Opacity.At(t, Lerp);
            if (op != null) bone.Opacity = op.Value;
            var sprite = track.SpriteAt(t);
            if (sprite != null && bone.Image != null && bone.Image.Sprite != sprite) bone.Image.SetSprite(sprite);
        }
    }

    /// <summary>A track split into its curves, with the bone it moves once that is found.</summary>
    private sealed class TrackCurves(BoneTrack track)
    {
        private readonly Keyframe[] _sprites = track.Keys.Where(k => k.Sprite != null).ToArray();

        public string Path => track.Bone;
        public Node? Bone { get; set; }
        public bool Empty => track.Keys.Count == 0;
        public Curve<Vector2> Offset { get; } = new(track.Keys, static k => k.Offset);
        public Curve<float> Scale { get; } = new(track.Keys, static k => k.Scale);
        public Curve<float> Rotation { get; } = new(track.Keys, static k => k.Rotation);
        public Curve<float> Opacity { get; } = new(track.Keys, static k => k.Opacity);

        /// <summary>The sprite of the last key at or before t that sets one, or null.</summary>
        public string? SpriteAt(float t)
        {
            string? s = null;
            foreach (var k in _sprites)
                if (k.Time <= t + 1e-5f) s = k.Sprite;
            return s;
        }
    }

    private static float Lerp(float a, float b, float u) => Vector2.Lerp(new Vector2(a, 0), new Vector2(b, 0), u).X;
}
