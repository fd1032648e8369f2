using System.Numerics;
using RingBrawl.Platform.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// Puts its object under the solver. A dynamic body moves by gravity, forces, impulses and contacts and
/// writes its pose back to the node after every physics step; a kinematic body is moved by its node (by
/// animation or by code) and pushes dynamic bodies without being pushed itself. Moving a dynamic body's node
/// from code teleports the body there. The colliders on the same object are its shape.
/// </summary>
public sealed class RigidBody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private bool _freezeX;
    private bool _freezeY;
    private bool _freezeZ;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _friction = 0.6f;
    private float _bounciness;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private bool _continuousCollision = true;

    /// <summary>In kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's mass must be positive.");
            }

            _mass = value;
            if (Body is not null)
            {
                ApplyMass();
            }
        }
    }

    /// <summary>A kinematic body follows its node and ignores gravity, forces and impulses.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
            {
                return;
            }

            _isKinematic = value;
            if (Body is not null)
            {
                LeaveIdle();
                ApplyMotionType(Body);

                // The node is where the animation left the bone; the body starts from there.
                SnapToNode = true;
            }
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body is not null)
            {
                Body.AffectedByGravity = value;
            }
        }
    }

    /// <summary>In m/s, world space.</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _velocity : IsIdle ? IdleVelocity : Body.Velocity;
        set
        {
            _velocity = value;
            if (Body is not null)
            {
                Body.Velocity = value;
            }
        }
    }

    /// <summary>In radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _angularVelocity : IsIdle ? IdleAngularVelocity : Body.AngularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is not null)
            {
                Body.AngularVelocity = value;
            }
        }
    }

    /// <summary>Stops the solver turning the body about the world x axis.</summary>
    public bool FreezeRotationX
    {
        get => _freezeX;
        set => SetFreeze(ref _freezeX, value);
    }

    public bool FreezeRotationY
    {
        get => _freezeY;
        set => SetFreeze(ref _freezeY, value);
    }

    public bool FreezeRotationZ
    {
        get => _freezeZ;
        set => SetFreeze(ref _freezeZ, value);
    }

    /// <summary>All three rotation locks at once: the body stays as it is turned (a fighter stays upright).</summary>
    public bool LockRotation
    {
        get => _freezeX && _freezeY && _freezeZ;
        set
        {
            _freezeX = _freezeY = _freezeZ = value;
            ApplyAllowedMotion();
        }
    }

    /// <summary>Linear drag per second: each step the velocity is divided by (1 + drag × step time).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _drag = value;
        }
    }

    /// <summary>Angular drag per second, read like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _angularDrag = value;
        }
    }

    /// <summary>Coulomb friction coefficient of this body's contacts.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _friction = value;
            if (Body is not null)
            {
                Body.Friction = value;
            }
        }
    }

    /// <summary>Restitution from 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 1f);
            _bounciness = value;
            if (Body is not null)
            {
                Body.Restitution = value;
            }
        }
    }

    /// <summary>
    /// Sweeps the body between steps when it moves fast, so a thrown bone cannot pass through the floor or
    /// a rope in one step. On by default; slow bodies cost nothing extra.
    /// </summary>
    public bool ContinuousCollision
    {
        get => _continuousCollision;
        set
        {
            _continuousCollision = value;
            if (Body is not null)
            {
                Body.EnableCcd = value;
            }
        }
    }

    /// <summary>True once the solver has put the body to sleep for lack of motion.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    internal PhysicsWorld? World { get; set; }

    internal int Id { get; set; }

    internal JBody? Body { get; set; }

    /// <summary>Depth of the object in its hierarchy, so parents are written back before their children.</summary>
    internal int Depth { get; set; }

    /// <summary>Where the body's centre sits in the node's frame (the middle of its colliders, scaled).</summary>
    internal Vector3 CenterOffset { get; set; }

    internal bool SnapToNode { get; set; }

    /// <summary>Kinematic without a solid collider: asleep in the solver, following its node on its own (see BodySync).</summary>
    internal bool IsIdle { get; set; }

    internal Vector3 IdleCentre { get; set; }

    internal Quaternion IdleRotation { get; set; }

    internal Vector3 IdleVelocity { get; set; }

    internal Vector3 IdleAngularVelocity { get; set; }

    internal bool StartAsleep { get; set; }

    internal bool HasWrittenPose { get; set; }

    internal Vector3 WrittenPosition { get; set; }

    internal Quaternion WrittenRotation { get; set; }

    internal Vector3 PendingVelocityChange { get; set; }

    internal Vector3 PendingAcceleration { get; set; }

    internal List<Collider> Colliders { get; } = new(2);

    internal bool IsDynamicInSolver => Body is not null && !_isKinematic;

    /// <summary>Changes the momentum at once: the velocity changes by the impulse over the mass.</summary>
    public void AddImpulse(Vector3 impulse) => AddForce(impulse, ForceMode.Impulse);

    /// <summary>Changes the velocity at once by the given amount, whatever the mass.</summary>
    public void AddVelocityChange(Vector3 change) => AddForce(change, ForceMode.VelocityChange);

    /// <summary>Pushes a dynamic body; kinematic bodies ignore it. Forces and accelerations act over the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic || !IsFinite(force))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            case ForceMode.VelocityChange:
                Velocity += force;
                break;
            case ForceMode.Force:
                PendingAcceleration += force / _mass;
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>An impulse through a world point off the centre also sets the body spinning.</summary>
    public void AddImpulseAtPosition(Vector3 impulse, Vector3 worldPoint)
    {
        if (_isKinematic || !IsFinite(impulse))
        {
            return;
        }

        if (Body is null)
        {
            _velocity += impulse / _mass;
            return;
        }

        Jitter2.LinearMath.JVector jitterImpulse = impulse;
        Jitter2.LinearMath.JVector jitterPoint = worldPoint;
        Body.ApplyImpulse(jitterImpulse, jitterPoint);
    }

    /// <summary>Asks the solver to put the body to rest from the next step on (from its first step if it has none yet).</summary>
    public void Sleep()
    {
        // Placing a new body wakes it, so a request made before the first step waits for that step.
        StartAsleep = Body is null;
        Body?.SetActivationState(false);
    }

    public void WakeUp()
    {
        StartAsleep = false;
        Body?.SetActivationState(true);
    }

    /// <summary>How long a body has to stay still before the solver puts it to sleep.</summary>
    private static readonly TimeSpan SleepDelay = TimeSpan.FromSeconds(0.5);

    /// <summary>The smallest moment of inertia is lifted to this share of the largest.</summary>
    private const float InertiaFloor = 0.4f;

    /// <summary>
    /// Gives the solver body its mass with the inertia of its shapes, but lifts the smallest moment to a share
    /// of the largest: a thin limb spins about its own axis far too easily otherwise, and a joint limit or a
    /// floor contact then keeps it rattling instead of letting it settle.
    /// </summary>
    internal void ApplyMass()
    {
        var body = Body!;
        body.SetMassInertia(_mass);
        if (body.Shapes.Count == 0)
        {
            return;
        }

        var inverse = body.InverseInertia;
        if (!Jitter2.LinearMath.JSymmetricMatrix.Inverse(inverse, out var inertia))
        {
            return;
        }

        var largest = MathF.Max(inertia.M11, MathF.Max(inertia.M22, inertia.M33));
        var smallest = MathF.Min(inertia.M11, MathF.Min(inertia.M22, inertia.M33));
        var lift = (InertiaFloor * largest) - smallest;
        if (lift > 0f)
        {
            var identity = Jitter2.LinearMath.JSymmetricMatrix.Identity;
            var lifted = Jitter2.LinearMath.JSymmetricMatrix.Add(inertia, Jitter2.LinearMath.JSymmetricMatrix.Multiply(identity, lift));
            body.SetMassInertia(lifted, _mass);
        }
    }

    internal void ApplyMotionType(JBody body)
    {
        body.MotionType = _isKinematic ? Jitter2.Dynamics.MotionType.Kinematic : Jitter2.Dynamics.MotionType.Dynamic;
        ApplyAllowedMotion();
    }

    /// <summary>Hands the stored settings to a freshly made solver body.</summary>
    internal void Configure(JBody body)
    {
        body.Tag = this;
        body.EnableCcd = _continuousCollision;

        // Without the gyroscopic term a spinning thin limb gains energy as it turns; the solver's implicit form is stable.
        body.EnableGyroscopicForces = true;

        // A knocked-out ragdoll has stopped moving well before the solver's own second of stillness is up, and
        // every pass until then solves all of its joints and contacts again for nothing.
        body.DeactivationTime = SleepDelay;
        body.AffectedByGravity = _useGravity;
        body.Friction = _friction;
        body.Restitution = _bounciness;
        ApplyMotionType(body);
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>
    /// Wakes an idle body with the velocities its node gave it, as a followed kinematic body would have had them:
    /// a ragdoll let go mid-swing carries the swing on.
    /// </summary>
    internal void LeaveIdle()
    {
        if (!IsIdle || Body is null)
        {
            IsIdle = false;
            return;
        }

        IsIdle = false;
        Body.Velocity = IdleVelocity;
        Body.AngularVelocity = IdleAngularVelocity;
        Body.SetActivationState(true);
    }

    /// <summary>Keeps the solver's velocities before its body goes away, so a re-enabled body carries on.</summary>
    internal void RememberVelocities()
    {
        if (Body is not null)
        {
            _velocity = Velocity;
            _angularVelocity = AngularVelocity;
            IsIdle = false;
        }
    }

    protected override void OnCreate() => PhysicsWorld.Of(Engine)?.Register(this);

    protected override void OnShown() => World?.MarkStructureChanged();

    protected override void OnHidden() => World?.MarkStructureChanged();

    protected override void OnDestroyed() => World?.Unregister(this);

    private static bool IsFinite(Vector3 value) => float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);

    private void SetFreeze(ref bool field, bool value)
    {
        field = value;
        ApplyAllowedMotion();
    }

    private void ApplyAllowedMotion()
    {
        if (Body is null)
        {
            return;
        }

        // Locks are for the solver; a kinematic body turns however its node turns.
        var allowed = Jitter2.Dynamics.MotionAxes.All;
        if (!_isKinematic)
        {
            if (_freezeX)
            {
                allowed &= ~Jitter2.Dynamics.MotionAxes.AngularX;
            }

            if (_freezeY)
            {
                allowed &= ~Jitter2.Dynamics.MotionAxes.AngularY;
            }

            if (_freezeZ)
            {
                allowed &= ~Jitter2.Dynamics.MotionAxes.AngularZ;
            }
        }

        if (Body.AllowedMotion != allowed)
        {
            Body.AllowedMotion = allowed;
        }
    }
}
