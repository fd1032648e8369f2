using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// Writes a clip from a few key poses. Between keys the pose is blended with the key's ease and sampled
/// densely, so the controller's plain linear and spherical steps carry the ease, and legs solved for planted
/// feet stay planted all the way. Every clip keys every bone's rotation and the hips' position, and nothing
/// else: the root and the body node belong to physics and steering.
/// </summary>
internal sealed class PoseClip
{
    /// <summary>Samples per second between keys: dense enough that the linear steps between them do not show.</summary>
    private const float SampleRate = 40f;

    private static readonly string[] BonePaths = [.. Enumerable.Range(0, FighterSkeleton.BoneCount).Select(bone => FighterSkeleton.Path((FighterBone)bone))];

    private readonly string _name;
    private readonly float _length;
    private readonly bool _looping;
    private readonly List<(float Time, FighterPose Pose, Ease Ease)> _keys = [];
    private readonly List<(float Time, string Name, bool PassClip)> _events = [];

    public PoseClip(string name, float length, bool looping)
    {
        _name = name;
        _length = length;
        _looping = looping;
    }

    /// <summary>A key pose, reached from the previous key with the given ease.</summary>
    public PoseClip Key(float time, FighterPose pose, Ease ease = Ease.Smooth)
    {
        if (_keys.Count > 0 && time <= _keys[^1].Time)
        {
            throw new ArgumentException($"Keys of clip '{_name}' must come in rising time order.", nameof(time));
        }

        _keys.Add((time, pose, ease));
        return this;
    }

    public PoseClip Event(float time, string name, bool passClip = false)
    {
        _events.Add((time, name, passClip));
        return this;
    }

    /// <summary>
    /// The clip. A looping clip closes on its first pose at its length (reached with <paramref name="closingEase"/>);
    /// a clip that stops holds its last key to the end.
    /// </summary>
    public AnimationClip Build(Ease closingEase = Ease.Smooth)
    {
        var samples = KeyedPoses.Sample(_name, _keys, _length, _looping, closingEase, SampleRate, Between, static pose => pose.Resolve());
        var clip = KeyedPoses.Write(
            _name,
            _length,
            _looping,
            samples,
            BonePaths,
            static (pose, bone) => pose.Rotation((FighterBone)bone),
            FighterSkeleton.Path(FighterBone.Hips),
            static pose => pose.HipsPosition);
        foreach (var (time, name, passClip) in _events)
        {
            clip.Event(time, name, passClip);
        }

        return clip;
    }

    /// <summary>Blends what the animator wrote when both poses are written alike; otherwise turns bone by bone.</summary>
    private static ResolvedPose Between(FighterPose from, FighterPose to, float t)
    {
        if (from.HasPlantedFeet == to.HasPlantedFeet)
        {
            return FighterPose.Blend(from, to, t).Resolve();
        }

        var a = from.Resolve();
        var b = to.Resolve();
        var rotations = new Quaternion[FighterSkeleton.BoneCount];
        for (var i = 0; i < rotations.Length; i++)
        {
            rotations[i] = Geometry.Slerp(a.Rotation((FighterBone)i), b.Rotation((FighterBone)i), t);
        }

        return new ResolvedPose(rotations, Vector3.Lerp(a.HipsPosition, b.HipsPosition, t));
    }
}
