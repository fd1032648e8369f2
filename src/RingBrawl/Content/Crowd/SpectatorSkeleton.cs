using System.Numerics;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// A spectator's nine bones: hips that carry the whole figure up and down (sitting, standing, jumping, running
/// in), a chest with the head and two straight arms, and legs that bend at the knee. Seen from the far side of
/// the ring a figure is a few dozen pixels tall, so elbows and hands of their own would not show.
/// </summary>
public static class SpectatorSkeleton
{
    public const int BoneCount = 9;

    /// <summary>From the hip joint to the knee.</summary>
    public const float ThighLength = 0.42f;

    /// <summary>From the knee to the sole.</summary>
    public const float ShinLength = 0.43f;

    /// <summary>From the shoulder to the middle of the hand.</summary>
    public const float ArmLength = 0.46f;

    /// <summary>How far below the hips the hip joints sit.</summary>
    public const float HipJointDrop = 0.04f;

    private static readonly string[] Paths = BuildPaths();

    public static string Name(SpectatorBone bone) => bone.ToString();

    public static SpectatorBone? Parent(SpectatorBone bone) => bone switch
    {
        SpectatorBone.Hips => null,
        SpectatorBone.Chest or SpectatorBone.LeftLeg or SpectatorBone.RightLeg => SpectatorBone.Hips,
        SpectatorBone.Head or SpectatorBone.LeftArm or SpectatorBone.RightArm => SpectatorBone.Chest,
        SpectatorBone.LeftShin => SpectatorBone.LeftLeg,
        _ => SpectatorBone.RightLeg,
    };

    /// <summary>The bone's place in its parent; the hips' is their standing height, which the clips move.</summary>
    public static Vector3 Offset(SpectatorBone bone) => bone switch
    {
        SpectatorBone.Hips => new(0f, HipsHeight(0f, 0f), 0f),
        SpectatorBone.Chest => new(0f, 0.06f, 0f),
        SpectatorBone.Head => new(0f, 0.54f, 0f),
        SpectatorBone.LeftArm => new(-0.2f, 0.46f, 0f),
        SpectatorBone.RightArm => new(0.2f, 0.46f, 0f),
        SpectatorBone.LeftLeg => new(-0.09f, -HipJointDrop, 0f),
        SpectatorBone.RightLeg => new(0.09f, -HipJointDrop, 0f),
        _ => new(0f, -ThighLength, 0f),
    };

    /// <summary>The path below the spectator's object, as animation curves address the bone.</summary>
    public static string Path(SpectatorBone bone) => Paths[(int)bone];

    /// <summary>
    /// How high the hips stand above the soles for a thigh pitched forward by <paramref name="thighDegrees"/>
    /// and a knee bent back by <paramref name="kneeDegrees"/>: the standing clips put the feet on the ground with it.
    /// </summary>
    public static float HipsHeight(float thighDegrees, float kneeDegrees)
    {
        var thigh = thighDegrees * (MathF.PI / 180f);
        var shin = (kneeDegrees - thighDegrees) * (MathF.PI / 180f);
        return HipJointDrop + (ThighLength * MathF.Cos(thigh)) + (ShinLength * MathF.Cos(shin));
    }

    private static string[] BuildPaths()
    {
        var paths = new string[BoneCount];
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = (SpectatorBone)i;
            paths[i] = Parent(bone) is { } parent ? $"{paths[(int)parent]}/{Name(bone)}" : Name(bone);
        }

        return paths;
    }
}
