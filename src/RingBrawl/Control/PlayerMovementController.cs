using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Control;

/// <summary>
/// Steers the player's fighter by a drag anywhere on the screen, read like a joystick centred where the
/// finger went down, or by the keys or a pad's stick, read as that joystick's lean. The offset is taken in the fighter's own frame and the root always faces the enemy, so
/// dragging up walks in, down backs off and sideways circles. Walking happens in the physics step; the
/// facing, the walk animations and the watching bone are set after the animation has posed the bones, so
/// they override what the clips did this frame.
/// </summary>
public sealed class PlayerMovementController : Component
{
    /// <summary>How far above its starting height the root counts as off the ground (a knock-up, a lift).</summary>
    private const float InAirMargin = 0.15f;

    /// <summary>The watching bone's extra turn past the heading, so the guard sits square to the enemy.</summary>
    private const float WatchingBoneExtraYaw = 25f;

    private float _shiftToStartMove;
    private float _rotationSpeed;
    private Node? _watchingBone;
    private Node? _body;
    private Node? _targetToWatch;
    private float _playerMoveSpeed;
    private float _defaultHeight;
    private AnimationController? _playerAnimator;
    private MoveAndAnimSpeedRatio? _speedRatio;
    private Fighter? _player;
    private Vector3 _startMousePosition;
    private Vector3 _movementDirection;
    private bool _isMoving;

    // Designer values: the content sets them where it adds the component.
    public Node? Body { set => _body = value; }
    public float RotationSpeed { set => _rotationSpeed = value; }
    public float ShiftToStartMove { set => _shiftToStartMove = value; }
    public Node? WatchingBone { set => _watchingBone = value; }

    public float PlayerMovementSpeed
    {
        set => _playerMoveSpeed = value;
    }

    public Node TargetToWatch
    {
        set => _targetToWatch = value;
    }

    /// <summary>The walking direction in the fighter's frame: x to its right, z towards the enemy; zero at rest.</summary>
    public Vector3 MovementDirection => _movementDirection;

    internal bool IsMoving => _isMoving;

    public bool InAir => Node.LocalPosition.Y > _defaultHeight + InAirMargin;

    protected override void OnSceneStart()
    {
        _playerMoveSpeed = PlayerGameSettings.MovementSpeed;
        _player = SceneObject.GetComponent<PlayerFighter>();
        _playerAnimator = SceneObject.GetComponent<AnimationController>();
        _speedRatio = SceneObject.GetComponent<MoveAndAnimSpeedRatio>();
        _targetToWatch = CombatManager.Instance.Enemy.Node;
        _defaultHeight = Node.LocalPosition.Y;
    }

    protected override void OnPhysicsStep()
    {
        var pointer = Engine.Pointer;
        var wentDown = pointer.WentDownSinceLastStep;
        // The drag starts where this finger went down even when control returns only while it is held (a
        // press during the camera's rise or a knockdown); an older press's point would steer it anywhere.
        if (wentDown)
        {
            _startMousePosition = new Vector3(pointer.PressPosition, 0f);
        }

        if (GameStates.DisableControls || _player!.Ragdolled)
        {
            return;
        }

        if (pointer.Held)
        {
            var position = pointer.Position;
            var start = new Vector2(_startMousePosition.X, _startMousePosition.Y);
            _movementDirection = Geometry.Normalize(new Vector3(position.X - start.X, 0f, position.Y - start.Y));

            // Beyond the threshold the speed is fixed: a long drag does not walk faster than a short one.
            if (_movementDirection != Vector3.Zero && Vector2.Distance(start, position) > _shiftToStartMove)
            {
                Walk();
                return;
            }

            _isMoving = false;
            return;
        }

        // The keys and a pad's stick steer like a drag already past its threshold (the host leaves out a
        // stick's dead zone); a finger on the screen comes first.
        var steering = Engine.Steering.Direction;
        if (steering != Vector2.Zero)
        {
            _movementDirection = Geometry.Normalize(new Vector3(steering.X, 0f, steering.Y));
            Walk();
            return;
        }

        // Nothing is held, so no direction is: a nudge shorter than the threshold walked nowhere and set no walk
        // clip, yet left its direction behind, and a pull would read it as the player dragging away for good.
        _movementDirection = Vector3.Zero;
        var animator = _playerAnimator!;
        if (!animator.GetBool(PlayerParameters.MoveForward) && !animator.GetBool(PlayerParameters.MoveBackward))
        {
            return;
        }

        _body!.LocalRotation = Quaternion.Identity;
        _isMoving = false;
    }

    protected override void OnAfterAnimation()
    {
        var animator = _playerAnimator!;
        var body = _body!;
        if (GameStates.DisableControls || _player!.Ragdolled)
        {
            if (animator.GetBool(PlayerParameters.MoveForward))
            {
                animator.SetBool(PlayerParameters.MoveForward, false);
            }

            if (animator.GetBool(PlayerParameters.MoveBackward))
            {
                animator.SetBool(PlayerParameters.MoveBackward, false);
            }

            if (body.LocalEulerAngles.Y != 0f)
            {
                body.LocalRotation = Quaternion.Identity;
            }

            return;
        }

        var own = Node.Position;
        var target = _targetToWatch!.Position;
        var toTarget = Geometry.Normalize(new Vector3(target.X - own.X, 0f, target.Z - own.Z));
        var facing = Geometry.LookRotation(toTarget);
        Node.Rotation = facing;

        if (_isMoving)
        {
            var turn = _rotationSpeed * Time.FrameTime;
            if (_movementDirection.Z >= 0f)
            {
                body.LocalRotation = Geometry.Slerp(body.LocalRotation, Geometry.LookRotation(_movementDirection), turn);
                animator.SetBool(PlayerParameters.MoveForward, true);
                animator.SetBool(PlayerParameters.MoveBackward, false);
            }
            else
            {
                // Backing off: the body keeps its face to the enemy and walks backwards.
                body.LocalRotation = Geometry.Slerp(body.LocalRotation, Geometry.LookRotation(-_movementDirection), turn);
                animator.SetBool(PlayerParameters.MoveBackward, true);
                animator.SetBool(PlayerParameters.MoveForward, false);
            }

            animator.SetFloat(PlayerParameters.MovementSpeedModifier, _speedRatio!.AnimationSpeed(_playerMoveSpeed));
        }
        else
        {
            animator.SetBool(PlayerParameters.MoveForward, false);
            animator.SetBool(PlayerParameters.MoveBackward, false);
        }

        // The bone keeps its animated tilt and local turn, as a whole turned to the heading.
        var heading = Geometry.ToEuler(facing).Y;
        var animated = _watchingBone!.LocalEulerAngles;
        _watchingBone.Rotation = Geometry.FromEuler(animated.X, heading + animated.Y + WatchingBoneExtraYaw, animated.Z);
    }

    private void Walk()
    {
        if (!InAir)
        {
            Node.Translate(_movementDirection * (_playerMoveSpeed * Time.PhysicsStepTime));
        }

        _isMoving = true;
    }
}
