using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace RingBrawl.Platform.Physics;

/// <summary>Makes and removes the solver constraints behind a <see cref="BallSocketJoint"/>.</summary>
internal static class JointBuilder
{
    /// <summary>Constraint softness for the ragdoll's joints: a touch of give keeps a hard push from exciting the chain.</summary>
    private const float SocketSoftness = 0.0002f;
    private const float LimitSoftness = 0.001f;

    public static void Build(World world, BallSocketJoint joint, RigidBody body, RigidBody? connected)
    {
        var node = joint.Node;
        var ownRotation = node.Rotation;
        var connectedRotation = connected?.Node.Rotation ?? Quaternion.Identity;
        var worldAnchor = node.TransformPoint(joint.Anchor);
        if (!joint.HasRestPose)
        {
            joint.RestConnectedAnchor = connected is null ? worldAnchor : connected.Node.InverseTransformPoint(worldAnchor);
            var swingAxisWorld = Vector3.Transform(joint.SwingAxis, ownRotation);
            joint.RestSwingAxisInConnected = Vector3.Transform(swingAxisWorld, Quaternion.Inverse(connectedRotation));
            joint.RestRelativeRotation = Quaternion.Normalize(Quaternion.Inverse(connectedRotation) * ownRotation);
            joint.HasRestPose = true;
        }

        JBody body1 = connected?.Body ?? world.NullBody;
        JBody body2 = body.Body!;
        var connectedAnchor = connected is null ? joint.RestConnectedAnchor : connected.Node.TransformPoint(joint.RestConnectedAnchor);

        var socket = world.CreateConstraint<BallSocket>(body1, body2);
        socket.Initialize(worldAnchor);
        socket.Anchor1 = connectedAnchor;
        socket.Softness = SocketSoftness;

        var twistAxisWorld = Vector3.Normalize(Vector3.Transform(joint.TwistAxis, ownRotation));
        var coneCentreWorld = Vector3.Normalize(Vector3.Transform(joint.RestSwingAxisInConnected, connectedRotation));
        var cone = world.CreateConstraint<ConeLimit>(body1, body2);
        cone.Initialize(coneCentreWorld, twistAxisWorld, new AngularLimit(JAngle.FromDegree(0f), JAngle.FromDegree(joint.SwingLimit)));
        cone.Softness = LimitSoftness;

        // Zero twist is the pose the constraint is made in; a joint rebuilt away from its rest pose shifts its range.
        var restTwistAxisWorld = Vector3.Normalize(Vector3.Transform(Vector3.Transform(joint.TwistAxis, joint.RestRelativeRotation), connectedRotation));
        var currentTwist = JointAngles.TwistDegrees(joint.RestRelativeRotation, Quaternion.Inverse(connectedRotation) * ownRotation, joint.TwistAxis);
        var twist = world.CreateConstraint<TwistAngle>(body1, body2);
        twist.Initialize(
            restTwistAxisWorld,
            twistAxisWorld,
            new AngularLimit(JAngle.FromDegree(joint.MinTwist - currentTwist), JAngle.FromDegree(joint.MaxTwist - currentTwist)));
        twist.Softness = LimitSoftness;

        joint.Socket = socket;
        joint.Cone = cone;
        joint.Twist = twist;

        // Joint friction: three motors that hold the relative spin at zero with a small torque, so a
        // dangling limb stops swinging instead of rattling against its limits.
        if (joint.Friction > 0f)
        {
            joint.FrictionX = Motor(world, body1, body2, Vector3.UnitX, joint.Friction);
            joint.FrictionY = Motor(world, body1, body2, Vector3.UnitY, joint.Friction);
            joint.FrictionZ = Motor(world, body1, body2, Vector3.UnitZ, joint.Friction);
        }
    }

    private static AngularMotor Motor(World world, JBody body1, JBody body2, Vector3 axis, float torque)
    {
        var motor = world.CreateConstraint<AngularMotor>(body1, body2);
        motor.Initialize(axis);
        motor.TargetVelocity = 0f;
        motor.MaximumTorque = torque;
        return motor;
    }

    public static void Remove(World world, BallSocketJoint joint)
    {
        Remove(world, joint.FrictionX);
        Remove(world, joint.FrictionY);
        Remove(world, joint.FrictionZ);
        joint.FrictionX = joint.FrictionY = joint.FrictionZ = null;
        Remove(world, joint.Twist);
        Remove(world, joint.Cone);
        Remove(world, joint.Socket);
        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
    }

    private static void Remove(World world, Constraint? constraint)
    {
        // Removing a body takes its constraints with it.
        if (constraint is { IsValid: true })
        {
            world.Remove(constraint);
        }
    }
}
