using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// Finds every collider inside a trigger volume after a step and tells both sides' listeners. Triggers are
/// few that anyone listens to (an attack volume per fighter), so each is tested against every live collider:
/// a bounding-sphere check first, then the exact convex overlap test on the two volumes.
/// </summary>
internal sealed class TriggerDetector
{
    private readonly List<(Collider Trigger, Collider Other)> _stays = new(32);
    private readonly List<Vector3> _centers = new(64);
    private readonly List<Quaternion> _rotations = new(64);
    private readonly List<RigidBody?> _bodies = new(64);
    private readonly List<bool> _bodiesKnown = new(64);
    private readonly List<bool> _listening = new(64);

    public void Detect(List<Collider> triggers, List<Collider> colliders, CollisionFilter filter)
    {
        _stays.Clear();
        if (triggers.Count == 0)
        {
            return;
        }

        _centers.Clear();
        _rotations.Clear();
        _bodies.Clear();
        _bodiesKnown.Clear();
        _listening.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            _centers.Add(collider.WorldCenter);
            _rotations.Add(collider.Node.Rotation);
            _bodies.Add(null);
            _bodiesKnown.Add(false);
            _listening.Add(HasListener(collider.SceneObject));
        }

        // The triggers come in the same order in both lists, so walking the colliders meets them in turn.
        for (var triggerIndex = 0; triggerIndex < colliders.Count; triggerIndex++)
        {
            var trigger = colliders[triggerIndex];
            if (!trigger.IsTrigger || !trigger.IsActive)
            {
                continue;
            }

            for (var c = 0; c < colliders.Count; c++)
            {
                var other = colliders[c];

                // A pair of triggers is reported once, from the one listed first. A pair nobody listens to
                // (two bones of a standing fighter) would be reported to no one, so it is not tested at all.
                if (c == triggerIndex || (other.IsTrigger && c < triggerIndex) || !other.IsActive || !(_listening[triggerIndex] || _listening[c]))
                {
                    continue;
                }

                // The cheap bounding test first: most pairs are far apart, and the rest of the tests walk the scene.
                if (!WithinReach(trigger, _centers[triggerIndex], other, _centers[c]))
                {
                    continue;
                }

                var triggerBody = BodyAt(colliders, triggerIndex);
                var otherBody = BodyAt(colliders, c);
                if ((triggerBody is null && otherBody is null) || ReferenceEquals(triggerBody, otherBody) || !filter.ShouldTouch(trigger, other))
                {
                    continue;
                }

                if (Overlaps(trigger, _centers[triggerIndex], _rotations[triggerIndex], other, _centers[c], _rotations[c]))
                {
                    _stays.Add((trigger, other));
                }
            }
        }
    }

    /// <summary>Calls the listeners on both objects of every pair found by the last detection.</summary>
    public void Dispatch()
    {
        for (var i = 0; i < _stays.Count; i++)
        {
            var (trigger, other) = _stays[i];
            Notify(trigger.SceneObject, other);
            Notify(other.SceneObject, trigger);
        }
    }

    private static bool WithinReach(Collider a, Vector3 centerA, Collider b, Vector3 centerB)
    {
        var reach = a.BoundingRadius + b.BoundingRadius;
        return Vector3.DistanceSquared(centerA, centerB) <= reach * reach;
    }

    /// <summary>The collider's attached body, looked up once a detection and only for colliders near a trigger.</summary>
    private RigidBody? BodyAt(List<Collider> colliders, int index)
    {
        if (!_bodiesKnown[index])
        {
            _bodies[index] = colliders[index].AttachedRigidBody;
            _bodiesKnown[index] = true;
        }

        return _bodies[index];
    }

    private static bool Overlaps(Collider a, Vector3 centerA, Quaternion rotationA, Collider b, Vector3 centerB, Quaternion rotationB)
    {
        var shapeA = a.QueryShape!;
        var shapeB = b.QueryShape!;
        JQuaternion orientationA = rotationA;
        JQuaternion orientationB = rotationB;
        JVector positionA = centerA;
        JVector positionB = centerB;
        return NarrowPhase.Overlap(shapeA, shapeB, orientationA, orientationB, positionA, positionB);
    }

    private static bool HasListener(SceneObject target)
    {
        for (var i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is ITriggerStayListener)
            {
                return true;
            }
        }

        return false;
    }

    private static void Notify(SceneObject target, Collider other)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (component is ITriggerStayListener listener && component.IsActive && !other.IsDestroyed)
            {
                listener.OnTriggerStay(other);
            }
        }
    }
}
