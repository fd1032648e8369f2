using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Crowd;

/// <summary>
/// One pose of a spectator: a turn for every bone and where the hips are. Poses are values: every change
/// gives a new pose, so a clip can derive its keys from a shared sitting or standing pose. Angles are in
/// degrees and read the way a person would describe the pose (an arm lifted forward, a chest leaning in).
/// </summary>
internal sealed class SpectatorPose
{
    private readonly Quaternion[] _rotations;

    private SpectatorPose(Quaternion[] rotations, Vector3 hips)
    {
        _rotations = rotations;
        HipsPosition = hips;
    }

    /// <summary>The hips in the spectator's own space: +z towards the ring, the seat's surface at y = 0.</summary>
    public Vector3 HipsPosition { get; }

    /// <summary>Every bone at rest (standing straight, arms hanging) with the hips at the given place.</summary>
    public static SpectatorPose Rest(Vector3 hips)
    {
        var rotations = new Quaternion[SpectatorSkeleton.BoneCount];
        Array.Fill(rotations, Quaternion.Identity);
        return new SpectatorPose(rotations, hips);
    }

    public Quaternion Rotation(SpectatorBone bone) => _rotations[(int)bone];

    public SpectatorPose WithHips(Vector3 hips) => new(_rotations, hips);

    public SpectatorPose MoveHips(Vector3 delta) => new(_rotations, HipsPosition + delta);

    /// <summary>Leaning forward, twisting towards +x and bending to the side, in that order of importance.</summary>
    public SpectatorPose Chest(float lean, float twist = 0f, float side = 0f) => With(SpectatorBone.Chest, lean, twist, -side);

    /// <summary>Nodding down (negative looks up), turning towards +x, tilting.</summary>
    public SpectatorPose Head(float nod, float turn = 0f, float tilt = 0f) => With(SpectatorBone.Head, nod, turn, -tilt);

    public SpectatorPose Hips(float lean, float twist = 0f) => With(SpectatorBone.Hips, lean, twist, 0f);

    /// <summary>Both arms alike: lifted forward (90 points ahead, 180 overhead), turned in towards each other, swung out to the sides.</summary>
    public SpectatorPose Arms(float lift, float inward = 0f, float outward = 0f) => LeftArm(lift, inward, outward).RightArm(lift, inward, outward);

    public SpectatorPose LeftArm(float lift, float inward = 0f, float outward = 0f) => With(SpectatorBone.LeftArm, -lift, inward, -outward);

    public SpectatorPose RightArm(float lift, float inward = 0f, float outward = 0f) => With(SpectatorBone.RightArm, -lift, -inward, outward);

    /// <summary>Both legs alike: the thigh lifted forward, the knee bent back, the feet set apart by <paramref name="spread"/> degrees each.</summary>
    public SpectatorPose Legs(float thighLift, float kneeBend, float spread = 0f) =>
        LeftLeg(thighLift, kneeBend, spread).RightLeg(thighLift, kneeBend, spread);

    public SpectatorPose LeftLeg(float thighLift, float kneeBend, float spread = 0f) =>
        With(SpectatorBone.LeftLeg, -thighLift, 0f, -spread).With(SpectatorBone.LeftShin, kneeBend, 0f, 0f);

    public SpectatorPose RightLeg(float thighLift, float kneeBend, float spread = 0f) =>
        With(SpectatorBone.RightLeg, -thighLift, 0f, spread).With(SpectatorBone.RightShin, kneeBend, 0f, 0f);

    /// <summary>The pose <paramref name="t"/> of the way to <paramref name="to"/>: bones turn along the shorter arc, the hips move straight.</summary>
    public static SpectatorPose Blend(SpectatorPose from, SpectatorPose to, float t)
    {
        var rotations = new Quaternion[SpectatorSkeleton.BoneCount];
        for (var i = 0; i < rotations.Length; i++)
        {
            rotations[i] = Geometry.Slerp(from._rotations[i], to._rotations[i], t);
        }

        return new SpectatorPose(rotations, Vector3.Lerp(from.HipsPosition, to.HipsPosition, t));
    }

    private SpectatorPose With(SpectatorBone bone, float x, float y, float z)
    {
        var rotations = (Quaternion[])_rotations.Clone();
        rotations[(int)bone] = Geometry.FromEuler(x, y, z);
        return new SpectatorPose(rotations, HipsPosition);
    }
}
