using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// Writes a spectator clip from a few key poses, the way the fighters' clips are written (<see cref="KeyedPoses"/>).
/// Every clip keys every bone and the hips' position, so a reaction never keeps a limb from the one before.
/// </summary>
internal sealed class SpectatorClip
{
    // A spectator is small on screen; twenty samples a second is smooth there and keeps the curves short.
    private const float SampleRate = 20f;

    private static readonly string[] BonePaths = [.. Enumerable.Range(0, SpectatorSkeleton.BoneCount).Select(bone => SpectatorSkeleton.Path((SpectatorBone)bone))];

    private readonly string _name;
    private readonly float _length;
    private readonly bool _looping;
    private readonly List<(float Time, SpectatorPose Pose, Ease Ease)> _keys = [];

    public SpectatorClip(string name, float length, bool looping)
    {
        _name = name;
        _length = length;
        _looping = looping;
    }

    /// <summary>A key pose, reached from the previous key with the given ease.</summary>
    public SpectatorClip Key(float time, SpectatorPose pose, Ease ease = Ease.Smooth)
    {
        if ((_keys.Count == 0 && time != 0f) || (_keys.Count > 0 && time <= _keys[^1].Time) || time > _length)
        {
            throw new ArgumentException($"Keys of clip '{_name}' start at 0 and rise within its {_length} s.", nameof(time));
        }

        _keys.Add((time, pose, ease));
        return this;
    }

    /// <summary>A looping clip closes on its first pose at its length; one that stops holds its last key.</summary>
    public AnimationClip Build(Ease closingEase = Ease.Smooth)
    {
        var samples = KeyedPoses.Sample(_name, _keys, _length, _looping, closingEase, SampleRate, SpectatorPose.Blend, static pose => pose);
        return KeyedPoses.Write(
            _name,
            _length,
            _looping,
            samples,
            BonePaths,
            static (pose, bone) => pose.Rotation((SpectatorBone)bone),
            SpectatorSkeleton.Path(SpectatorBone.Hips),
            static pose => pose.HipsPosition);
    }
}
