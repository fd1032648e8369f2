using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// Keeps the solver's bodies, shapes and constraints in line with the physics components: which are
/// registered, which are active, which collider shapes which body. Rebuilt only after something changed, so
/// the steady step touches none of it.
/// </summary>
internal sealed class SolverStructure(World world, CollisionFilter filter)
{
    private readonly World _world = world;
    private readonly CollisionFilter _filter = filter;
    private readonly List<Collider> _scratchColliders = new(4);

    public List<RigidBody> Bodies { get; } = new(64);

    public List<Collider> Colliders { get; } = new(64);

    public List<BallSocketJoint> Joints { get; } = new(32);

    /// <summary>Bodies in the solver, parents before children.</summary>
    public List<RigidBody> LiveBodies { get; } = new(64);

    /// <summary>Every active collider, triggers included.</summary>
    public List<Collider> LiveColliders { get; } = new(64);

    public List<Collider> LiveStatics { get; } = new(32);

    public List<Collider> LiveTriggers { get; } = new(8);

    /// <summary>
    /// Brings the solver in line with which components are active: bodies first, then the colliders that
    /// shape them or stand alone, then the joints between live bodies. Runs only after something changed.
    /// </summary>
    public void Rebuild()
    {
        // Joints whose bodies are about to change go first, so no constraint outlives its bodies.
        foreach (var joint in Joints)
        {
            if (joint.Socket is not null && (joint.NeedsRebuild || !JointWanted(joint)))
            {
                TearDown(joint);
            }
        }

        foreach (var body in Bodies)
        {
            if (body.IsActive && body.Body is null)
            {
                CreateBody(body);
            }
            else if (!body.IsActive && body.Body is not null)
            {
                TearDown(body);
            }
        }

        RebuildColliders();

        LiveBodies.Clear();
        foreach (var body in Bodies)
        {
            if (body.Body is not null)
            {
                body.Depth = DepthOf(body.Node);
                LiveBodies.Add(body);
            }
        }

        // Parents are written back before their children, or a child would be placed against its parent's old pose.
        LiveBodies.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id));

        foreach (var joint in Joints)
        {
            if (joint.Socket is null && JointWanted(joint))
            {
                BuildJoint(joint);
            }
        }
    }

    private void RebuildColliders()
    {
        LiveColliders.Clear();
        LiveStatics.Clear();
        LiveTriggers.Clear();

        // Each body gathers the solid colliders on its own object; the rest are static scenery or triggers.
        foreach (var body in Bodies)
        {
            body.Colliders.Clear();
        }

        foreach (var collider in Colliders)
        {
            if (!collider.IsActive)
            {
                Detach(collider);
                continue;
            }

            if (collider.NeedsNewShape || collider.QueryShape is null)
            {
                Detach(collider);
                collider.QueryShape = collider.BuildShape(collider.Node.LossyScale, out var reach);
                collider.BoundingRadius = reach;
                collider.NeedsNewShape = false;
            }

            LiveColliders.Add(collider);
            if (collider.IsTrigger)
            {
                Detach(collider);
                LiveTriggers.Add(collider);
                continue;
            }

            var owner = collider.SceneObject.GetComponent<RigidBody>();
            if (owner?.Body is null)
            {
                if (collider.Owner is not null)
                {
                    Detach(collider);
                }

                if (collider.StaticBody is null)
                {
                    CreateStaticBody(collider);
                }

                LiveStatics.Add(collider);
            }
            else
            {
                if (collider.StaticBody is not null)
                {
                    Detach(collider);
                }

                owner.Colliders.Add(collider);
            }
        }

        foreach (var body in Bodies)
        {
            if (body.Body is not null)
            {
                ReshapeBodyIfChanged(body);
            }
        }
    }

    private void ReshapeBodyIfChanged(RigidBody body)
    {
        var jitterBody = body.Body!;
        var changed = jitterBody.Shapes.Count != body.Colliders.Count;
        for (var i = 0; !changed && i < body.Colliders.Count; i++)
        {
            var collider = body.Colliders[i];
            changed = !ReferenceEquals(collider.Owner, body) || collider.SolverShape is null || !ReferenceEquals(collider.SolverShape.RigidBody, jitterBody);
        }

        if (changed)
        {
            _scratchColliders.Clear();
            _scratchColliders.AddRange(body.Colliders);
            ReshapeBody(body, _scratchColliders);
        }
    }

    /// <summary>
    /// Gives a body exactly the given colliders. The body's centre is put in the middle of them, so it
    /// turns about its bulk rather than about its node's origin (a bone's origin is its joint).
    /// </summary>
    public void ReshapeBody(RigidBody body, List<Collider> colliders)
    {
        var jitterBody = body.Body!;
        foreach (var shape in jitterBody.Shapes)
        {
            _filter.Untrack(shape);
        }

        jitterBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var collider in Colliders)
        {
            if (ReferenceEquals(collider.Owner, body))
            {
                collider.Owner = null;
                collider.SolverShape = null;
            }
        }

        var scale = body.Node.LossyScale;
        var centre = Vector3.Zero;
        foreach (var collider in colliders)
        {
            centre += collider.Center * scale;
        }

        var newCentre = colliders.Count > 0 ? centre / colliders.Count : Vector3.Zero;
        if (newCentre != body.CenterOffset)
        {
            // The solver holds a joint's anchors relative to the body's centre; a body whose centre moves (a
            // ragdoll bone whose trigger turns solid gains its shape) needs its joints made anew against it.
            foreach (var joint in Joints)
            {
                if (joint.Socket is not null && (ReferenceEquals(joint.BuiltBody, body) || ReferenceEquals(joint.BuiltConnectedBody, body)))
                {
                    TearDown(joint);
                }
            }
        }

        body.CenterOffset = newCentre;
        foreach (var collider in colliders)
        {
            var offset = (collider.Center * scale) - body.CenterOffset;
            RigidBodyShape shape = offset.LengthSquared() > 1e-12f
                ? new TransformedShape(collider.QueryShape!, (Jitter2.LinearMath.JVector)offset)
                : collider.QueryShape!;
            jitterBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Owner = body;
            collider.SolverShape = shape;
            _filter.Track(shape, collider);
        }

        body.ApplyMass();

        // Placed now, not at the next step: joints made in this rebuild take their anchors from these poses.
        BodySync.PlaceAtNode(body);
    }

    private void CreateBody(RigidBody body)
    {
        var jitterBody = _world.CreateRigidBody();
        body.Body = jitterBody;
        body.Configure(jitterBody);
        body.CenterOffset = Vector3.Zero;
        body.HasWrittenPose = false;
        body.SnapToNode = true;
        body.ApplyMass();
        BodySync.PlaceAtNode(body);
    }

    public void TearDown(RigidBody body)
    {
        if (body.Body is null)
        {
            return;
        }

        foreach (var joint in Joints)
        {
            if (ReferenceEquals(joint.BuiltBody, body) || ReferenceEquals(joint.BuiltConnectedBody, body))
            {
                TearDown(joint);
            }
        }

        foreach (var collider in Colliders)
        {
            if (ReferenceEquals(collider.Owner, body))
            {
                Detach(collider);
            }
        }

        body.RememberVelocities();
        body.Colliders.Clear();
        _world.Remove(body.Body);
        body.Body = null;
        LiveBodies.Remove(body);
    }

    private void CreateStaticBody(Collider collider)
    {
        var jitterBody = _world.CreateRigidBody();
        jitterBody.Tag = collider;
        jitterBody.MotionType = MotionType.Static;
        jitterBody.Friction = 0.6f;
        var shape = collider.QueryShape!;
        jitterBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.StaticBody = jitterBody;
        collider.SolverShape = shape;
        _filter.Track(shape, collider);
        collider.StaticPosition = collider.WorldCenter;
        collider.StaticRotation = collider.Node.Rotation;
        jitterBody.Position = collider.StaticPosition;
        jitterBody.Orientation = collider.StaticRotation;
    }

    /// <summary>Takes a collider's shape out of the solver, whichever body held it.</summary>
    public void Detach(Collider collider)
    {
        if (collider.SolverShape is not null)
        {
            _filter.Untrack(collider.SolverShape);
        }

        if (collider.StaticBody is not null)
        {
            _world.Remove(collider.StaticBody);
            collider.StaticBody = null;
        }
        else if (collider.Owner?.Body is { } ownerBody && collider.SolverShape is not null && ReferenceEquals(collider.SolverShape.RigidBody, ownerBody))
        {
            ownerBody.RemoveShape(collider.SolverShape, MassInertiaUpdateMode.Preserve);
            collider.Owner.ApplyMass();
        }

        collider.Owner = null;
        collider.SolverShape = null;
    }

    private static bool JointWanted(BallSocketJoint joint)
    {
        if (!joint.IsActive)
        {
            return false;
        }

        var body = joint.SceneObject.GetComponent<RigidBody>();
        if (body?.Body is null)
        {
            return false;
        }

        var connected = joint.ConnectedBody;
        if (connected is not null && (connected.Body is null || ReferenceEquals(connected, body)))
        {
            return false;
        }

        // Constraints made for another body, or dropped with a removed body, are made anew.
        return joint.Socket is null || (ReferenceEquals(joint.BuiltBody, body) && ReferenceEquals(joint.BuiltConnectedBody, connected) && joint.Socket.IsValid);
    }

    private void BuildJoint(BallSocketJoint joint)
    {
        var body = joint.SceneObject.GetComponent<RigidBody>()!;
        var connected = joint.ConnectedBody;
        JointBuilder.Build(_world, joint, body, connected);
        joint.BuiltBody = body;
        joint.BuiltConnectedBody = connected;
        joint.BuiltWithCollision = joint.EnableCollision;
        joint.NeedsRebuild = false;
        if (connected is not null && !joint.EnableCollision)
        {
            _filter.Join(body, connected);
        }
    }

    public void TearDown(BallSocketJoint joint)
    {
        JointBuilder.Remove(_world, joint);
        if (joint.BuiltBody is not null && joint.BuiltConnectedBody is not null && !joint.BuiltWithCollision)
        {
            _filter.Unjoin(joint.BuiltBody, joint.BuiltConnectedBody);
        }

        joint.BuiltBody = null;
        joint.BuiltConnectedBody = null;
        joint.NeedsRebuild = true;
    }

    private static int DepthOf(Node node)
    {
        var depth = 0;
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            depth++;
        }

        return depth;
    }
}
