using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// Decides which collider pairs may touch: not two volumes of one body, not two groups told to ignore each
/// other, not a pair that was told to ignore each other, not two bodies joined without collision, and not a
/// pair where neither side can move. The solver asks it for every pair whose bounds overlap; triggers ask it too.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly uint[] _ignoredGroups = new uint[Collider.GroupCount];
    private readonly HashSet<long> _ignoredColliderPairs = [];
    private readonly Dictionary<long, int> _joinedBodyPairs = [];
    private readonly Dictionary<RigidBodyShape, Collider> _owners = new(ReferenceEqualityComparer.Instance);

    public void SetGroupsIgnored(int groupA, int groupB, bool ignore)
    {
        if (ignore)
        {
            _ignoredGroups[groupA] |= 1u << groupB;
            _ignoredGroups[groupB] |= 1u << groupA;
        }
        else
        {
            _ignoredGroups[groupA] &= ~(1u << groupB);
            _ignoredGroups[groupB] &= ~(1u << groupA);
        }
    }

    public bool AreGroupsIgnored(int groupA, int groupB) => (_ignoredGroups[groupA] & (1u << groupB)) != 0;

    public void SetCollidersIgnored(Collider a, Collider b, bool ignore)
    {
        if (ignore)
        {
            _ignoredColliderPairs.Add(PairKey(a.Id, b.Id));
        }
        else
        {
            _ignoredColliderPairs.Remove(PairKey(a.Id, b.Id));
        }
    }

    public void Join(RigidBody a, RigidBody b)
    {
        var key = PairKey(a.Id, b.Id);
        _joinedBodyPairs[key] = _joinedBodyPairs.GetValueOrDefault(key) + 1;
    }

    public void Unjoin(RigidBody a, RigidBody b)
    {
        var key = PairKey(a.Id, b.Id);
        if (_joinedBodyPairs.TryGetValue(key, out var count))
        {
            if (count <= 1)
            {
                _joinedBodyPairs.Remove(key);
            }
            else
            {
                _joinedBodyPairs[key] = count - 1;
            }
        }
    }

    public void Track(RigidBodyShape shape, Collider collider) => _owners[shape] = collider;

    public void Untrack(RigidBodyShape shape) => _owners.Remove(shape);

    /// <summary>Forgets the explicit pairs a collider was part of, once it is gone for good.</summary>
    public void Forget(Collider collider)
    {
        if (_ignoredColliderPairs.Count > 0)
        {
            _ignoredColliderPairs.RemoveWhere(key => (int)(key >> 32) == collider.Id || (int)key == collider.Id);
        }
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB ||
            !_owners.TryGetValue(shapeA, out var a) || !_owners.TryGetValue(shapeB, out var b))
        {
            return true;
        }

        // Two static or kinematic volumes have nothing to solve between them.
        if (a.Owner?.IsDynamicInSolver != true && b.Owner?.IsDynamicInSolver != true)
        {
            return false;
        }

        return ShouldTouch(a, b);
    }

    public bool ShouldTouch(Collider a, Collider b)
    {
        if (AreGroupsIgnored(a.CollisionGroup, b.CollisionGroup))
        {
            return false;
        }

        if (_ignoredColliderPairs.Count > 0 && _ignoredColliderPairs.Contains(PairKey(a.Id, b.Id)))
        {
            return false;
        }

        var bodyA = a.Owner;
        var bodyB = b.Owner;
        if (bodyA is null || bodyB is null)
        {
            return true;
        }

        return !ReferenceEquals(bodyA, bodyB) && !_joinedBodyPairs.ContainsKey(PairKey(bodyA.Id, bodyB.Id));
    }

    private static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
