using System.Numerics;

namespace RingBrawl.Content.Fighters;

/// <summary>
/// Masses and limits of the 11 ragdoll bones. The shares are close to a person's (the hips and the trunk carry
/// most of the weight, the limbs the rest), but the whole is far heavier than the 70 kg body that walks: a
/// knockout pushes the loser with a fixed impulse of 800, which would throw 70 kg across the ring at 11 m/s and
/// out of the camera's sight. At 175 kg, with a little drag, the loser topples back instead, and in the open
/// ring its hips come to rest about 1.6 m behind where it stood, in the fighting camera's view. The limits are roughly a person's; the arms get wide cones because a fighter
/// can be knocked out of any move, arms overhead included.
/// </summary>
public static class FighterRagdollLayout
{
    public const float TotalMass = 175f;

    /// <summary>
    /// Linear drag per second on every bone: it takes the last of the slide out of the throw without making the
    /// fall float (a falling bone still reaches nearly 80 % of its drag-free speed in its first half second).
    /// </summary>
    public const float Drag = 1f;

    /// <summary>Angular drag per second: limbs stop flailing within a second of landing.</summary>
    public const float AngularDrag = 1f;

    public static RagdollBoneDesign Design(FighterBone bone) => bone switch
    {
        FighterBone.Hips => new(25f, 0.14f, 0.3f, new Vector3(0f, 0.04f, 0f), 0f, 0f, 0f),
        FighterBone.Spine => new(48f, 0.15f, 0.48f, new Vector3(0f, 0.22f, 0f), 40f, 14f, 38f),
        FighterBone.Head => new(12f, 0.14f, 0.3f, new Vector3(0f, 0.13f, 0f), 40f, 0f, 60f),
        FighterBone.LeftUpperArm or FighterBone.RightUpperArm => new(6f, 0.055f, 0.3f, new Vector3(0f, -0.14f, 0f), 100f, 70f, 60f),
        FighterBone.LeftLowerArm or FighterBone.RightLowerArm => new(5f, 0.06f, 0.4f, new Vector3(0f, -0.19f, 0f), 78f, 70f, 45f),
        FighterBone.LeftUpperLeg or FighterBone.RightUpperLeg => new(21f, 0.08f, 0.45f, new Vector3(0f, -0.21f, 0f), 60f, 25f, 30f),
        FighterBone.LeftLowerLeg or FighterBone.RightLowerLeg => new(13f, 0.065f, 0.46f, new Vector3(0f, -0.22f, 0f), 62f, -55f, 10f),
        _ => throw new ArgumentOutOfRangeException(nameof(bone), bone, $"{bone} is not one of the ragdoll's bones."),
    };

    /// <summary>
    /// The bone's axis in its own space: up the trunk, down the limbs. The joint twists about it, and the swing
    /// cone is measured from it.
    /// </summary>
    public static Vector3 Axis(FighterBone bone) => bone is FighterBone.Hips or FighterBone.Spine or FighterBone.Head ? Vector3.UnitY : -Vector3.UnitY;

    /// <summary>The middle of the swing cone in the bone's own space at the standing pose.</summary>
    public static Vector3 ConeCentre(FighterBone bone)
    {
        var axis = Axis(bone);
        var lean = Design(bone).ConeLean * (MathF.PI / 180f);

        // A turn of +x bows the trunk forward but swings a hanging limb back, so forward is −x for a limb.
        var forward = axis.Y > 0f ? lean : -lean;
        return Vector3.Normalize(Vector3.Transform(axis, Quaternion.CreateFromAxisAngle(Vector3.UnitX, forward)));
    }

    /// <summary>The body the bone's joint ties it to: the nearest ancestor that is a ragdoll bone.</summary>
    public static FighterBone? JointParent(FighterBone bone)
    {
        for (var parent = FighterSkeleton.Parent(bone); parent is { } candidate; parent = FighterSkeleton.Parent(candidate))
        {
            if (FighterSkeleton.IsRagdollBone(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
