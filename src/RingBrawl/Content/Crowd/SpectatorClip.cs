using System.Numerics;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// Writes a spectator clip from a few key poses, the way the fighters' clips are written: between keys the
/// pose follows the key's ease and is sampled often enough that the controller's plain steps carry it. Every
/// clip keys every bone and the hips' position, so a reaction never keeps a limb from the one before.
/// </summary>
internal sealed class SpectatorClip
{
    // A spectator is small on screen; twenty samples a second is smooth there and keeps the curves short.
    private const float SampleRate = 20f;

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
        if (_keys.Count == 0)
        {
            throw new InvalidOperationException($"Clip '{_name}' has no keys.");
        }

        var keys = new List<(float Time, SpectatorPose Pose, Ease Ease)>(_keys);
        if (keys[^1].Time < _length)
        {
            keys.Add((_length, _looping ? keys[0].Pose : keys[^1].Pose, _looping ? closingEase : Ease.Linear));
        }

        var samples = Sample(keys);
        var clip = new AnimationClip(_name, _length, _looping);
        var rotations = new (float Time, Quaternion Value)[samples.Count];
        for (var bone = 0; bone < SpectatorSkeleton.BoneCount; bone++)
        {
            for (var i = 0; i < samples.Count; i++)
            {
                rotations[i] = (samples[i].Time, samples[i].Pose.Rotation((SpectatorBone)bone));
            }

            clip.Rotation(SpectatorSkeleton.Path((SpectatorBone)bone), rotations);
        }

        var positions = new (float Time, Vector3 Value)[samples.Count];
        for (var i = 0; i < samples.Count; i++)
        {
            positions[i] = (samples[i].Time, samples[i].Pose.HipsPosition);
        }

        clip.Position(SpectatorSkeleton.Path(SpectatorBone.Hips), positions);
        return clip;
    }

    private static List<(float Time, SpectatorPose Pose)> Sample(List<(float Time, SpectatorPose Pose, Ease Ease)> keys)
    {
        var samples = new List<(float Time, SpectatorPose Pose)>();
        for (var k = 0; k + 1 < keys.Count; k++)
        {
            var (start, from, _) = keys[k];
            var (end, to, ease) = keys[k + 1];
            var steps = Math.Max(1, (int)MathF.Ceiling((end - start) * SampleRate));
            for (var s = 0; s < steps; s++)
            {
                var share = (float)s / steps;
                samples.Add((start + ((end - start) * share), SpectatorPose.Blend(from, to, EaseCurves.Apply(ease, share))));
            }
        }

        samples.Add((keys[^1].Time, keys[^1].Pose));
        return samples;
    }
}
