using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Tasks;
using RingBrawl.Startup;

namespace RingBrawl.Combat;

/// <summary>
/// The enemy fighter: its statistics grow with the level number, and it uses its special attacks on its own.
/// Each frame it keeps one starter alive, which waits the global cooldown, picks an attack that reaches the
/// player, starts its charge and, for the attacks it times itself, ends the charge with a release or a break.
/// The enemy's animation reports the charge, the blow and the end of each attack; a tired pause follows, after
/// which the attack's own cooldown starts. It chooses an attack only while it is not trading punches, unless the
/// tuning lets it break off an exchange that has gone on long enough (<see cref="EnemySettings.SpecialAttackAfterTrading"/>),
/// so that standing in trading is not a way never to see one.
/// </summary>
public sealed class EnemyFighter : Fighter
{
    /// <summary>The first this many attacks of the list are always candidates of the random choice.</summary>
    public const int RandomCandidates = 3;

    private List<ISpecialAttack> _specialAttacks = [];
    private readonly List<ISpecialAttack> _possibleRandomAttacks = new(RandomCandidates);
    private ISpecialAttack? _currentSpecialAttack;
    private TaskHandle _doingSpecialAttack;
    private EnemyRotater? _rotater;
    private float _specialAttacksCooldown;
    private float _specialAttackAfterTrading;
    private float _trading;
    private bool _readyToStartAttack;

    // The starter is timing a charge: the only thing that ends it, so the starter is not stopped then.
    private bool _timingCharge;

    // Made with the fighter, so that starting an attack, its timers and its tired pause allocates nothing.
    private readonly RoutinePool<AttackStarter> _starters;
    private readonly RoutinePool<AttackTimer> _timers;
    private readonly RoutinePool<TiredPause> _tiredPauses;

    public EnemyFighter()
    {
        _starters = new RoutinePool<AttackStarter>(() => new AttackStarter(this));
        _timers = new RoutinePool<AttackTimer>(() => new AttackTimer(this), prepared: 4);
        _tiredPauses = new RoutinePool<TiredPause>(() => new TiredPause(this), prepared: 2);
    }

    public EnemyRotater? Rotater => _rotater;

    public float SpecialAttacksCooldown => _specialAttacksCooldown;

    /// <summary>Seconds of play the present exchange of punches has gone on, since it began or since the last attack started.</summary>
    public float TradingTime => _trading;

    /// <summary>The attack under way, from its choice to the end of its tired pause; null when none.</summary>
    public ISpecialAttack? CurrentSpecialAttack => _currentSpecialAttack;

    public IReadOnlyList<ISpecialAttack> SpecialAttacks
    {
        get => _specialAttacks;

        // Its own list, in the order of preference the content gives.
        set => _specialAttacks = [.. value];
    }

    /// <summary>A special attack is under way and charging; false whenever none is.</summary>
    public bool IsCharging => _currentSpecialAttack is { IsCharging: true };

    public override void EarlyStart()
    {
        _rotater = SceneObject.GetComponent<EnemyRotater>();
        var states = StatesEventsManager.Instance;
        states.OnEnablePause += PauseSpecialAttacks;
        states.OnDisablePause += UnpauseSpecialAttacks;

        AttackSpeed = EnemySettings.DefaultAttackSpeed;
        _addToAttackRange = EnemySettings.AddToAttackRange;
        _autoAttackAngle = FighterSettings.AutoAttackAngle;
        MaxHealth = BalanceFormulas.GetEnemyMaxHealth(LevelSettings.Level);
        Health = _currentMaxHealth;
        Damage = BalanceFormulas.GetEnemyDamage(LevelSettings.Level);
        GameStates.DoingSpecialAttack = false;
        _specialAttacksCooldown = EnemySettings.SpecialAttacksCooldown;
        _specialAttackAfterTrading = EnemySettings.SpecialAttackAfterTrading;
    }

    /// <summary>Hears the victory and makes the first attacks random candidates, whatever the designer set on them.</summary>
    public override void LateStart()
    {
        StatesEventsManager.Instance.OnVictory += StopCharging;
        for (var i = 0; i < Math.Min(RandomCandidates, _specialAttacks.Count); i++)
        {
            _specialAttacks[i].ChooseItRandomly = true;
        }
    }

    /// <summary>Animation event: the charge begins; the clip, when given, is the charge's own.</summary>
    public void SpecialAttackCharge(AnimationClip? clip)
    {
        _animator?.SetFloat(EnemyParameters.IdleSpeedModifier, 0f);
        if (_currentSpecialAttack is not { } attack)
        {
            return;
        }

        if (clip is not null)
        {
            attack.SetChargeClipDuration(clip);
        }

        attack.AttackCharge();
    }

    /// <summary>Animation event: the charge ends as the release (or the break) begins.</summary>
    public void SpecialAttackStopCharge()
    {
        if (_currentSpecialAttack is not { } attack)
        {
            return;
        }

        attack.FinishCharging();
        ISpecialAttack.SetActiveEffect(attack.ChargeEffect, false);
    }

    /// <summary>Animation event: the blow lands, tested against where the player stands now.</summary>
    public void SpecialAttackRelease()
    {
        if (_currentSpecialAttack is not { } attack || _opponent is null)
        {
            return;
        }

        var own = Node.Position;
        var target = _opponent.Node.Position;
        var direction = Geometry.Normalize(target - own);
        attack.AttackRelease(direction, Geometry.Angle(Node.Forward, direction), System.Numerics.Vector3.Distance(own, target));
    }

    /// <summary>Animation event: the attack's motion is over; the tired pause begins.</summary>
    public void ClearCurrentSpecialAttack() => StartTask(_tiredPauses.Next());

    public void PauseSpecialAttacks() => SetSpecialAttackSpeed(0f);

    public void UnpauseSpecialAttacks() => SetSpecialAttackSpeed(1f);

    /// <summary>The bout is won: a charge that is still gathering dies down.</summary>
    public void StopCharging()
    {
        if (_currentSpecialAttack is { IsCharging: true, ChargeEffect: { } effect })
        {
            effect.Stop();
        }
    }

    protected override void OnFrame()
    {
        if (GameStates.DisableControls && !GameStates.Paused)
        {
            // Before the bout, after a finishing punch, at its end: no new attack. One under way is left as it is,
            // but a starter that times a charge keeps it: nothing else would end the charge once the controls
            // are back (after a finishing punch that missed, say), and the enemy would hold it for good.
            if (!_doingSpecialAttack.IsEmpty && !_timingCharge)
            {
                StopTask(_doingSpecialAttack);
                _doingSpecialAttack = default;
            }

            return;
        }

        // An attack under way freezes the exchange rather than ending it, so its time does not count.
        if (!_isAutoAttacking)
        {
            _trading = 0f;
        }
        else if (!GameStates.DoingSpecialAttack)
        {
            _trading += GameClock.DeltaTime;
        }

        if (_doingSpecialAttack.IsEmpty && _currentSpecialAttack is null)
        {
            StartStarter();
        }
    }

    /// <summary>
    /// Starts the starter. A starter that is ready at once would only choose and, finding nothing, end in its
    /// first step; that choice is made here, so the frames in which nothing reaches the player start no task.
    /// </summary>
    private void StartStarter()
    {
        var chosen = false;
        if (_readyToStartAttack)
        {
            chosen = ChooseSpecialAttack();
            if (!chosen)
            {
                GameStates.DoingSpecialAttack = false;
                return;
            }
        }

        _doingSpecialAttack = StartTask(_starters.Next().For(chosen));
    }

    /// <summary>Starts the chosen attack's charge; true with the wait while the starter times the charge itself.</summary>
    private bool StartChosenAttack(out Wait wait)
    {
        var attack = _currentSpecialAttack!;
        _trading = 0f;
        GameStates.DoingSpecialAttack = true;
        _animator?.SetTrigger(attack.ChargeTriggerName);
        _rotater?.RotateDuringAttack = attack.RotateDuringAttack;
        attack.AttackStart();

        if (attack.UseSAController)
        {
            _timingCharge = true;
            wait = Wait.For(StartTask(Timer(attack.ChargeDuration, attack.HasUniqueChargeLogic)));
            return true;
        }

        _readyToStartAttack = false;
        _doingSpecialAttack = default;
        wait = Wait.Done;
        return false;
    }

    /// <summary>The charge has been timed: the blow, or the break when the attack cannot land; false while the controls are off.</summary>
    private bool EndTimedCharge(ISpecialAttack charged)
    {
        if (GameStates.DisableControls && !GameStates.Paused)
        {
            // No blow and no break while the controls are off; the charge ends as soon as they are back.
            return false;
        }

        _timingCharge = false;
        _readyToStartAttack = false;
        charged.FinishCharging();
        if (charged.AbleToReleaseAttack())
        {
            _animator?.SetTrigger(EnemyParameters.ReleaseAttack);
        }
        else
        {
            _animator?.SetTrigger(EnemyParameters.BreakCharge);
            ClearCurrentSpecialAttack();
        }

        _doingSpecialAttack = default;
        return true;
    }

    /// <summary>
    /// Picks the current attack among those that reach the player and are not cooling down. A non-random attack
    /// wins only while no random candidate stands before it in the list; the random candidates are drawn from evenly.
    /// </summary>
    private bool ChooseSpecialAttack()
    {
        var distance = DistanceToOpponent;
        _possibleRandomAttacks.Clear();
        if (!_isAutoAttacking || BreaksOffTheExchange)
        {
            for (var i = 0; i < _specialAttacks.Count; i++)
            {
                var attack = _specialAttacks[i];
                if (attack.InCooldown || !(attack.AttackRange > distance))
                {
                    continue;
                }

                if (attack.VisibilityRequirements && !(IsOpponentInView && distance > attack.MinRangeToAttack))
                {
                    continue;
                }

                if (!attack.ChooseItRandomly)
                {
                    if (_possibleRandomAttacks.Count == 0)
                    {
                        _currentSpecialAttack = attack;
                        break;
                    }

                    continue;
                }

                _possibleRandomAttacks.Add(attack);
            }
        }

        if (_possibleRandomAttacks.Count == 1)
        {
            _currentSpecialAttack = _possibleRandomAttacks[0];
        }
        else if (_possibleRandomAttacks.Count > 1)
        {
            _currentSpecialAttack = _possibleRandomAttacks[Random.Range(0, _possibleRandomAttacks.Count)];
        }

        return _currentSpecialAttack is not null;
    }

    /// <summary>The exchange has gone on as long as the tuning lets it before an attack may cut in; never with the setting at 0.</summary>
    private bool BreaksOffTheExchange => _specialAttackAfterTrading > 0f && _trading >= _specialAttackAfterTrading;

    private AttackTimer Timer(float duration, bool endsWithCharge) => _timers.Next().For(duration, endsWithCharge);

    /// <summary>The tired pause is over: the attack's own cooldown starts and the enemy may choose again.</summary>
    private void EndTiredPause(ISpecialAttack attack)
    {
        _animator?.SetBool(EnemyParameters.IsTired, false);
        _animator?.SetFloat(EnemyParameters.IdleSpeedModifier, 1f);
        GameStates.TiredAfterSpecialAttack = false;
        GameStates.DoingSpecialAttack = false;
        attack.EnableCooldown();
        if (ReferenceEquals(_currentSpecialAttack, attack))
        {
            _currentSpecialAttack = null;
        }
    }

    private void SetSpecialAttackSpeed(float speed)
    {
        if (GameStates.DoingSpecialAttack && _animator is not null)
        {
            _animator.Speed = speed;
        }

        if (_currentSpecialAttack is { IsCharging: true, ChargeEffect: { } effect })
        {
            effect.SimulationSpeed = speed;
        }
    }

    /// <summary>
    /// Waits the global cooldown unless the attack is already chosen, chooses, starts the charge and, for the
    /// attacks it times itself, ends it after the charge's duration.
    /// </summary>
    private sealed class AttackStarter(EnemyFighter enemy) : FrameRoutine("special attack starter")
    {
        private bool _chosen;
        private bool _waitedCooldown;
        private ISpecialAttack? _charged;

        public AttackStarter For(bool chosen)
        {
            _chosen = chosen;
            return this;
        }

        protected override Wait Step()
        {
            if (_charged is { } charged)
            {
                return enemy.EndTimedCharge(charged) ? Wait.Done : Wait.NextFrame;
            }

            if (!_chosen && !_waitedCooldown && !enemy._readyToStartAttack)
            {
                _waitedCooldown = true;
                return Wait.For(enemy.StartTask(enemy.Timer(enemy._specialAttacksCooldown, false)));
            }

            if (!_chosen)
            {
                enemy._readyToStartAttack = true;
                if (!enemy.ChooseSpecialAttack())
                {
                    // Ready stays set, so the next frame's starter chooses again at once, without the global wait.
                    enemy._doingSpecialAttack = default;
                    GameStates.DoingSpecialAttack = false;
                    return Wait.Done;
                }
            }

            if (enemy.StartChosenAttack(out var wait))
            {
                _charged = enemy._currentSpecialAttack;
            }

            return wait;
        }

        protected override void OnStart() => _waitedCooldown = false;

        protected override void OnEnd() => _charged = null;
    }

    /// <summary>
    /// Waits game time. One that ends with the charge also ends as soon as the current attack is not charging, which
    /// is how an attack that ends its own charge cuts the wait short.
    /// </summary>
    private sealed class AttackTimer : FrameRoutine
    {
        private readonly EnemyFighter _enemy;
        private readonly Func<bool> _chargeEnded;
        private float _duration;
        private bool _endsWithCharge;
        private bool _waited;

        public AttackTimer(EnemyFighter enemy)
            : base("special attack timer")
        {
            _enemy = enemy;
            _chargeEnded = () => !_enemy.IsCharging;
        }

        public AttackTimer For(float duration, bool endsWithCharge)
        {
            _duration = duration;
            _endsWithCharge = endsWithCharge;
            return this;
        }

        protected override Wait Step()
        {
            if (_waited || !(0f < _duration) || (_endsWithCharge && !_enemy.IsCharging))
            {
                return Wait.Done;
            }

            _waited = true;
            return _endsWithCharge ? Wait.ForGameTime(_duration, _chargeEnded) : Wait.ForGameTime(_duration);
        }

        protected override void OnStart() => _waited = false;
    }

    /// <summary>The tired pause after an attack, then its own cooldown.</summary>
    private sealed class TiredPause(EnemyFighter enemy) : FrameRoutine("tired pause")
    {
        private ISpecialAttack? _attack;

        protected override Wait Step()
        {
            if (_attack is { } attack)
            {
                enemy.EndTiredPause(attack);
                return Wait.Done;
            }

            if (enemy._currentSpecialAttack is not { } current)
            {
                return Wait.Done;
            }

            GameStates.TiredAfterSpecialAttack = true;
            enemy._animator?.SetBool(EnemyParameters.IsTired, true);
            _attack = current;
            return Wait.For(enemy.StartTask(enemy.Timer(current.PauseAfterAttack, false)));
        }

        protected override void OnEnd() => _attack = null;
    }
}
