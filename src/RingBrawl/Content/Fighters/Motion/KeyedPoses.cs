using System.Numerics;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// Writing a clip from a few key poses, for any skeleton: the keys closed at the clip's end (a looping clip
/// returns to its first pose, one that stops holds its last), samples between them dense enough that the
/// controller's plain linear and spherical steps carry each key's ease, and one rotation curve per bone with
/// one position curve for the hips. The fighters' and the spectators' clips are both written this way.
/// </summary>
internal static class KeyedPoses
{
    /// <param name="between">The pose a share of the way from one key to the next.</param>
    /// <param name="resolve">A key pose as it is sampled.</param>
    public static List<(float Time, TSample Pose)> Sample<TKey, TSample>(
        string clipName,
        IReadOnlyList<(float Time, TKey Pose, Ease Ease)> keys,
        float length,
        bool looping,
        Ease closingEase,
        float sampleRate,
        Func<TKey, TKey, float, TSample> between,
        Func<TKey, TSample> resolve)
    {
        if (keys.Count == 0 || keys[0].Time != 0f)
        {
            throw new InvalidOperationException($"Clip '{clipName}' needs a key at time 0.");
        }

        var closed = new List<(float Time, TKey Pose, Ease Ease)>(keys);
        if (closed[^1].Time < length)
        {
            closed.Add((length, looping ? closed[0].Pose : closed[^1].Pose, looping ? closingEase : Ease.Linear));
        }

        var samples = new List<(float Time, TSample Pose)>();
        for (var k = 0; k + 1 < closed.Count; k++)
        {
            var (start, from, _) = closed[k];
            var (end, to, ease) = closed[k + 1];
            var steps = Math.Max(1, (int)MathF.Ceiling((end - start) * sampleRate));
            for (var s = 0; s < steps; s++)
            {
                var share = (float)s / steps;
                samples.Add((start + ((end - start) * share), between(from, to, EaseCurves.Apply(ease, share))));
            }
        }

        samples.Add((closed[^1].Time, resolve(closed[^1].Pose)));
        return samples;
    }

    /// <summary>A clip keying every bone's rotation and the hips' position at every sample, and nothing else.</summary>
    public static AnimationClip Write<TSample>(
        string name,
        float length,
        bool looping,
        List<(float Time, TSample Pose)> samples,
        IReadOnlyList<string> bonePaths,
        Func<TSample, int, Quaternion> rotation,
        string hipsPath,
        Func<TSample, Vector3> hips)
    {
        var clip = new AnimationClip(name, length, looping);
        var rotations = new (float Time, Quaternion Value)[samples.Count];
        for (var bone = 0; bone < bonePaths.Count; bone++)
        {
            for (var i = 0; i < samples.Count; i++)
            {
                rotations[i] = (samples[i].Time, rotation(samples[i].Pose, bone));
            }

            clip.Rotation(bonePaths[bone], rotations);
        }

        var positions = new (float Time, Vector3 Value)[samples.Count];
        for (var i = 0; i < samples.Count; i++)
        {
            positions[i] = (samples[i].Time, hips(samples[i].Pose));
        }

        clip.Position(hipsPath, positions);
        return clip;
    }
}
