using System.Numerics;
using Jitter2;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// The rigid-body simulation behind <see cref="RigidBody"/>, the colliders and <see cref="BallSocketJoint"/>.
/// Each physics step it moves kinematic bodies and static colliders to their nodes, advances the solver and
/// writes the dynamic bodies back to their nodes; trigger volumes are then checked for what stays inside them.
/// An engine gets its world from <c>engine.Install&lt;PhysicsWorld&gt;()</c>.
/// </summary>
public sealed class PhysicsWorld : IPhysicsSimulation, IEngineStage<PhysicsWorld>, IDisposable
{
    private readonly World _world;
    private readonly CollisionFilter _filter = new();
    private readonly TriggerDetector _triggers = new();
    private readonly SolverStructure _structure;
    private int _nextId = 1;
    private bool _structureChanged;
    private int _passesPerStep = 4;

    private PhysicsWorld(Engine engine)
    {
        Engine = engine;
        _world = new World
        {
            Gravity = new Vector3(0f, -9.81f, 0f),
            SubstepCount = 2,
            SolverIterations = (8, 4),
            AllowDeactivation = true,

            // Sweeps only for pairs closing faster than a walk, once a pass: the passes already catch the
            // rest, and sweeping every slowly settling limb was most of a tumbling ragdoll's collision work.
            CcdVelocityThreshold = 1f,
            CcdIterations = 1,
            BroadPhaseFilter = _filter,

            // A bout replays exactly from its seed only if contacts are solved in the same order every run.
            SolveMode = SolveMode.Deterministic,
        };
        PotentialPairTable.Shrink(_world.DynamicTree);
        _structure = new SolverStructure(_world, _filter);

        // Components that came to life before the world was installed join now.
        AdoptExisting(engine.PersistentScene);
        if (engine.ActiveScene is not null)
        {
            AdoptExisting(engine.ActiveScene);
        }
    }

    static EngineSlot IEngineStage<PhysicsWorld>.Slot => EngineSlot.Physics;

    public Engine Engine { get; }

    public Vector3 Gravity
    {
        get => _world.Gravity;
        set => _world.Gravity = value;
    }

    /// <summary>
    /// Collision passes per physics step. Each pass detects contacts anew, which keeps fast, thin bones from
    /// passing through the floor or the ropes; the solver advances the step time split evenly over them.
    /// </summary>
    public int PassesPerStep
    {
        get => _passesPerStep;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            _passesPerStep = value;
        }
    }

    /// <summary>Solver substeps within each pass.</summary>
    public int Substeps
    {
        get => _world.SubstepCount;
        set => _world.SubstepCount = value;
    }

    public int SolverIterations
    {
        get => _world.SolverIterations.solver;
        set => _world.SolverIterations = (value, _world.SolverIterations.relaxation);
    }

    public int RelaxationIterations
    {
        get => _world.SolverIterations.relaxation;
        set => _world.SolverIterations = (_world.SolverIterations.solver, value);
    }

    /// <summary>Rigid bodies currently in the solver.</summary>
    public int BodyCount => _structure.LiveBodies.Count;

    /// <summary>Slots of the solver's table of potential contact pairs (see <see cref="PotentialPairTable"/>).</summary>
    internal int PotentialPairSlots => _world.DynamicTree.HashSetInfo.TotalSize;

    /// <summary>Colliders currently taking part in contacts or trigger tests.</summary>
    public int ColliderCount => _structure.LiveColliders.Count;

    /// <summary>Stops (or restores) contacts and trigger reports between two collision groups.</summary>
    public void IgnoreGroups(int groupA, int groupB, bool ignore = true)
    {
        CheckGroup(groupA, nameof(groupA));
        CheckGroup(groupB, nameof(groupB));
        _filter.SetGroupsIgnored(groupA, groupB, ignore);
    }

    public bool AreGroupsIgnored(int groupA, int groupB)
    {
        CheckGroup(groupA, nameof(groupA));
        CheckGroup(groupB, nameof(groupB));
        return _filter.AreGroupsIgnored(groupA, groupB);
    }

    /// <summary>Stops (or restores) contacts and trigger reports between two particular colliders.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a.Id == 0 || b.Id == 0)
        {
            throw new InvalidOperationException("Both colliders must have come to life in this physics world.");
        }

        _filter.SetCollidersIgnored(a, b, ignore);
    }

    public void Simulate(float stepTime)
    {
        if (!(stepTime > 0f))
        {
            return;
        }

        if (_structureChanged)
        {
            Rebuild();
        }

        var passTime = stepTime / _passesPerStep;
        BodySync.BeforeStep(_structure.LiveBodies, _structure.LiveStatics, stepTime, passTime);
        for (var pass = 0; pass < _passesPerStep; pass++)
        {
            _world.Step(passTime, multiThread: false);
        }

        BodySync.AfterStep(_structure.LiveBodies);
    }

    public void DispatchTriggerStays()
    {
        if (_structureChanged)
        {
            Rebuild();
        }

        _triggers.Detect(_structure.LiveTriggers, _structure.LiveColliders, _filter);
        _triggers.Dispatch();
    }

    public void Clear(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        for (var i = _structure.Joints.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_structure.Joints[i].SceneObject.Scene, scene))
            {
                Unregister(_structure.Joints[i]);
            }
        }

        for (var i = _structure.Colliders.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_structure.Colliders[i].SceneObject.Scene, scene))
            {
                Unregister(_structure.Colliders[i]);
            }
        }

        for (var i = _structure.Bodies.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_structure.Bodies[i].SceneObject.Scene, scene))
            {
                Unregister(_structure.Bodies[i]);
            }
        }
    }

    /// <summary>Frees the solver's native buffers; a world dropped without this frees them when collected.</summary>
    public void Dispose()
    {
        FreeSolver();
        GC.SuppressFinalize(this);
    }

    // The solver keeps its bodies and contacts in native memory and has no finalizer of its own, so an engine
    // that is simply dropped (every test does) must not leak it.
    ~PhysicsWorld() => FreeSolver();

    /// <summary>Only <see cref="Engine.Install{T}"/> creates worlds: a world the engine does not step would never move.</summary>
    static PhysicsWorld IEngineStage<PhysicsWorld>.Create(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new PhysicsWorld(engine);
    }

    internal static PhysicsWorld? Of(Engine engine) => engine.Physics as PhysicsWorld;

    internal void MarkStructureChanged() => _structureChanged = true;

    internal void Register(RigidBody body)
    {
        if (body.World is not null)
        {
            return;
        }

        body.World = this;
        body.Id = _nextId++;
        _structure.Bodies.Add(body);
        _structureChanged = true;
    }

    internal void Register(Collider collider)
    {
        if (collider.World is not null)
        {
            return;
        }

        collider.World = this;
        collider.Id = _nextId++;
        _structure.Colliders.Add(collider);
        _structureChanged = true;
    }

    internal void Register(BallSocketJoint joint)
    {
        if (joint.World is not null)
        {
            return;
        }

        joint.World = this;
        _structure.Joints.Add(joint);
        _structureChanged = true;
    }

    internal void Unregister(RigidBody body)
    {
        if (!ReferenceEquals(body.World, this))
        {
            return;
        }

        _structure.TearDown(body);
        _structure.Bodies.Remove(body);
        body.World = null;
        _structureChanged = true;
    }

    internal void Unregister(Collider collider)
    {
        if (!ReferenceEquals(collider.World, this))
        {
            return;
        }

        var owner = collider.Owner;
        _structure.Detach(collider);
        if (owner?.Body is not null)
        {
            owner.Colliders.Remove(collider);
            _structure.ReshapeBody(owner, owner.Colliders);
        }

        _filter.Forget(collider);
        _structure.Colliders.Remove(collider);
        collider.World = null;
        _structureChanged = true;
    }

    internal void Unregister(BallSocketJoint joint)
    {
        if (!ReferenceEquals(joint.World, this))
        {
            return;
        }

        _structure.TearDown(joint);
        _structure.Joints.Remove(joint);
        joint.World = null;
        _structureChanged = true;
    }

    private void FreeSolver()
    {
        if (!_world.IsDisposed)
        {
            _world.Dispose();
        }
    }

    private static void CheckGroup(int group, string name)
    {
        if ((uint)group >= Collider.GroupCount)
        {
            throw new ArgumentOutOfRangeException(name, group, $"Collision groups run from 0 to {Collider.GroupCount - 1}.");
        }
    }

    private void AdoptExisting(Scene scene)
    {
        foreach (var component in scene.Components)
        {
            if (!component.IsCreated || component.IsDestroyed)
            {
                continue;
            }

            switch (component)
            {
                case RigidBody body:
                    Register(body);
                    break;
                case Collider collider:
                    Register(collider);
                    break;
                case BallSocketJoint joint:
                    Register(joint);
                    break;
            }
        }
    }

    private void Rebuild()
    {
        _structureChanged = false;
        _structure.Rebuild();
    }
}
