/*
 * Checks when a fighter throws a punch, keeps or stops its exchange, or goes for the finishing
 * punch. The tests call the attack trigger's OnTriggerStay by hand, mostly through StepTrigger, so
 * one call stands for one physics step and no physics world is needed. Results are read from the
 * bout's log of hub events, the fighter's IsAutoAttacking flag and the animator's parameters.
 * Several tests take a first step to get an exchange going and then clear the log, so that only
 * the later step is judged.
 */
using RingBrawl.Combat;
using RingBrawl.Platform.Physics;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Combat;

public sealed class AttackDecisionTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so each one starts with its own
    /// bout and freshly set static settings.
    /// </summary>
    private readonly Bout _bout = Bout.Start();

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(20, 1.2f)]
    [InlineData(50, 1.5f)]
    public void An_opponent_in_reach_and_view_is_punched_at_the_fighters_attack_speed(int attackSpeed, float modifier)
    {
        var player = _bout.Player;
        player.AttackSpeed = attackSpeed;

        _bout.StepTrigger(player);

        Assert.Equal(["punch Player"], _bout.Log);
        Assert.True(player.IsAutoAttacking);
        Assert.True(player.SelfAnimator!.GetBool(FighterParameters.Attack));
        // The modifier is 1 plus a hundredth of the attack speed: 20 gives 1.2 and 50 gives 1.5.
        Assert.Equal(modifier, player.SelfAnimator.GetFloat(FighterParameters.AttackSpeedModifier), 6);
    }

    [Fact]
    public void The_punch_is_decided_anew_in_every_physics_step()
    {
        for (var i = 0; i < 3; i++)
        {
            _bout.StepTrigger(_bout.Enemy);
        }

        Assert.Equal(["punch Enemy", "punch Enemy", "punch Enemy"], _bout.Log);
    }

    /// <summary>
    /// The first two cases sit right on a limit, the reach and 45 degrees of the 90-degree cone,
    /// and show that the limit itself no longer counts as inside.
    /// </summary>
    public static TheoryData<string, Action<Bout>> Stoppers => new()
    {
        { "exactly at the reach", bout => bout.PlaceEnemy(bout.Player.AttackRange) },
        { "exactly at half the view angle", bout => bout.PlaceEnemy(1.5f, 45f) },
        { "ragdolled", bout => bout.Player.Ragdolled = true },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_fighter_that_may_not_punch_stops_its_exchange(string _, Action<Bout> stop)
    {
        var player = _bout.Player;
        // Starts the exchange first; without it there would be no flag or animation for the second
        // step to clear.
        _bout.StepTrigger(player);
        _bout.Log.Clear();

        stop(_bout);
        _bout.StepTrigger(player);

        Assert.Empty(_bout.Log);
        Assert.False(player.IsAutoAttacking);
        Assert.False(player.SelfAnimator!.GetBool(FighterParameters.Attack));
    }

    [Fact]
    public void A_fighter_out_of_reach_that_was_not_punching_leaves_its_animation_alone()
    {
        var animator = _bout.Player.SelfAnimator!;
        // Set by hand while IsAutoAttacking is still false. At distance 3, beyond the reach of
        // 2.1, the step must leave it alone, because only a fighter that was in an exchange has
        // its animation cleared.
        animator.SetBool(FighterParameters.Attack, true);
        _bout.PlaceEnemy(3f);

        _bout.StepTrigger(_bout.Player);

        Assert.True(animator.GetBool(FighterParameters.Attack));
        Assert.Empty(_bout.Log);
    }

    public static TheoryData<string, Func<Bout, Collider>> OtherColliders => new()
    {
        { "the opponent's bone", bout => bout.EnemyBone.SceneObject.GetComponent<Collider>()! },
        { "the opponent's attack trigger", bout => bout.EnemyTrigger.SceneObject.GetComponent<Collider>()! },
        { "its own body", bout => bout.PlayerBody },
    };

    [Theory]
    [MemberData(nameof(OtherColliders))]
    public void Only_the_opponents_root_body_in_the_volume_counts(string _, Func<Bout, Collider> collider)
    {
        var player = _bout.Player;
        _bout.StepTrigger(player);
        _bout.Log.Clear();
        // Out of reach, the opponent's root body would end the exchange. Flags that stay set
        // therefore prove that the other collider was ignored, not merely that no punch was
        // thrown.
        _bout.PlaceEnemy(3f);

        _bout.PlayerTrigger.OnTriggerStay(collider(_bout));

        Assert.Empty(_bout.Log);
        Assert.True(player.IsAutoAttacking);
        Assert.True(player.SelfAnimator!.GetBool(FighterParameters.Attack));
    }

    /// <summary>
    /// Disabled controls hold back both fighters, while a special attack holds back only the enemy
    /// and lets the player go on punching.
    /// </summary>
    [Theory]
    [InlineData("controls disabled", "player", false)]
    [InlineData("controls disabled", "enemy", false)]
    [InlineData("special attack", "enemy", false)]
    [InlineData("special attack", "player", true)]
    public void Frozen_flags_clear_the_punch_but_keep_the_exchange(string flag, string attacker, bool keepsPunching)
    {
        var fighter = _bout.Named(attacker);
        _bout.StepTrigger(fighter);
        _bout.Log.Clear();

        if (flag == "controls disabled")
        {
            GameStates.DisableControls = true;
        }
        else
        {
            GameStates.DoingSpecialAttack = true;
        }

        _bout.StepTrigger(fighter);

        string[] heard = keepsPunching ? [$"punch {fighter.SceneObject.Name}"] : [];
        Assert.Equal(heard, _bout.Log);
        Assert.Equal(keepsPunching, fighter.SelfAnimator!.GetBool(FighterParameters.Attack));
        // The exchange outlasts the freeze even where the animator's Attack flag was cleared,
        // unlike the cases where the fighter may not punch.
        Assert.True(fighter.IsAutoAttacking);
    }

    [Fact]
    public void A_roll_that_would_kill_throws_the_finishing_punch_and_the_punch_in_the_air_deals_nothing()
    {
        var player = _bout.Player;
        var enemy = _bout.Enemy;
        // With 30 health a roll of 14 or 15 does not kill, so the first step throws an ordinary
        // punch.
        enemy.Health = 30;
        _bout.StepTrigger(player);

        // A hit from elsewhere leaves 12, below every roll of 14 or 15.
        enemy.Health = 12;
        _bout.StepTrigger(player);

        Assert.Equal(["punch Player", "finish Player"], _bout.Log);
        Assert.True(GameStates.DisableControls);
        var animator = player.SelfAnimator!;
        Assert.False(animator.GetBool(FighterParameters.Attack));
        Assert.True(animator.GetBool(FighterParameters.FinishingAttack));

        // The impact of the punch already under way arrives after the finishing punch has begun.
        // It must neither log damage nor lower the 12 health, and a further step must not throw
        // another punch.
        _bout.PlayerImpacts.ToHit();
        _bout.StepTrigger(player);

        Assert.Equal(2, _bout.Log.Count);
        Assert.Equal(12, enemy.Health);
    }
}
