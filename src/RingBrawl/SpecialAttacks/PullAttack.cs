using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Control;
using RingBrawl.Events;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.SpecialAttacks;

/// <summary>
/// Drags the player in before the blow. As soon as the scheduler chooses it, it charges and pulls the player
/// towards the enemy one physics step at a time, the enemy turning faster meanwhile and a hint of arrows
/// showing the way out: dragging down the screen long enough breaks free. Only a pull that ends with the
/// player within the enemy's punch reach lets the blow go; otherwise the charge is broken. A blow that is not
/// set to knock down throws the player up and back instead.
/// </summary>
public sealed class PullAttack : SpecialAttack
{
    /// <summary>Where the pull starts from: a tenth of the remaining way per second, rising towards the pull speed.</summary>
    public const float StartPullSpeed = 0.1f;

    /// <summary>The share of the enemy's extra reach, beyond touching, within which the player has arrived.</summary>
    public const float ArrivalShareOfReach = 0.25f;

    private float _pullSpeed;
    private float _pullAcceleration;
    private float _playerResistLimit;
    private float _uppercutThustPower;
    private ParticleEffect? _helpArrows;
    private PlayerMovementController? _playerMovement;
    private RigidBody? _playerRigidbody;
    private Node? _player;
    private bool _ableToAttack;
    private readonly RoutinePool<Pulling> _pulls;

    public PullAttack() => _pulls = new RoutinePool<Pulling>(() => new Pulling(this));

    // Designer values: the content sets them where it adds the component.
    public float PlayerResistLimit { set => _playerResistLimit = value; }
    public float PullAcceleration { set => _pullAcceleration = value; }
    public float PullSpeed { set => _pullSpeed = value; }
    public float UppercutThustPower { set => _uppercutThustPower = value; }

    /// <summary>How the last pull ended: true when the blow may be released.</summary>
    public bool AbleToAttack => _ableToAttack;

    public ParticleEffect? HelpArrows { get => _helpArrows; set => _helpArrows = value; }

    public override void LateStart()
    {
        base.LateStart();
        var states = StatesEventsManager.Instance;
        states.OnEnablePause += Paused;
        states.OnDisablePause += Unpaused;
        var player = CombatManager.Instance.Player;
        _player = player.Node;
        _playerMovement = player.SceneObject.GetComponent<PlayerMovementController>();
        _playerRigidbody = player.SceneObject.GetComponent<RigidBody>();
    }

    public void Paused()
    {
        if (_isCharging)
        {
            _helpArrows?.Pause();
        }
    }

    public void Unpaused()
    {
        if (_isCharging)
        {
            _helpArrows?.Play();
        }
    }

    /// <summary>While it pulls, the main effect stands at the player, turned away from the enemy's pulling hand.</summary>
    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_isCharging || _mainEffect is null || _player is null)
        {
            return;
        }

        var effect = _mainEffect.Node;
        var player = _player.Position;
        effect.Position = new Vector3(player.X, effect.Position.Y, player.Z);
        if (_chargingBone is not null)
        {
            effect.Rotation = Geometry.LookRotation(Geometry.Normalize(effect.Position - _chargingBone.Position));
        }
    }

    /// <summary>The pull charges the moment it is chosen; its animation sends no charge event.</summary>
    protected override void StartLogic()
    {
        _isCharging = true;
        ChargeLogic();
    }

    protected override void ChargeLogic()
    {
        SetActiveEffect(_chargeEffect, true);
        SetActiveEffect(_previewEffect, true);
        SetActiveEffect(_mainEffect, true);
        _helpArrows?.Play();
        var combat = CombatManager.Instance;
        StartTask(_pulls.Next().For(combat.Player, combat.Enemy));
    }

    protected override bool AbleToReleaseLogic() => _ableToAttack;

    /// <summary>The main effect has been showing since the charge.</summary>
    protected override void AddReleaseLogic()
    {
    }

    protected override void AddDamageLogic()
    {
        if (_willKnockDown)
        {
            base.AddDamageLogic();
            return;
        }

        // Up and back from the player's point of view, whether or not the blow kills.
        var player = CombatManager.Instance.Player.Node;
        _playerRigidbody?.AddImpulse((Vector3.UnitY - player.Forward) * _uppercutThustPower);
    }

    /// <summary>
    /// Draws the player in until it arrives, breaks free or the scheduler ends the charge. Only the movement
    /// waits out a pause (the game clock standing still); the arrival and the resistance are checked every
    /// physics step, paused or not.
    /// </summary>
    private sealed class Pulling(PullAttack pull) : FrameRoutine("pull")
    {
        private PlayerFighter _player = null!;
        private EnemyFighter _enemy = null!;
        private float _height;
        private float _resistance;
        private float _pullSpeed;
        private float _distance;
        private bool _begun;

        public Pulling For(PlayerFighter player, EnemyFighter enemy)
        {
            _player = player;
            _enemy = enemy;
            return this;
        }

        protected override void OnStart() => _begun = false;

        protected override Wait Step()
        {
            if (!_begun)
            {
                _begun = true;
                Begin();
            }
            else
            {
                TestAfterStep();
            }

            if (pull._isCharging)
            {
                if (pull.GameClock.IsRunning)
                {
                    var step = pull.Time.PhysicsStepTime;
                    _pullSpeed = Geometry.Lerp(_pullSpeed, pull._pullSpeed, pull._pullAcceleration * step);
                    var from = _player.Node.Position;
                    var to = _enemy.Node.Position;
                    _player.Node.Position = Geometry.Lerp(new Vector3(from.X, _height, from.Z), new Vector3(to.X, _height, to.Z), _pullSpeed * step);
                }

                return Wait.PhysicsStep;
            }

            if (_distance <= _enemy.AttackRange)
            {
                pull._ableToAttack = true;
            }

            SetActiveEffect(pull._mainEffect, false);
            SetActiveEffect(pull._chargeEffect, false);
            pull._helpArrows?.Stop();
            CombatEventsManager.Instance.ToDiscardRotationAcceleration();
            return Wait.Done;
        }

        protected override void OnEnd()
        {
            _player = null!;
            _enemy = null!;
        }

        private void Begin()
        {
            CombatEventsManager.Instance.ToAccelerateRotation();
            _height = _player.Node.Position.Y;
            _resistance = 0f;
            _pullSpeed = StartPullSpeed;
            pull._ableToAttack = false;
            if (pull._helpArrows is not null)
            {
                var arrows = pull._helpArrows.Node;
                var at = _enemy.Node.Position;
                arrows.Position = new Vector3(at.X, arrows.Position.Y, at.Z);
            }

            _distance = 0f;
        }

        private void TestAfterStep()
        {
            _distance = Vector3.Distance(_player.Node.Position, _enemy.Node.Position);
            var arrival = _enemy.MinAttackRange + ((_enemy.AttackRange - _enemy.MinAttackRange) * ArrivalShareOfReach);
            if (_distance <= arrival)
            {
                pull._isCharging = false;
            }
            else if (_resistance > pull._playerResistLimit)
            {
                pull._ableToAttack = false;
                pull._isCharging = false;
            }

            // The drag of this step counts from the next test on: a full drag down adds one a step.
            var drag = pull._playerMovement?.MovementDirection.Z ?? 0f;
            if (drag < 0f)
            {
                _resistance += MathF.Abs(drag);
            }
        }
    }
}
