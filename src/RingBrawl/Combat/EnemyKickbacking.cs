using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// Makes the enemy recoil from landed punches: one bone is tilted away from the player at full depth the
/// moment a blow lands and eased back to its animated pose. The tilt is laid on top of whatever the animation
/// posed this frame, so it has to run after the animation stage.
/// </summary>
public sealed class EnemyKickbacking : Component
{
    private Node _kickbackingBone = null!;
    private EnemyFighter _thisFighter = null!;
    private PlayerFighter? _opponentFighter;
    private float _returnSpeed;
    private float _kickbackingDepth;
    private bool _kickbackInCharging;
    private bool _kickbackInAttacking;
    private Quaternion _generalTilt = Quaternion.Identity;
    private Quaternion _kickbackingTilt = Quaternion.Identity;
    private TaskHandle _returningToDefault;
    private RepeatingRoutine? _returning;
    private Quaternion _returnStartTilt;
    private float _returnStep;

    // Designer values: the content sets them where it adds the component.
    public required Node KickbackingBone { get => _kickbackingBone; set => _kickbackingBone = value; }

    protected override void OnSceneStart()
    {
        // Made with the scene, so that not even the first blow allocates it.
        _returning ??= new RepeatingRoutine(BeginReturn, StepReturn);
        CombatEventsManager.Instance.OnDamageDealing += Kickbacking;
        _thisFighter = SceneObject.GetComponent<EnemyFighter>()
            ?? throw new InvalidOperationException($"{nameof(EnemyKickbacking)} on '{SceneObject.Name}' needs an {nameof(EnemyFighter)} on the same object.");
        _opponentFighter = _thisFighter.Opponent as PlayerFighter;
        _kickbackInCharging = KickbackingSettings.KickbackInCharging;
        _kickbackInAttacking = KickbackingSettings.KickbackInAttacking;
        _returnSpeed = KickbackingSettings.ReturnSpeed;
        _kickbackingDepth = KickbackingSettings.KickbackingDepth;
    }

    /// <summary>
    /// Lays the tilt over this frame's animated pose. Once the enemy's animation is switched off (the death
    /// turns it into a ragdoll) nothing poses the bone any more, and adding the tilt to last frame's result
    /// would wind the ragdoll's bone round frame after frame, so the recoil ends there.
    /// </summary>
    protected override void OnAfterAnimation()
    {
        if (!_returningToDefault.IsRunning)
        {
            return;
        }

        if (_thisFighter.SelfAnimator is not { IsActive: true })
        {
            StopTask(_returningToDefault);
            _returningToDefault = default;
            return;
        }

        var animated = _kickbackingBone.LocalEulerAngles;
        var tilt = Geometry.ToEuler(_kickbackingTilt);
        _generalTilt = Geometry.FromEuler(animated.X + tilt.X, animated.Y + tilt.Y, animated.Z + tilt.Z);
        _kickbackingBone.LocalRotation = _generalTilt;
    }

    /// <summary>Every landed punch restarts the recoil at full depth, in the direction of that blow.</summary>
    private void Kickbacking(ICombatant victim, int damage)
    {
        if (!ReferenceEquals(victim, _thisFighter))
        {
            return;
        }

        if (!_kickbackInCharging && _thisFighter.IsCharging)
        {
            return;
        }

        if (!_kickbackInAttacking && _thisFighter.IsAutoAttacking)
        {
            return;
        }

        // Without a player there is no direction to recoil from.
        if (_opponentFighter is null)
        {
            return;
        }

        StopTask(_returningToDefault);
        _returningToDefault = StartTask(ReturnToDefaultAngle());
    }

    /// <summary>The recoil is strongest at once and eases out over 1 / return speed seconds; the pause does not hold it.</summary>
    // The return to the upright pose, one routine for every blow, so a landed punch allocates nothing.
    private RepeatingRoutine ReturnToDefaultAngle() =>
        _returning!.Restart();

    private void BeginReturn()
    {
        _returnStep = 0f;
        var enemy = Node.Position;
        var player = _opponentFighter!.Node.Position;
        var away = Geometry.Normalize(new Vector3(enemy.X - player.X, 0f, enemy.Z - player.Z));
        var local = Vector3.Transform(away, Quaternion.Inverse(_kickbackingBone.Rotation));
        _returnStartTilt = Geometry.FromEuler(local.Z * _kickbackingDepth, 0f, -(local.X * _kickbackingDepth));
    }

    private bool StepReturn()
    {
        if (!(_returnStep <= 1f))
        {
            _returningToDefault = default;
            return false;
        }

        _kickbackingTilt = Geometry.Slerp(_returnStartTilt, Quaternion.Identity, _returnStep);
        _returnStep += _returnSpeed * Time.FrameTime;
        return true;
    }
}
