/*
 * Plays both fighters' animation controllers in the loaded arena and checks the states they reach,
 * how long those last and which events fire. The constructor puts a FighterEventRecorder on each
 * fighter's root; a test then sets parameters, runs frames through the arena and reads the
 * controller and the recorder. Parameters set between two runs are seen together by the next
 * frame, which several tests rely on. The enemy's recorder also plays the game's part after a
 * special attack: it turns IsTired on at the clearing event and off again half a second later.
 */
using RingBrawl.Combat;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Tests.Content.Fighters;

/// <summary>The controllers played on the real models: which state each parameter leads to and which events fire when.</summary>
public sealed class FighterGraphTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the arena is ready when the recorders
    /// are added. xUnit builds a new instance for each test case, so no state or recorded event
    /// carries over.
    /// </summary>
    private readonly ArenaRig _arena = ArenaRig.Load();
    private readonly FighterEventRecorder _playerEvents;
    private readonly FighterEventRecorder _enemyEvents;

    public FighterGraphTests()
    {
        // The recorder must share an object with the animator, because it looks up the
        // AnimationController there to set IsTired.
        _playerEvents = _arena.Player.Root.AddComponent<FighterEventRecorder>();
        _enemyEvents = _arena.Enemy.Root.AddComponent<FighterEventRecorder>();
        // Rebinding comes after both recorders are attached, so that they are in place when the
        // controllers bind again.
        _arena.Player.Animator.Rebind();
        _arena.Enemy.Animator.Rebind();
    }

    private AnimationController Player => _arena.Player.Animator;

    private AnimationController Enemy => _arena.Enemy.Animator;

    /// <summary>
    /// One continuous run: each step starts from the state and the bools the previous one left, so
    /// the steps cannot be reordered freely.
    /// </summary>
    [Fact]
    public void The_player_goes_from_the_opening_moods_into_the_guard_and_on_to_walking_punching_and_cheering()
    {
        Assert.Equal(PlayerAnimator.Stance, Player.CurrentStateName);
        Expect(Player, PlayerAnimator.Waiting, () => Player.SetTrigger(PlayerParameters.PrepareIdle));
        Expect(Player, PlayerAnimator.Disappointed, () => Player.SetTrigger(PlayerParameters.LooseIdle));
        Expect(Player, PlayerAnimator.Stance, () => Player.SetTrigger(PlayerParameters.BreakPrepare));
        Expect(Player, PlayerAnimator.WalkForward, () => Player.SetBool(PlayerParameters.MoveForward, true));
        // Both bools change before a frame runs, so the controller sees a direct switch of
        // direction and not a moment with neither set.
        Expect(Player, PlayerAnimator.WalkBackward, () =>
        {
            Player.SetBool(PlayerParameters.MoveBackward, true);
            Player.SetBool(PlayerParameters.MoveForward, false);
        });
        Expect(Player, PlayerAnimator.Punches, () => Player.SetBool(FighterParameters.Attack, true));
        // MoveBackward is still true from the earlier step, so ending the punches leads back to
        // the walk and not to the stance.
        Expect(Player, PlayerAnimator.WalkBackward, () => Player.SetBool(FighterParameters.Attack, false));
        Expect(Player, PlayerAnimator.Stance, () => Player.SetBool(PlayerParameters.MoveBackward, false));
        Expect(Player, PlayerAnimator.Celebration, () => Player.SetTrigger(PlayerParameters.WinCelebration));
    }

    [Theory]
    [InlineData(PlayerParameters.PrepareIdle)]
    [InlineData(PlayerParameters.LooseIdle)]
    [InlineData(FighterParameters.FinishingAttack)]
    [InlineData(PlayerParameters.WinCelebration)]
    public void A_trigger_is_used_up_by_the_transition_it_causes(string trigger)
    {
        Player.SetTrigger(trigger);
        _arena.Run(0.1f);

        Assert.NotEqual(PlayerAnimator.Stance, Player.CurrentStateName);
        // GetBool reads whether the trigger is still pending. Left set, it could cause the same
        // transition a second time.
        Assert.False(Player.GetBool(trigger));
    }

    [Fact]
    public void The_finishing_uppercut_lands_once_and_hands_back_to_the_guard()
    {
        Player.SetBool(FighterParameters.Attack, true);
        _arena.Run(0.3f);
        // Attack is dropped and the finish triggered before the next frame, so the uppercut has to
        // win over the plain way back to the guard.
        Player.SetBool(FighterParameters.Attack, false);
        Player.SetTrigger(FighterParameters.FinishingAttack);
        _arena.Run(0.1f);
        Assert.Equal(PlayerAnimator.FinishingUppercut, Player.CurrentStateName);
        // The punches that led in may already have fired events; only those of the uppercut should
        // count.
        _playerEvents.Events.Clear();

        // A whole clip length plus a margin leaves time to return to the guard, and a second
        // landing would show as extra events.
        _arena.Run(Player.CurrentClipLength + 0.3f);

        Assert.Equal([FighterEvents.ToLastHit, FighterEvents.RightHandPunchEffect], _playerEvents.Events);
        Assert.Equal(PlayerAnimator.Stance, Player.CurrentStateName);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void The_punches_land_twice_a_pass_left_then_right_at_the_attack_speed(float attackSpeed)
    {
        Player.SetFloat(FighterParameters.AttackSpeedModifier, attackSpeed);
        Player.SetBool(FighterParameters.Attack, true);
        // A short run enters the punches first, since the lengths below are those of the current
        // state.
        _arena.Run(0.02f);
        Assert.Equal(PlayerAnimator.Punches, Player.CurrentStateName);
        // Speed divides the length: at 1.5, a clip of 1.2 seconds would last 0.8.
        Assert.Equal(Player.CurrentClipLength / attackSpeed, Player.CurrentStateLength, 4);

        // Four more state lengths complete four passes, giving 8 hits with 4 effects for each
        // hand. The short run before them must not reach into a fifth pass's first event.
        _arena.Run(4f * Player.CurrentStateLength);

        var passes = 4;
        Assert.Equal(2 * passes, _playerEvents.Count(FighterEvents.ToHit));
        Assert.Equal(passes, _playerEvents.Count(FighterEvents.LeftHandPunchEffect));
        Assert.Equal(passes, _playerEvents.Count(FighterEvents.RightHandPunchEffect));
        Assert.Equal(
            [FighterEvents.ToHit, FighterEvents.LeftHandPunchEffect, FighterEvents.ToHit, FighterEvents.RightHandPunchEffect],
            _playerEvents.Events.Take(4));
    }

    [Fact]
    public void The_walks_play_at_the_movement_speed()
    {
        Player.SetFloat(PlayerParameters.MovementSpeedModifier, 2f);
        Player.SetBool(PlayerParameters.MoveForward, true);
        _arena.Run(0.1f);

        Assert.Equal(PlayerAnimator.WalkForward, Player.CurrentStateName);
        Assert.Equal(Player.CurrentClipLength / 2f, Player.CurrentStateLength, 4);
    }

    /// <summary>
    /// Round stays true while the enemy punches, which is why ending the attack returns to the
    /// turning step.
    /// </summary>
    [Fact]
    public void The_enemy_steps_round_while_it_turns_and_punches_from_the_step()
    {
        Expect(Enemy, EnemyAnimator.TurningStep, () => Enemy.SetBool(EnemyParameters.Round, true));
        Expect(Enemy, EnemyAnimator.Punches, () => Enemy.SetBool(FighterParameters.Attack, true));
        Expect(Enemy, EnemyAnimator.TurningStep, () => Enemy.SetBool(FighterParameters.Attack, false));
        Expect(Enemy, EnemyAnimator.Stance, () => Enemy.SetBool(EnemyParameters.Round, false));
    }

    /// <summary>
    /// Each row gives the charge trigger, the trigger that ends it and the full list of events. The
    /// double attack goes through charge and release twice but clears once; the pull has no charge
    /// event; a broken charge never clears.
    /// </summary>
    public static TheoryData<string, string, string[]> Attacks => new()
    {
        { EnemyParameters.AOESingleCharge, EnemyParameters.ReleaseAttack, ["SpecialAttackCharge", "SpecialAttackStopCharge", "SpecialAttackRelease", "ClearCurrentSpecialAttack"] },
        { EnemyParameters.WaveCharge, EnemyParameters.ReleaseAttack, ["SpecialAttackCharge", "SpecialAttackStopCharge", "SpecialAttackRelease", "ClearCurrentSpecialAttack"] },
        {
            EnemyParameters.AOEMultipleCharge, EnemyParameters.ReleaseAttack,
            ["SpecialAttackCharge", "SpecialAttackStopCharge", "SpecialAttackRelease", "SpecialAttackCharge", "SpecialAttackStopCharge", "SpecialAttackRelease", "ClearCurrentSpecialAttack"]
        },
        { EnemyParameters.PullCharge, EnemyParameters.ReleaseAttack, ["SpecialAttackStopCharge", "SpecialAttackRelease", "ClearCurrentSpecialAttack"] },
        { EnemyParameters.AOESingleCharge, EnemyParameters.BreakCharge, ["SpecialAttackCharge", "SpecialAttackStopCharge"] },
        { EnemyParameters.PullCharge, EnemyParameters.BreakCharge, ["SpecialAttackStopCharge"] },
    };

    [Theory]
    [MemberData(nameof(Attacks))]
    public void A_special_attack_fires_its_events_in_order_and_ends_tired_then_back_in_the_stance(string charge, string end, string[] expected)
    {
        Enemy.SetTrigger(charge);
        _arena.Run(1.5f);
        Enemy.SetTrigger(end);
        var sawTired = false;
        // Allows 300 runs of 0.02 seconds, about 6 seconds, and stops early once the enemy has
        // been tired and is back in its stance. A broken charge never gets tired, so it uses the
        // whole time, which would also reveal a late event.
        for (var step = 0; step < 300 && !(sawTired && Enemy.IsInState(EnemyAnimator.Stance)); step++)
        {
            _arena.Run(0.02f);
            sawTired |= Enemy.IsInState(EnemyAnimator.Tired);
        }

        Assert.Equal(expected, _enemyEvents.Events);
        Assert.Equal(end == EnemyParameters.ReleaseAttack, sawTired);
        Assert.Equal(EnemyAnimator.Stance, Enemy.CurrentStateName);
        // The pull attack hands over no clip, so for its rows this list is empty and the check
        // passes.
        Assert.All(_enemyEvents.ChargeClips, clip => Assert.Contains("Charge", clip.Name, StringComparison.Ordinal));
    }

    [Fact]
    public void The_two_stage_charges_last_as_long_as_the_charge_speed_says()
    {
        Enemy.SetTrigger(EnemyParameters.AOEMultipleCharge);
        _arena.Run(0.1f);
        var clip = _enemyEvents.ChargeClips.Single();

        // A speed of half the clip's length makes the charge last 2 seconds whatever that length
        // is: a 3 second clip plays at 1.5, and 3 / 1.5 = 2.
        Enemy.SetFloat(EnemyParameters.ChargeSpeedModifier, clip.Length / 2f);

        Assert.Equal(EnemyAnimator.DoubleCharge, Enemy.CurrentStateName);
        Assert.Equal(2f, Enemy.CurrentStateLength, 4);
    }

    [Fact]
    public void A_charge_stills_the_stance_until_the_game_gives_it_its_speed_back()
    {
        Enemy.SetFloat(EnemyParameters.IdleSpeedModifier, 0f);

        Assert.Equal(EnemyAnimator.Stance, Enemy.CurrentStateName);
        // The length is divided by the speed, and floating-point division by zero gives infinity
        // without an exception.
        Assert.Equal(float.PositiveInfinity, Enemy.CurrentStateLength);
    }

    /// <summary>
    /// Makes the change, then allows 0.1 seconds for the transition before checking the state. The
    /// controller is left as it is, so calls can be chained.
    /// </summary>
    private void Expect(AnimationController controller, string state, Action change)
    {
        change();
        _arena.Run(0.1f);
        Assert.Equal(state, controller.CurrentStateName);
    }
}
