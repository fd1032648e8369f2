using System.Numerics;
using Jitter2.Dynamics.Constraints;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Physics;

/// <summary>
/// Ties this object's rigid body (a child bone) to a connected body (its parent bone) at an anchor, with a
/// swing cone and a twist range measured from the pose the two bodies are in when the joint is first made.
/// Joined bodies do not collide with each other unless <see cref="EnableCollision"/> is set. Without a
/// connected body the bone is tied to a fixed point in the world. Twist is read as the solver reads it: twice
/// the arcsine of the turn's part along the bone, so the allowed twist widens a little as the swing grows.
/// </summary>
public sealed class BallSocketJoint : Component
{
    private RigidBody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _twistAxis = Vector3.UnitY;
    private Vector3? _swingAxis;
    private float _swingLimit = 45f;
    private float _minTwist = -30f;
    private float _maxTwist = 30f;
    private bool _enableCollision;
    private float _friction = 2f;

    /// <summary>The parent bone's body; null ties the bone to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (!ReferenceEquals(_connectedBody, value))
            {
                _connectedBody = value;
                SettingsChanged(forgetRestPose: true);
            }
        }
    }

    /// <summary>The pivot in this object's own space; the origin of a bone by default.</summary>
    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            _anchor = value;
            SettingsChanged(forgetRestPose: true);
        }
    }

    /// <summary>The bone's own axis in its local space (along the bone); twist is measured about it.</summary>
    public Vector3 TwistAxis
    {
        get => _twistAxis;
        set
        {
            if (value.LengthSquared() < 1e-12f)
            {
                throw new ArgumentException("The twist axis needs a direction.", nameof(value));
            }

            _twistAxis = Vector3.Normalize(value);
            SettingsChanged(forgetRestPose: true);
        }
    }

    /// <summary>
    /// The middle of the swing cone, in this object's local space at the rest pose; by default the twist axis,
    /// so the rest pose is the middle of the cone. Tilting it puts the rest pose off centre (a knee that only
    /// bends one way).
    /// </summary>
    public Vector3 SwingAxis
    {
        get => _swingAxis ?? _twistAxis;
        set
        {
            if (value.LengthSquared() < 1e-12f)
            {
                throw new ArgumentException("The swing axis needs a direction.", nameof(value));
            }

            _swingAxis = Vector3.Normalize(value);
            SettingsChanged(forgetRestPose: true);
        }
    }

    /// <summary>Half-angle of the swing cone in degrees, above 0 and below 180.</summary>
    public float SwingLimit
    {
        get => _swingLimit;
        set
        {
            if (!(value > 0f && value < 180f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The swing limit lies between 0 and 180 degrees.");
            }

            _swingLimit = value;
            SettingsChanged(forgetRestPose: false);
        }
    }

    /// <summary>Least twist in degrees from the rest pose (negative turns the other way).</summary>
    public float MinTwist
    {
        get => _minTwist;
        set => SetTwist(value, _maxTwist);
    }

    /// <summary>Most twist in degrees from the rest pose.</summary>
    public float MaxTwist
    {
        get => _maxTwist;
        set => SetTwist(_minTwist, value);
    }

    /// <summary>
    /// Torque in N·m that the joint resists turning with, whichever way; it lets a limp limb come to rest
    /// instead of swinging on. Zero turns it off.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _friction = value;
            SettingsChanged(forgetRestPose: false);
        }
    }

    /// <summary>Lets the two joined bodies collide with each other.</summary>
    public bool EnableCollision
    {
        get => _enableCollision;
        set
        {
            _enableCollision = value;
            SettingsChanged(forgetRestPose: false);
        }
    }

    internal PhysicsWorld? World { get; set; }

    internal BallSocket? Socket { get; set; }

    internal ConeLimit? Cone { get; set; }

    internal TwistAngle? Twist { get; set; }

    internal AngularMotor? FrictionX { get; set; }

    internal AngularMotor? FrictionY { get; set; }

    internal AngularMotor? FrictionZ { get; set; }

    /// <summary>The bodies the solver's constraints were made for.</summary>
    internal RigidBody? BuiltBody { get; set; }

    internal RigidBody? BuiltConnectedBody { get; set; }

    internal bool BuiltWithCollision { get; set; }

    internal bool NeedsRebuild { get; set; } = true;

    internal bool HasRestPose { get; set; }

    /// <summary>The pivot in the connected body's node space (or in world space without one).</summary>
    internal Vector3 RestConnectedAnchor { get; set; }

    /// <summary>The middle of the swing cone in the connected body's node space.</summary>
    internal Vector3 RestSwingAxisInConnected { get; set; }

    /// <summary>This node's rotation relative to the connected node at rest.</summary>
    internal Quaternion RestRelativeRotation { get; set; }

    protected override void OnCreate() => PhysicsWorld.Of(Engine)?.Register(this);

    protected override void OnShown() => World?.MarkStructureChanged();

    protected override void OnHidden() => World?.MarkStructureChanged();

    protected override void OnDestroyed() => World?.Unregister(this);

    private void SetTwist(float min, float max)
    {
        if (!(min <= max) || min < -180f || max > 180f)
        {
            throw new ArgumentOutOfRangeException(nameof(max), $"The twist range [{min}, {max}] must be ordered and within ±180 degrees.");
        }

        _minTwist = min;
        _maxTwist = max;
        SettingsChanged(forgetRestPose: false);
    }

    private void SettingsChanged(bool forgetRestPose)
    {
        if (forgetRestPose)
        {
            HasRestPose = false;
        }

        NeedsRebuild = true;
        World?.MarkStructureChanged();
    }
}
