using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// Keeps the enemy turning towards the player. The enemy has no steering of its own, so this is what makes
/// circling it a matter of speed rather than a free win: each frame it covers a fixed share of the remaining
/// turn, which eases out as it comes to face the player, and its step-round animation plays while the turn
/// is still noticeable. It holds still while the controls are off, while a special attack that does not allow
/// turning runs, and during the tired pause after one; a pull turns it faster.
/// </summary>
public sealed class EnemyRotater : Component
{
    /// <summary>The pull's turn rate, fraction of the remaining turn per second.</summary>
    private const float DefaultAcceleratedRotationSpeed = 10f;

    private Node? _targetToWatch;
    private AnimationController? _animator;
    private Quaternion _previousRotation = Quaternion.Identity;
    private float _defaultRotationSpeed;
    private float _acceleratedRotationSpeed = DefaultAcceleratedRotationSpeed;
    private float _currentRotationSpeed;
    private bool _rotateDuringAttack;

    /// <summary>Set by the special attack scheduler when an attack starts: whether that attack lets the enemy keep turning.</summary>
    public bool RotateDuringAttack
    {
        set => _rotateDuringAttack = value;
    }

    /// <summary>The turn rate in use, fraction of the remaining turn per second.</summary>
    public float CurrentRotationSpeed => _currentRotationSpeed;

    /// <summary>The pull's start: the enemy swings round faster to keep the dragged player in front of it.</summary>
    public void AccelerateRotationSpeed() => _currentRotationSpeed = _acceleratedRotationSpeed;

    public void DiscardRotationAcceleration() => _currentRotationSpeed = _defaultRotationSpeed;

    protected override void OnSceneStart()
    {
        var hub = CombatEventsManager.Instance;
        hub.OnRotationAcceleration += AccelerateRotationSpeed;
        hub.OnDiscardRotationAcceleration += DiscardRotationAcceleration;
        _targetToWatch = CombatManager.Instance.Player.Node;
        _animator = SceneObject.GetComponent<AnimationController>();
        _currentRotationSpeed = EnemySettings.RotationSpeed;
        _defaultRotationSpeed = EnemySettings.RotationSpeed;
    }

    protected override void OnFrame()
    {
        if (GameStates.DisableControls || (GameStates.DoingSpecialAttack && !_rotateDuringAttack) || GameStates.TiredAfterSpecialAttack)
        {
            if (_animator is not null && _animator.GetBool(EnemyParameters.Round))
            {
                _animator.SetBool(EnemyParameters.Round, false);
            }

            return;
        }

        _previousRotation = Node.LocalRotation;
        var own = Node.Position;
        var target = _targetToWatch!.Position;
        var direction = Geometry.Normalize(new Vector3(target.X - own.X, 0f, target.Z - own.Z));
        var turn = Geometry.Clamp(_currentRotationSpeed * Time.FrameTime, 0f, 1f);
        Node.Rotation = Geometry.Slerp(Node.Rotation, Geometry.LookRotation(direction), turn);
        _animator?.SetBool(EnemyParameters.Round, !Geometry.Approximately(Node.LocalRotation, _previousRotation));
    }
}
