using System.Numerics;

namespace RingBrawl.Platform.Physics;

/// <summary>Carries poses between the nodes and the solver around each physics step.</summary>
internal static class BodySync
{
    /// <summary>A kinematic node that jumps further than this in one step is teleported rather than swept.</summary>
    private const float KinematicTeleportDistance = 2f;
    private const float KinematicTeleportAngle = MathF.PI * 0.5f;
    private const float PositionTolerance = 1e-6f;
    private const float RotationTolerance = 1e-6f;

    public static void BeforeStep(List<RigidBody> bodies, List<Collider> statics, float stepTime, float passTime)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic && body.Colliders.Count == 0)
            {
                RestIdle(body, stepTime);
            }
            else if (body.IsKinematic)
            {
                FollowNode(body, stepTime);
            }
            else
            {
                PrepareDynamic(body, stepTime, passTime);
            }
        }

        var sceneryMoved = false;
        for (var i = 0; i < statics.Count; i++)
        {
            var collider = statics[i];
            var position = collider.WorldCenter;
            var rotation = collider.Node.Rotation;
            if (Moved(position, collider.StaticPosition) || Turned(rotation, collider.StaticRotation))
            {
                collider.StaticPosition = position;
                collider.StaticRotation = rotation;
                collider.StaticBody!.Position = position;
                collider.StaticBody.Orientation = rotation;
                sceneryMoved = true;
            }
        }

        // The solver does not wake what sleeps on a static volume that moves away; scenery seldom moves, so
        // everything asleep is woken and falls back asleep where it still rests.
        if (sceneryMoved)
        {
            WakeDynamic(bodies);
        }
    }

    private static void WakeDynamic(List<RigidBody> bodies)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            if (!bodies[i].IsKinematic && bodies[i].Body is { IsActive: false } solver)
            {
                solver.SetActivationState(true);
            }
        }
    }

    public static void AfterStep(List<RigidBody> bodies)
    {
        // Parents come first in the list, so each child is placed against its parent's new pose.
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic)
            {
                continue;
            }

            var solver = body.Body!;
            Quaternion rotation = solver.Orientation;
            Vector3 centre = solver.Position;
            var node = body.Node;
            node.Rotation = rotation;
            node.Position = centre - Vector3.Transform(body.CenterOffset, rotation);
            RememberWritten(body);
        }
    }

    /// <summary>Puts the solver body exactly where its node is, keeping its velocity.</summary>
    public static void PlaceAtNode(RigidBody body)
    {
        var node = body.Node;
        var rotation = node.Rotation;
        var solver = body.Body!;
        solver.Orientation = rotation;
        solver.Position = node.Position + Vector3.Transform(body.CenterOffset, rotation);
        body.SnapToNode = false;
        RememberWritten(body);
    }

    private static void RememberWritten(RigidBody body)
    {
        body.WrittenPosition = body.Node.Position;
        body.WrittenRotation = body.Node.Rotation;
        body.HasWrittenPose = true;
    }

    private static void PrepareDynamic(RigidBody body, float stepTime, float passTime)
    {
        var solver = body.Body!;

        // Code that moved a dynamic body's node (a reset, a lift) teleports the body there.
        if (body.SnapToNode || !body.HasWrittenPose || Moved(body.Node.Position, body.WrittenPosition) || Turned(body.Node.Rotation, body.WrittenRotation))
        {
            PlaceAtNode(body);
        }

        if (body.PendingAcceleration != Vector3.Zero)
        {
            Vector3 velocity = solver.Velocity;
            solver.Velocity = velocity + (body.PendingAcceleration * stepTime);
            body.PendingAcceleration = Vector3.Zero;
        }

        if (body.StartAsleep)
        {
            body.StartAsleep = false;
            solver.SetActivationState(false);
        }

        // Drag per second becomes the solver's loss per pass.
        var damping = (1f - (1f / (1f + (body.Drag * passTime))), 1f - (1f / (1f + (body.AngularDrag * passTime))));
        if (solver.Damping != damping)
        {
            solver.Damping = damping;
        }
    }

    /// <summary>
    /// A kinematic body without a solid collider (an animated ragdoll bone, whose collider is then a trigger)
    /// can touch nothing, so the solver has nothing to do with it: it sleeps, and with it the joints between such
    /// bodies, instead of being integrated, solved and kept in an island every pass. Triggers read the nodes, not
    /// the solver. The velocity that would carry it onto its node is still worked out, from the node's last pose,
    /// so a bone let go as a ragdoll flies on with the animation's motion; whatever gives it a solid shape or makes
    /// it dynamic wakes it and places it at its node first.
    /// </summary>
    private static void RestIdle(RigidBody body, float stepTime)
    {
        var solver = body.Body!;
        body.PendingAcceleration = Vector3.Zero;
        var node = body.Node;
        var targetRotation = node.Rotation;
        var targetCentre = node.Position + Vector3.Transform(body.CenterOffset, targetRotation);
        if (!body.IsIdle || !FollowVelocity(body.IdleCentre, body.IdleRotation, targetCentre, targetRotation, stepTime, out var velocity, out var angularVelocity))
        {
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
        }

        body.IdleCentre = targetCentre;
        body.IdleRotation = targetRotation;
        body.IdleVelocity = velocity;
        body.IdleAngularVelocity = angularVelocity;
        body.SnapToNode = true;
        if (!body.IsIdle)
        {
            body.IsIdle = true;
            SetVelocities(body, Vector3.Zero, Vector3.Zero);
            solver.SetActivationState(false);
        }
    }

    /// <summary>Gives a kinematic body the velocity that carries it onto its node over this step.</summary>
    private static void FollowNode(RigidBody body, float stepTime)
    {
        body.LeaveIdle();
        var solver = body.Body!;
        body.PendingAcceleration = Vector3.Zero;
        if (body.SnapToNode)
        {
            PlaceAtNode(body);
            SetVelocities(body, Vector3.Zero, Vector3.Zero);
            return;
        }

        var node = body.Node;
        var targetRotation = node.Rotation;
        var targetCentre = node.Position + Vector3.Transform(body.CenterOffset, targetRotation);
        if (!FollowVelocity(solver.Position, solver.Orientation, targetCentre, targetRotation, stepTime, out var velocity, out var angularVelocity))
        {
            PlaceAtNode(body);
            SetVelocities(body, Vector3.Zero, Vector3.Zero);
            return;
        }

        SetVelocities(body, velocity, angularVelocity);
    }

    /// <summary>The velocities that carry a pose onto another over one step; false for a jump to teleport instead.</summary>
    private static bool FollowVelocity(Vector3 centre, Quaternion rotation, Vector3 targetCentre, Quaternion targetRotation, float stepTime, out Vector3 velocity, out Vector3 angularVelocity)
    {
        var offset = targetCentre - centre;
        var turn = Quaternion.Normalize(targetRotation * Quaternion.Conjugate(rotation));
        if (turn.W < 0f)
        {
            turn = -turn;
        }

        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        if (offset.Length() > KinematicTeleportDistance || angle > KinematicTeleportAngle)
        {
            velocity = Vector3.Zero;
            angularVelocity = Vector3.Zero;
            return false;
        }

        velocity = offset.LengthSquared() > PositionTolerance * PositionTolerance ? offset / stepTime : Vector3.Zero;
        angularVelocity = Vector3.Zero;
        var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - (turn.W * turn.W)));
        if (angle > 1e-5f && sinHalf > 1e-6f)
        {
            angularVelocity = new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (angle / stepTime);
        }

        return true;
    }

    private static void SetVelocities(RigidBody body, Vector3 velocity, Vector3 angularVelocity)
    {
        var solver = body.Body!;

        // Writing unchanged velocities would keep waking a kinematic body that has stopped.
        if ((Vector3)solver.Velocity != velocity)
        {
            solver.Velocity = velocity;
        }

        if ((Vector3)solver.AngularVelocity != angularVelocity)
        {
            solver.AngularVelocity = angularVelocity;
        }
    }

    private static bool Moved(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) > PositionTolerance * PositionTolerance;

    private static bool Turned(Quaternion a, Quaternion b) =>
        MathF.Abs(a.X - b.X) > RotationTolerance || MathF.Abs(a.Y - b.Y) > RotationTolerance ||
        MathF.Abs(a.Z - b.Z) > RotationTolerance || MathF.Abs(a.W - b.W) > RotationTolerance;
}
