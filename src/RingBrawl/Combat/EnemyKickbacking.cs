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
    private RoutinePool<Return>? _returns;

    // Designer values: the content sets them where it adds the component.
    public required Node KickbackingBone { get => _kickbackingBone; set => _kickbackingBone = value; }

    protected override void OnSceneStart()
    {
        // Made with the scene, so that not even the first blow allocates it.
        _returns ??= new RoutinePool<Return>(() => new Return(this));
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
        _returningToDefault = StartTask(_returns!.Next());
    }

    /// <summary>
    /// The return to the upright pose: the recoil is strongest at once and eases out over 1 / return speed seconds;
    /// the pause does not hold it.
    /// </summary>
    private sealed class Return(EnemyKickbacking recoil) : FrameRoutine("recoil return")
    {
        private Quaternion _startTilt;
        private float _step;

        protected override void OnStart()
        {
            _step = 0f;
            var enemy = recoil.Node.Position;
            var player = recoil._opponentFighter!.Node.Position;
            var away = Geometry.Normalize(new Vector3(enemy.X - player.X, 0f, enemy.Z - player.Z));
            var local = Vector3.Transform(away, Quaternion.Inverse(recoil._kickbackingBone.Rotation));
            var depth = recoil._kickbackingDepth;
            _startTilt = Geometry.FromEuler(local.Z * depth, 0f, -(local.X * depth));
        }

        protected override Wait Step()
        {
            if (!(_step <= 1f))
            {
                recoil._returningToDefault = default;
                return Wait.Done;
            }

            recoil._kickbackingTilt = Geometry.Slerp(_startTilt, Quaternion.Identity, _step);
            _step += recoil._returnSpeed * recoil.Time.FrameTime;
            return Wait.NextFrame;
        }
    }
}
