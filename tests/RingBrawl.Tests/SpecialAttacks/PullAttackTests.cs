/*
 * Checks an attack that drags the player towards the enemy and then either releases its blow or
 * breaks off. Start assembles a bout whose first attack is the pull, built by AddPull, beside two
 * attacks too short to matter, and adds movement control to the player through AddMovement. Tests
 * then step frames until the charge ends and read the outcome from the enemy's animator
 * parameters. The _rotation list records the events that speed up and restore the enemy's turning,
 * in the order they arrive.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Control;
using RingBrawl.Events;
using RingBrawl.Platform.Effects;
using RingBrawl.Platform.Physics;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;
using RingBrawl.Tests.Combat;

namespace RingBrawl.Tests.SpecialAttacks;

/// <summary>
/// The pull as the only attack that reaches, timed by the scheduler, with the player's movement controller on
/// the player so that a drag down the screen is read as resistance. Frames last one physics step.
/// </summary>
public sealed class PullAttackTests
{
    /// <summary>
    /// The same length is passed to every run, so one frame counts as one step and limits given in
    /// steps can be compared with frame counts.
    /// </summary>
    private const float Step = 0.02f;
    private const int ResistLimit = 10;
    /// <summary>
    /// Pointer y grows upwards here, so a smaller value than this lies further down the screen.
    /// </summary>
    private const float ScreenMiddle = 400f;

    private readonly List<string> _rotation = [];
    private ParticleEffect _arrows = null!;
    private AttackBout _bout = null!;

    /// <summary>
    /// The cast relies on Start listing the pull first among the attacks.
    /// </summary>
    private PullAttack Pull => (PullAttack)_bout.Attacks[0];

    [Fact]
    public void The_pull_draws_the_player_in_at_its_own_height_turning_the_enemy_faster_until_it_arrives_and_the_blow_is_released()
    {
        Start(playerDistance: 5f);
        var height = _bout.Player.Node.Position.Y;
        var distances = new List<float>();

        var frames = _bout.RunUntil(() =>
        {
            // The condition also serves as a recorder: it samples the distance whenever it is
            // evaluated.
            distances.Add(_bout.Enemy.DistanceToOpponent);
            // Not charging is also true before the pull has begun, so the second half makes sure
            // an attack has really been chosen.
            return !Pull.IsCharging && _bout.Enemy.CurrentSpecialAttack is not null;
        }, limit: 400, frameTime: Step);

        Assert.InRange(frames, 10, 300);
        // Sorting keeps equal neighbours in place, so the distance may stand still for a while but
        // may not grow.
        Assert.True(distances.SequenceEqual(distances.OrderByDescending(d => d)), "the player only ever comes closer");
        Assert.Equal(height, _bout.Player.Node.Position.Y);
        // The pull stops a quarter of the way from the least to the full attack range. With a
        // least range of 1 and a full range of 2, for example, that would be 1.25.
        var arrival = _bout.Enemy.MinAttackRange + ((_bout.Enemy.AttackRange - _bout.Enemy.MinAttackRange) * 0.25f);
        Assert.True(_bout.Enemy.DistanceToOpponent <= arrival);
        Assert.True(Pull.AbleToAttack);
        _bout.Run(1, Step);
        Assert.True(_bout.EnemyHas(EnemyParameters.ReleaseAttack));
        Assert.Equal(["faster", "normal"], _rotation);
        Assert.False(_arrows.IsPlaying);
    }

    [Fact]
    public void A_player_already_close_moves_only_a_little_before_the_blow()
    {
        // This is close enough for the pull to end almost at once. The lower bound below still
        // asks for a real movement, so the pull must have acted for at least a step.
        Start(playerDistance: 1.3f);
        var before = _bout.Player.Node.Position;

        _bout.RunUntil(() => _bout.EnemyHas(EnemyParameters.ReleaseAttack), limit: 10, frameTime: Step);

        Assert.InRange(Vector3.Distance(before, _bout.Player.Node.Position), 1e-4f, 0.05f);
    }

    [Theory]
    [InlineData(5f, false)]
    [InlineData(2f, true)]
    public void Dragging_down_long_enough_breaks_free_and_only_a_player_still_in_reach_is_hit(float playerDistance, bool released)
    {
        // The near player gets a very slow pull, so that the resistance is what ends the charge
        // and not the arrival. The distance check at the end of the test confirms this for both
        // rows.
        Start(playerDistance, pullSpeed: playerDistance < 3f ? 0.01f : 0.5f);
        DragDown();
        // The finger keeps being fed while waiting, so that the drag is already complete when the
        // charge begins and the count starts from its first steps.
        _bout.RunUntil(() => Pull.IsCharging, limit: 10, frameTime: Step, each: DragDown);

        var frames = _bout.RunUntil(() => !Pull.IsCharging, limit: 100, frameTime: Step, each: DragDown);
        _bout.Run(1, Step);

        // The limit counts full-drag steps, tested before each step's drag: the pull ends a step past it.
        Assert.InRange(frames, ResistLimit, ResistLimit + 3);
        Assert.Equal(released, _bout.EnemyHas(EnemyParameters.ReleaseAttack));
        Assert.Equal(!released, _bout.EnemyHas(EnemyParameters.BreakCharge));
        Assert.True(_bout.Enemy.DistanceToOpponent > 1.35f, "broke free before arriving");
    }

    [Fact]
    public void A_nudge_down_released_before_the_pull_does_not_break_it()
    {
        // The wait of 0.5 s is 25 frames, and the touch, nudge and release below take 4. The
        // finger is therefore up well before the pull starts, and only resistance left over from
        // the nudge could break it.
        Start(playerDistance: 5f, globalCooldown: 0.5f);
        var pointer = _bout.Engine.Pointer;
        pointer.Feed(true, new Vector2(270f, ScreenMiddle));
        _bout.Run(1, Step);
        pointer.Feed(true, new Vector2(270f, ScreenMiddle - 5f));
        _bout.Run(2, Step);
        pointer.Feed(false, new Vector2(270f, ScreenMiddle - 5f));
        _bout.Run(1, Step);
        Assert.False(Pull.IsCharging);

        // Waits for either outcome, so that a broken pull is reported by the assertion below and
        // not as a run to the limit.
        _bout.RunUntil(() => _bout.EnemyHas(EnemyParameters.ReleaseAttack) || _bout.EnemyHas(EnemyParameters.BreakCharge), limit: 400, frameTime: Step);

        Assert.True(_bout.EnemyHas(EnemyParameters.ReleaseAttack), "the pull was broken with no finger on the screen");
    }

    [Fact]
    public void When_the_charge_time_runs_out_first_the_charge_breaks()
    {
        // At this speed the player cannot arrive within 0.5 s, which is 25 frames, so the time
        // limit is the only thing left to end the charge.
        Start(playerDistance: 5f, pullSpeed: 0.05f, chargeDuration: 0.5f);

        _bout.RunUntil(() => _bout.EnemyHas(EnemyParameters.BreakCharge), limit: 60, frameTime: Step);

        Assert.False(_bout.EnemyHas(EnemyParameters.ReleaseAttack));
        _bout.Run(1, Step);
        // A broken charge must restore the turning speed just as an arrival does, or the enemy
        // would go on turning faster.
        Assert.Equal(["faster", "normal"], _rotation);
    }

    [Fact]
    public void A_pause_holds_the_player_and_the_arrows_and_both_go_on_after_it()
    {
        Start(playerDistance: 5f);
        _bout.Run(10, Step);
        Assert.True(_arrows.IsPlaying);

        // A pause has two parts: the flag that is looked at frame by frame, and the event that
        // tells listeners such as effects. A test that needs both effects has to set both, and
        // undo both.
        GameStates.Paused = true;
        StatesEventsManager.Instance.ToEnablePause();
        var held = _bout.Player.Node.Position;
        _bout.Run(30, Step);
        Assert.Equal(held, _bout.Player.Node.Position);
        Assert.True(_arrows.IsPaused);
        Assert.True(Pull.IsCharging);

        GameStates.Paused = false;
        StatesEventsManager.Instance.ToDisablePause();
        _bout.Run(1, Step);
        Assert.True(_arrows.IsPlaying);
        Assert.NotEqual(held, _bout.Player.Node.Position);
    }

    [Fact]
    public void The_arrows_are_brought_to_the_enemy_at_the_start_of_each_pull()
    {
        // Disabled controls hold the pull back, which gives the test time to move the arrows away
        // before it begins.
        Start(playerDistance: 5f, controlsDisabled: true);
        _arrows.Node.Position = new Vector3(7f, 0.3f, 7f);
        GameStates.DisableControls = false;

        _bout.RunUntil(() => Pull.IsCharging, limit: 10, frameTime: Step);

        var enemy = _bout.Enemy.Node.Position;
        // Only x and z are taken from the enemy. The arrows keep the height of 0.3 they were
        // given.
        Assert.Equal(new Vector3(enemy.X, 0.3f, enemy.Z), _arrows.Node.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_blow_that_does_not_knock_down_throws_the_player_up_and_back_instead(bool lethal)
    {
        Start(playerDistance: 1.3f, knockDown: false);
        if (lethal)
        {
            _bout.Player.Health = 1;
        }

        // Cleared so that the knockdown check sees only what happens from the pull onwards.
        _bout.Log.Clear();
        _bout.RunUntil(() => _bout.Enemy.CurrentSpecialAttack is not null && !Pull.IsCharging, limit: 10, frameTime: Step);
        var body = _bout.Player.SceneObject.GetComponent<RigidBody>()!;

        _bout.Enemy.SpecialAttackRelease();

        // An impulse divided by mass is the change in velocity, and the body starts at rest. The
        // direction is up plus backwards and is not normalised, so both parts have the full 140 /
        // mass.
        var expected = (Vector3.UnitY - _bout.Player.Node.Forward) * 140f / body.Mass;
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-3f, $"velocity {body.Velocity}, expected {expected}");
        Assert.DoesNotContain(_bout.Log, line => line.StartsWith("knockdown", StringComparison.Ordinal));
        Assert.Equal(lethal, _bout.Player.IsDead);
    }

    private void Start(float playerDistance, float pullSpeed = 2f, float chargeDuration = 5f, bool knockDown = true, bool controlsDisabled = false, float globalCooldown = 0f)
    {
        _bout = AttackBout.Start(
            [holder => AddPull(holder, pullSpeed, chargeDuration, knockDown), Short, Short],
            settings: () =>
            {
                EnemySettings.SpecialAttacksCooldown = globalCooldown;
                // With no walking speed a drag still counts as resistance but does not move the
                // player, so changes in distance come from the pull.
                PlayerGameSettings.MovementSpeed = 0f;
                GameStates.DisableControls = controlsDisabled;
            },
            addToScene: (scene, player, _) => AddMovement(player));
        _bout.PlacePlayer(playerDistance);
        // Subscribed before the tests step their frames, so the first speed-up of the pull is not
        // missed.
        CombatEventsManager.Instance.OnRotationAcceleration += () => _rotation.Add("faster");
        CombatEventsManager.Instance.OnDiscardRotationAcceleration += () => _rotation.Add("normal");
    }

    private PullAttack AddPull(SceneObject holder, float pullSpeed, float chargeDuration, bool knockDown)
    {
        _arrows = holder.CreateChild("Arrows").AddComponent<ParticleEffect>();
        // The arrows must not start by themselves, or their playing state would say nothing about
        // the pull.
        _arrows.PlayOnShown = false;
        return holder.AddComponent(new PullAttack
        {
            AttackRange = 8f,
            AttackAngle = 360f,
            ChargeDuration = chargeDuration,
            HasUniqueChargeLogic = true,
            PullSpeed = pullSpeed,
            PullAcceleration = 3f,
            PlayerResistLimit = (float)ResistLimit,
            UppercutThustPower = 140f,
            WillKnockDown = knockDown,
            HelpArrows = _arrows,
        });
    }

    /// <summary>
    /// A range of 0.5 is below the nearest starting distance of 1.3, so the scheduler is left with
    /// the pull as its only choice.
    /// </summary>
    private static SpecialAttack Short(SceneObject holder) => AttackBout.Area(0.5f, 360f)(holder);

    private static void AddMovement(PlayerFighter player)
    {
        var model = player.SceneObject.CreateChild("Model");
        var head = model.CreateChild("Head");
        player.SceneObject.AddComponent(new MoveAndAnimSpeedRatio { MovementSpeedRatio = 1f });
        player.SceneObject.AddComponent(new PlayerMovementController
        {
            ShiftToStartMove = 10f,
            RotationSpeed = 10f,
            WatchingBone = head.Node,
            Body = model.Node,
        });
    }

    /// <summary>A finger held well below where it went down: a full drag down the screen.</summary>
    private void DragDown()
    {
        // The first call puts the finger down in the middle. Once the pointer is held, further
        // calls report it 200 lower, so a full drag takes at least two calls with a frame in
        // between.
        var pointer = _bout.Engine.Pointer;
        pointer.Feed(true, new Vector2(270f, pointer.Held ? ScreenMiddle - 200f : ScreenMiddle));
    }
}
