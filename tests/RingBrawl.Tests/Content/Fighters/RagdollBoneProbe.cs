using System.Numerics;
using RingBrawl.Content.Fighters;
using RingBrawl.Platform.Physics;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>
/// Reads a ragdoll bone of a built fighter: where its capsule reaches and how far its joint has turned from the
/// standing pose the joint was made in (every bone stands unturned, so the rest turn is none).
/// </summary>
internal sealed class RagdollBoneProbe(FighterRig fighter, FighterBone bone)
{
    public RigidBody Body { get; } = fighter.BoneObject(bone).GetComponent<RigidBody>()!;

    public CapsuleCollider Capsule { get; } = fighter.BoneObject(bone).GetComponent<CapsuleCollider>()!;

    public BallSocketJoint? Joint { get; } = fighter.BoneObject(bone).GetComponent<BallSocketJoint>();

    public Vector3 Axis { get; } = FighterRagdollLayout.Axis(bone);

    public float LowestPoint()
    {
        var scale = Body.Node.LossyScale.X;
        var halfAxis = Body.Node.Up * (((Capsule.Height * 0.5f) - Capsule.Radius) * scale);
        return Capsule.WorldCenter.Y - MathF.Abs(halfAxis.Y) - (Capsule.Radius * scale);
    }

    /// <summary>How far the capsule reaches from the ring's middle along x or z, its radius included: past the ropes is out.</summary>
    public float FarthestOut()
    {
        var scale = Body.Node.LossyScale.X;
        var halfAxis = Body.Node.Up * MathF.Max((Capsule.Height * 0.5f * scale) - (Capsule.Radius * scale), 0f);
        var centre = Capsule.WorldCenter;
        var reach = Vector3.Max(Vector3.Abs(centre + halfAxis), Vector3.Abs(centre - halfAxis)) + new Vector3(Capsule.Radius * scale);
        return MathF.Max(reach.X, reach.Z);
    }

    /// <summary>The turn from the joint's body to this bone.</summary>
    public Quaternion Relative() => Quaternion.Normalize(Quaternion.Inverse(Joint!.ConnectedBody!.Node.Rotation) * Body.Node.Rotation);

    /// <summary>Degrees between the bone's axis and the middle of its swing cone, seen from the joint's body.</summary>
    public float SwingDegrees()
    {
        var axis = Vector3.Transform(Axis, Relative());
        var centre = Joint!.SwingAxis;
        return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(axis), centre), -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>Twist as the joint's limit reads it: twice the arcsine of the turn's part along the bone.</summary>
    public float TwistDegrees()
    {
        var turn = Relative();
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var along = Vector3.Dot(new Vector3(turn.X, turn.Y, turn.Z), Axis);
        return 2f * MathF.Asin(Math.Clamp(along, -1f, 1f)) * 180f / MathF.PI;
    }

    /// <summary>How far the bone's joint has drifted from where the skeleton hangs it from its parent.</summary>
    public float SocketGap()
    {
        var parentScale = Body.Node.Parent!.LossyScale.X;
        return Vector3.Distance(Body.Node.LocalPosition, FighterSkeleton.Offset(bone)) * parentScale;
    }
}
