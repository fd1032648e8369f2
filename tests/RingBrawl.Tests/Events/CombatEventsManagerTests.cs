/*
 * Checks the combat event hub: each To... method must raise its own event, pass its arguments on
 * unchanged and call listeners in subscription order. The constructor attaches one logging
 * listener to every event of a shared hub, and the Raises table pairs each raise with the exact
 * line it should log. Tests that need no listeners, or their own, create a separate hub. The last
 * test measures that raising an event allocates nothing.
 */
using RingBrawl.Events;
using RingBrawl.Platform.Meshes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Events;

[Collection(MeasuredAloneCollection.Name)]
public sealed class CombatEventsManagerTests
{
    /// <summary>
    /// Static because the static Raises table passes them to the hub. The log prints a fighter by
    /// its name, which is how the expected lines tell player from enemy.
    /// </summary>
    private static readonly TestFighter Player = new() { Name = "player" };
    private static readonly TestFighter Enemy = new() { Name = "enemy" };
    private static readonly SpecialAttack Blast = new();

    private readonly CombatEventsManager _hub = new();
    private readonly List<string> _log = [];

    public CombatEventsManagerTests()
    {
        // Every event logs under its own name, so a raise that reaches the wrong list shows.
        _hub.OnDiscardingBonus += () => _log.Add("OnDiscardingBonus");
        _hub.OnReachingBonus += () => _log.Add("OnReachingBonus");
        _hub.OnRotationAcceleration += () => _log.Add("OnRotationAcceleration");
        _hub.OnDiscardRotationAcceleration += () => _log.Add("OnDiscardRotationAcceleration");
        _hub.OnKnockingDown += (force, delay) => _log.Add($"OnKnockingDown {force} {delay}");
        _hub.OnDamageDealing += (victim, damage) => _log.Add($"OnDamageDealing {victim} {damage}");
        _hub.OnLethalDamageDealing += (victim, damage) => _log.Add($"OnLethalDamageDealing {victim} {damage}");
        _hub.OnPunch += attacker => _log.Add($"OnPunch {attacker}");
        _hub.OnFinishingPunch += attacker => _log.Add($"OnFinishingPunch {attacker}");
        _hub.OnDying += deadman => _log.Add($"OnDying {deadman}");
        // Logs whether the very same attack object arrived, so an expected line ending in True
        // proves identity.
        _hub.OnDrawPreviewEnable += attack => _log.Add($"OnDrawPreviewEnable {attack == Blast}");
        _hub.OnDrawPreviewDisable += attack => _log.Add($"OnDrawPreviewDisable {attack == Blast}");
        _hub.OnIncreasingBonus += value => _log.Add($"OnIncreasingBonus {value}");
        // This event returns a mesh, so the listener must answer; null is enough, as the shared
        // hub's tests look only at the log.
        _hub.OnDrawingMesh += attack =>
        {
            _log.Add($"OnDrawingMesh {attack == Blast}");
            return null;
        };
    }

    /// <summary>
    /// The text is the complete log line, arguments included. ToKnockDown(600f, 2f) must give
    /// "OnKnockingDown 600 2", so swapped arguments fail as surely as a wrong event.
    /// </summary>
    public static TheoryData<string, Action<CombatEventsManager>> Raises => new()
    {
        { "OnDiscardingBonus", hub => hub.ToDiscardPlayerBonus() },
        { "OnReachingBonus", hub => hub.ToReachBonus() },
        { "OnRotationAcceleration", hub => hub.ToAccelerateRotation() },
        { "OnDiscardRotationAcceleration", hub => hub.ToDiscardRotationAcceleration() },
        { "OnKnockingDown 600 2", hub => hub.ToKnockDown(600f, 2f) },
        { "OnDamageDealing enemy 7", hub => hub.ToDealDamage(Enemy, 7) },
        { "OnLethalDamageDealing player 9", hub => hub.ToDealLethalDamage(Player, 9) },
        { "OnPunch player", hub => hub.ToPunch(Player) },
        { "OnFinishingPunch enemy", hub => hub.ToFinish(Enemy) },
        { "OnDying enemy", hub => hub.ToDie(Enemy) },
        { "OnDrawPreviewEnable True", hub => hub.ToEnablePreviewDraw(Blast) },
        { "OnDrawPreviewDisable True", hub => hub.ToDisablePreviewDraw(Blast) },
        { "OnIncreasingBonus 15", hub => hub.ToIncreasePlayerBonus(15) },
        { "OnDrawingMesh True", hub => hub.ToDrawMesh(Blast) },
    };

    [Theory]
    [MemberData(nameof(Raises))]
    public void Each_raise_reaches_only_its_own_event_with_its_arguments(string heard, Action<CombatEventsManager> raise)
    {
        raise(_hub);

        // Comparing the whole log also catches a raise that reaches a second event or fires twice.
        Assert.Equal([heard], _log);
    }

    [Fact]
    public void Raises_without_listeners_do_nothing_and_ask_for_no_mesh()
    {
        // The shared hub already has listeners from the constructor, so an empty one is needed
        // here.
        var hub = new CombatEventsManager();

        foreach (var raise in Raises)
        {
            ((Action<CombatEventsManager>)raise[1])(hub);
        }

        Assert.Null(hub.ToDrawMesh(Blast));
    }

    [Fact]
    public void Damage_listeners_hear_the_same_victim_and_damage_in_subscription_order()
    {
        // Comes after the constructor's listener on the same event, so it must be heard second.
        _hub.OnDamageDealing += (victim, damage) => _log.Add($"second {victim} {damage}");

        _hub.ToDealDamage(Player, 12);

        Assert.Equal(["OnDamageDealing player 12", "second player 12"], _log);
    }

    [Fact]
    public void The_mesh_answer_is_the_last_listener_s()
    {
        var first = new Mesh();
        var last = new Mesh();
        var hub = new CombatEventsManager();
        hub.OnDrawingMesh += _ => first;
        hub.OnDrawingMesh += _ => last;

        // Both listeners run, but only one result can be returned. As with an ordinary multicast
        // delegate, the later subscription wins.
        Assert.Same(last, hub.ToDrawMesh(Blast));
    }

    [Fact]
    public void The_knockdown_is_heard_by_appending_to_the_public_field()
    {
        var heard = new List<(float, float)>();
        var hub = new CombatEventsManager();
        hub.OnKnockingDown += (force, delay) => heard.Add((force, delay));
        // Subscribes the second listener by method call, where the first used +=. Both must land
        // in the same list, so one raise is heard twice.
        hub.OnKnockingDown.Subscribe((force, delay) => heard.Add((force, delay)));

        hub.ToKnockDown(600f, 2f);

        Assert.Equal([(600f, 2f), (600f, 2f)], heard);
    }

    [Fact]
    public void A_raise_inside_a_listener_completes_before_the_next_listener()
    {
        var hub = new CombatEventsManager();
        hub.OnDamageDealing += (victim, _) =>
        {
            _log.Add("health set");
            // Raises a second event while the damage event is still being delivered. The death
            // must be fully handled before this listener goes on and before the multiplier
            // listener hears of the damage.
            hub.ToDie(victim);
            _log.Add("health setter returns");
        };
        hub.OnDamageDealing += (_, _) => _log.Add("multiplier");
        hub.OnDying += deadman => _log.Add($"death of {deadman}");

        hub.ToDealDamage(Enemy, 100);

        Assert.Equal(["health set", "death of enemy", "health setter returns", "multiplier"], _log);
    }

    [Fact]
    public void A_raise_allocates_nothing()
    {
        var total = 0;
        var hub = new CombatEventsManager();
        hub.OnDamageDealing += (_, damage) => total += damage;
        hub.OnDamageDealing += (_, damage) => total += damage;
        // One raise outside the measurement, so that first-call costs are not counted.
        hub.ToDealDamage(Enemy, 1);

        var allocated = Allocations.Least(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                hub.ToDealDamage(Enemy, 1);
            }
        });

        Assert.Equal(0, allocated);
        // Two listeners each add 1 per raise: 2 from the warm-up and 200 from one pass of the
        // loop. The check is a lower bound because the measuring helper may run the loop more than
        // once.
        Assert.True(total >= 202);
    }
}
