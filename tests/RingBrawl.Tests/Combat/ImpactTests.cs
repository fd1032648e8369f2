/*
 * Checks what happens when a punch lands, for the normal impact (ToHit) and the finishing one
 * (ToLastHit). Each test gets its own started bout, arranges positions, health or flags on it,
 * fires an impact by hand and reads the bout's event log and the victim's health. The order of log
 * entries is part of what is tested. Health writes and kills made while arranging can log too, so
 * tests that do this clear the log before the impact.
 */
using RingBrawl.Events;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Combat;

public sealed class ImpactTests
{
    private readonly Bout _bout = Bout.Start();

    /// <summary>
    /// Cases carry actions instead of values because the bout they change exists only once the test
    /// instance is created.
    /// </summary>
    public static TheoryData<string, string, Action<Bout>> LandingImpacts => new()
    {
        { "player", "bonus", _ => { } },
        { "enemy", "discard bonus", _ => { } },
        { "player", "bonus", _ => GameStates.DisableControls = true },
        { "enemy", "discard bonus", _ => GameStates.DoingSpecialAttack = true },

        // Behind the attacker's back, yet within reach.
        { "player", "bonus", bout => bout.PlaceEnemy(1.5f, 180f) },
    };

    [Theory]
    [MemberData(nameof(LandingImpacts))]
    public void An_impact_on_a_living_opponent_in_reach_deals_a_fresh_roll_whatever_the_flags_and_the_view(
        string attacker, string bonusEvent, Action<Bout> arrange)
    {
        var fighter = _bout.Named(attacker);
        var victim = fighter.Opponent!;
        arrange(_bout);

        _bout.ImpactsOf(fighter).ToHit();

        // The bonus is raised by the combat manager, which heard the damage before the log did.
        Assert.Equal(2, _bout.Log.Count);
        var dealt = int.Parse(_bout.Log[1].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        // The fighters roll 14 or 15 here, and the victim starts at 100, so a normal impact leaves
        // 86 or 85.
        Assert.InRange(dealt, 14, 15);
        Assert.Equal(bonusEvent == "bonus" ? $"bonus {dealt}" : bonusEvent, _bout.Log[0]);
        Assert.Equal($"damage {victim.SceneObject.Name} {dealt}", _bout.Log[1]);
        Assert.Equal(100 - dealt, victim.Health);
    }

    /// <summary>
    /// The first entry only labels the case in the test name. Two limits are strict: the distance
    /// must be below the reach, and the roll below the health left. With 14 health, neither 14 nor
    /// 15 qualifies.
    /// </summary>
    public static TheoryData<string, Action<Bout>> DroppedImpacts => new()
    {
        { "opponent exactly at the reach", bout => bout.PlaceEnemy(bout.Player.AttackRange) },
        { "roll never below the health left", bout => bout.Enemy.Health = 14 },
        { "opponent already dead", bout => bout.Enemy.Health = 0 },
    };

    [Theory]
    [MemberData(nameof(DroppedImpacts))]
    public void A_normal_impact_is_dropped_without_any_event(string _, Action<Bout> arrange)
    {
        arrange(_bout);
        // Read after arranging, since two of the cases change the health themselves.
        var health = _bout.Enemy.Health;
        _bout.Log.Clear();

        _bout.PlayerImpacts.ToHit();

        Assert.Empty(_bout.Log);
        Assert.Equal(health, _bout.Enemy.Health);
    }

    [Fact]
    public void A_roll_below_the_health_at_the_decision_but_not_at_the_impact_deals_nothing()
    {
        // The punch is decided while the enemy still has full health. Dropping it to 13 afterwards
        // puts both possible rolls above what is left, so the impact's own check must reject the
        // blow.
        _bout.StepTrigger(_bout.Player);
        _bout.Enemy.Health = 13;
        _bout.Log.Clear();

        _bout.PlayerImpacts.ToHit();

        Assert.Empty(_bout.Log);
        Assert.Equal(13, _bout.Enemy.Health);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void The_finishing_impact_kills_whatever_health_is_left(int health)
    {
        _bout.Enemy.Health = health;
        _bout.Log.Clear();

        _bout.PlayerImpacts.ToLastHit();

        // The kill doesn't depend on the roll: from 100 health a roll of 14 or 15 still ends at 0,
        // while the events report the roll itself.
        Assert.Equal(0, _bout.Enemy.Health);
        Assert.True(_bout.Enemy.IsDead);

        // The death is raised inside the health write, so it and the victory come before the bonus.
        var dealt = int.Parse(_bout.Log[^1].Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(dealt, 14, 15);
        Assert.Equal(["victory", "dying Enemy", $"bonus {dealt}", $"lethal Enemy {dealt}"], _bout.Log);
    }

    [Theory]
    [InlineData("out of reach")]
    [InlineData("dead")]
    public void A_finishing_impact_that_misses_raises_nothing(string miss)
    {
        if (miss == "dead")
        {
            CombatEventsManager.Instance.ToDealLethalDamage(_bout.Enemy, 1);
        }
        else
        {
            _bout.PlaceEnemy(_bout.Player.AttackRange);
        }

        // Killing the enemy raises events of its own, which must not be taken for those of the
        // missed impact.
        _bout.Log.Clear();

        _bout.PlayerImpacts.ToLastHit();

        Assert.Empty(_bout.Log);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_finishing_punch_that_finds_its_living_opponent_out_of_reach_gives_the_controls_back_unless_paused(bool paused, bool disabledAfter)
    {
        // The finishing punch was thrown; then the opponent was thrown clear before its impact.
        GameStates.DisableControls = true;
        GameStates.Paused = paused;
        _bout.PlaceEnemy(_bout.Player.AttackRange + 1f);

        _bout.PlayerImpacts.ToLastHit();

        // The miss gives the controls back when the game runs, but leaves them disabled while it
        // is paused.
        Assert.Equal(disabledAfter, GameStates.DisableControls);
        Assert.False(_bout.Enemy.IsDead);
    }

    [Fact]
    public void A_lethal_blow_on_the_player_discards_the_bonus_after_the_defeat()
    {
        _bout.EnemyImpacts.ToLastHit();

        Assert.Equal(0, _bout.Player.Health);
        // Just the first three entries are compared; whatever follows the discarded bonus is left
        // open here.
        Assert.Equal(["defeat", "dying Player", "discard bonus"], _bout.Log.Take(3));
    }
}
