using System.Numerics;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// The shape of the humanoid skeleton both fighters share, for a figure about 1.9 units tall standing on its
/// root's origin and facing +z. Every bone starts unturned: the trunk bones point up their local y, the limbs
/// hang down their local −y, so a pose is a set of turns away from standing straight with the arms at the
/// sides. That standing pose is also where the ragdoll's joint limits are measured from. The clips keep the
/// chest and the neck straight (their turns are folded into the spine and the head), because the ragdoll's
/// trunk is one body whose joints hold the head and the arms where the straight skeleton has them.
/// </summary>
public static class FighterSkeleton
{
    public const int BoneCount = 17;

    /// <summary>The child of the root that carries the skeleton; steering turns it, clips leave it alone.</summary>
    public const string BodyName = "Body";

    public const float ThighLength = 0.42f;

    public const float ShinLength = 0.42f;

    public const float UpperArmLength = 0.28f;

    public const float ForearmLength = 0.25f;

    private static readonly FighterBone?[] Parents =
    [
        null,
        FighterBone.Hips,
        FighterBone.Spine,
        FighterBone.Chest,
        FighterBone.Neck,
        FighterBone.Chest,
        FighterBone.LeftUpperArm,
        FighterBone.LeftLowerArm,
        FighterBone.Chest,
        FighterBone.RightUpperArm,
        FighterBone.RightLowerArm,
        FighterBone.Hips,
        FighterBone.LeftUpperLeg,
        FighterBone.LeftLowerLeg,
        FighterBone.Hips,
        FighterBone.RightUpperLeg,
        FighterBone.RightLowerLeg,
    ];

    private static readonly Vector3[] Offsets =
    [
        new(0f, 0.98f, 0f),
        new(0f, 0.12f, 0f),
        new(0f, 0.22f, 0f),
        new(0f, 0.2f, 0f),
        new(0f, 0.09f, 0f),
        new(-0.2f, 0.15f, 0f),
        new(0f, -UpperArmLength, 0f),
        new(0f, -ForearmLength, 0f),
        new(0.2f, 0.15f, 0f),
        new(0f, -UpperArmLength, 0f),
        new(0f, -ForearmLength, 0f),
        new(-0.1f, -0.06f, 0f),
        new(0f, -ThighLength, 0f),
        new(0f, -ShinLength, 0f),
        new(0.1f, -0.06f, 0f),
        new(0f, -ThighLength, 0f),
        new(0f, -ShinLength, 0f),
    ];

    private static readonly string[] Paths = BuildPaths();

    /// <summary>The 11 bones that carry a collider, a rigid body and (all but the hips) a joint, in depth-first order.</summary>
    public static IReadOnlyList<FighterBone> RagdollBones { get; } =
    [
        FighterBone.Hips,
        FighterBone.Spine,
        FighterBone.Head,
        FighterBone.LeftUpperArm,
        FighterBone.LeftLowerArm,
        FighterBone.RightUpperArm,
        FighterBone.RightLowerArm,
        FighterBone.LeftUpperLeg,
        FighterBone.LeftLowerLeg,
        FighterBone.RightUpperLeg,
        FighterBone.RightLowerLeg,
    ];

    /// <summary>The bone this one hangs from; null for the hips, which hang from the body node.</summary>
    public static FighterBone? Parent(FighterBone bone) => Parents[(int)bone];

    /// <summary>Where the bone's joint sits in its parent's space when the fighter stands straight.</summary>
    public static Vector3 Offset(FighterBone bone) => Offsets[(int)bone];

    public static string Name(FighterBone bone) => bone.ToString();

    /// <summary>The bone's path below the fighter's root, as animation clips address it ("Body/Hips/Spine").</summary>
    public static string Path(FighterBone bone) => Paths[(int)bone];

    public static bool IsRagdollBone(FighterBone bone) => RagdollBones.Contains(bone);

    /// <summary>The same bone on the other side of the body; the trunk bones are their own mirror.</summary>
    public static FighterBone Mirror(FighterBone bone) => bone switch
    {
        FighterBone.LeftUpperArm => FighterBone.RightUpperArm,
        FighterBone.LeftLowerArm => FighterBone.RightLowerArm,
        FighterBone.LeftHand => FighterBone.RightHand,
        FighterBone.RightUpperArm => FighterBone.LeftUpperArm,
        FighterBone.RightLowerArm => FighterBone.LeftLowerArm,
        FighterBone.RightHand => FighterBone.LeftHand,
        FighterBone.LeftUpperLeg => FighterBone.RightUpperLeg,
        FighterBone.LeftLowerLeg => FighterBone.RightLowerLeg,
        FighterBone.LeftFoot => FighterBone.RightFoot,
        FighterBone.RightUpperLeg => FighterBone.LeftUpperLeg,
        FighterBone.RightLowerLeg => FighterBone.LeftLowerLeg,
        FighterBone.RightFoot => FighterBone.LeftFoot,
        _ => bone,
    };

    private static string[] BuildPaths()
    {
        var paths = new string[BoneCount];
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = (FighterBone)i;
            paths[i] = Parents[i] is { } parent ? $"{paths[(int)parent]}/{Name(bone)}" : $"{BodyName}/{Name(bone)}";
        }

        return paths;
    }
}
