using System.Numerics;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Fighters.Motion;

/// <summary>
/// A pose written the way an animator thinks of it: each bone's turn away from standing straight (Euler
/// degrees, z then x then y, in the parent's space), a shift of the hips, and optionally where the feet stand.
/// Planted feet are reached by bending the legs, so a pose that drops or sways the hips keeps its feet on the
/// canvas. Poses are values: every change makes a new pose.
/// </summary>
/// <remarks>
/// Reading the turns: for a hanging limb −x swings it forward and +x back; +z swings it towards +x (outward
/// for the right side, inward for the left). For the trunk and head +x bows forward, +y turns to the right.
/// </remarks>
internal sealed class FighterPose
{
    private readonly Vector3[] _turns;

    private FighterPose(Vector3[] turns, Vector3 hipsShift, FootPlant? leftFoot, FootPlant? rightFoot)
    {
        _turns = turns;
        HipsShift = hipsShift;
        LeftFoot = leftFoot;
        RightFoot = rightFoot;
    }

    /// <summary>Upright, arms hanging at the sides, legs straight: the skeleton as it is built.</summary>
    public static FighterPose Standing { get; } = new(new Vector3[FighterSkeleton.BoneCount], Vector3.Zero, null, null);

    public Vector3 HipsShift { get; }

    public FootPlant? LeftFoot { get; }

    public FootPlant? RightFoot { get; }

    public bool HasPlantedFeet => LeftFoot is not null && RightFoot is not null;

    public Vector3 TurnOf(FighterBone bone) => _turns[(int)bone];

    public FighterPose Turn(FighterBone bone, float x, float y, float z)
    {
        var turns = (Vector3[])_turns.Clone();
        turns[(int)bone] = new Vector3(x, y, z);
        return new FighterPose(turns, HipsShift, LeftFoot, RightFoot);
    }

    /// <summary>Turns a left bone and, mirrored, its right twin: a symmetric pose in one line.</summary>
    public FighterPose TurnBoth(FighterBone leftBone, float x, float y, float z) =>
        Turn(leftBone, x, y, z).Turn(FighterSkeleton.Mirror(leftBone), x, -y, -z);

    public FighterPose Shift(float x, float y, float z) => new(_turns, new Vector3(x, y, z), LeftFoot, RightFoot);

    public FighterPose Feet(FootPlant left, FootPlant right) => new(_turns, HipsShift, left, right);

    /// <summary>The feet stand where the legs hang in the standing pose, nudged by the given offsets.</summary>
    public FighterPose FeetApart(float width, float leftForward, float rightForward) => Feet(
        new FootPlant(new Vector3(-width, AnkleHeight, leftForward)),
        new FootPlant(new Vector3(width, AnkleHeight, rightForward)));

    /// <summary>Height of the ankle above the ground with the sole flat on it.</summary>
    public const float AnkleHeight = 0.08f;

    /// <summary>The same pose seen in a mirror: left and right swap.</summary>
    public FighterPose Mirrored()
    {
        var turns = new Vector3[FighterSkeleton.BoneCount];
        for (var i = 0; i < turns.Length; i++)
        {
            var turn = _turns[i];
            turns[(int)FighterSkeleton.Mirror((FighterBone)i)] = new Vector3(turn.X, -turn.Y, -turn.Z);
        }

        return new FighterPose(turns, new Vector3(-HipsShift.X, HipsShift.Y, HipsShift.Z), RightFoot?.Mirrored(), LeftFoot?.Mirrored());
    }

    /// <summary>Part of the way from one pose to another, blending what the animator wrote (turns, shift and feet).</summary>
    public static FighterPose Blend(FighterPose from, FighterPose to, float t)
    {
        var turns = new Vector3[FighterSkeleton.BoneCount];
        for (var i = 0; i < turns.Length; i++)
        {
            turns[i] = Vector3.Lerp(from._turns[i], to._turns[i], t);
        }

        var left = from.LeftFoot is { } a && to.LeftFoot is { } b ? FootPlant.Lerp(a, b, t) : t < 0.5f ? from.LeftFoot : to.LeftFoot;
        var right = from.RightFoot is { } c && to.RightFoot is { } d ? FootPlant.Lerp(c, d, t) : t < 0.5f ? from.RightFoot : to.RightFoot;
        return new FighterPose(turns, Vector3.Lerp(from.HipsShift, to.HipsShift, t), left, right);
    }

    public ResolvedPose Resolve()
    {
        var rotations = new Quaternion[FighterSkeleton.BoneCount];
        for (var i = 0; i < rotations.Length; i++)
        {
            rotations[i] = Geometry.FromEuler(_turns[i]);
        }

        // The ragdoll's trunk is one body from the hips to the neck, and its joints hold the head and the arms
        // where the standing skeleton has them; a turned chest or neck would pull them off their sockets the
        // moment the ragdoll takes over. So the chest's turn bends the spine and the neck's turns the head.
        rotations[(int)FighterBone.Spine] *= rotations[(int)FighterBone.Chest];
        rotations[(int)FighterBone.Chest] = Quaternion.Identity;
        rotations[(int)FighterBone.Head] = rotations[(int)FighterBone.Neck] * rotations[(int)FighterBone.Head];
        rotations[(int)FighterBone.Neck] = Quaternion.Identity;

        // An arm turned about two axes in a row picks up a twist along itself; a glove looks the same without
        // it, and the ragdoll's twist limits are kept free for the fall.
        foreach (var arm in (ReadOnlySpan<FighterBone>)[FighterBone.LeftUpperArm, FighterBone.LeftLowerArm, FighterBone.RightUpperArm, FighterBone.RightLowerArm])
        {
            rotations[(int)arm] = WithoutTwist(rotations[(int)arm]);
        }

        var hips = FighterSkeleton.Offset(FighterBone.Hips) + HipsShift;
        if (LeftFoot is { } left)
        {
            LegSolver.Solve(rotations, hips, FighterBone.LeftUpperLeg, left);
        }

        if (RightFoot is { } right)
        {
            LegSolver.Solve(rotations, hips, FighterBone.RightUpperLeg, right);
        }

        return new ResolvedPose(rotations, hips);
    }

    /// <summary>The turn that swings the bone's axis (its y) the same way, with no turn about the axis itself.</summary>
    private static Quaternion WithoutTwist(Quaternion rotation)
    {
        var twist = new Quaternion(0f, rotation.Y, 0f, rotation.W);
        return twist.LengthSquared() < 1e-12f ? rotation : Quaternion.Normalize(rotation * Quaternion.Inverse(Quaternion.Normalize(twist)));
    }
}
