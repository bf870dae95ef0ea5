using System.Numerics;

namespace Hanmo.Platform;

/// <summary>One keyframe of a bone: any property left null is not keyed at this time.</summary>
public sealed record Keyframe(
    float Time,
    Vector2? Offset = null,
    float? Scale = null,
    float? Rotation = null,
    float? Opacity = null,
    string? Sprite = null);

/// <summary>The keyframes of one bone, a child node of the armature named by path ("" is the armature's own node).</summary>
public sealed record BoneTrack(string Bone, IReadOnlyList<Keyframe> Keys);

/// <summary>A named clip of keyframed sprites and transforms.</summary>
public sealed record AnimationClip(string Name, float Duration, IReadOnlyList<BoneTrack> Tracks);

/// <summary>What a "complete" listener receives: the name of the clip that finished.</summary>
public sealed record AnimationEvent(string AnimationName);
