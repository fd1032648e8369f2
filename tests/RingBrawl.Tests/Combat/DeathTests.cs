/*
 * Kills a fighter with one blow through the combat event hub and checks what the death sets off:
 * hidden health bars, disabled controls, the victim's change from animation to physics, and the
 * outcome. No frame runs between the blow and the checks, so these effects have to happen within
 * the event call. The second test repeats the death and the blow on a dead fighter and expects no
 * reaction.
 */
using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Startup;

namespace RingBrawl.Tests.Combat;

public sealed class DeathTests
{
    [Theory]
    [InlineData("enemy", 0f, "victory")]
    [InlineData("enemy", 1.5f, "victory")]
    [InlineData("player", 0f, "defeat")]
    public void A_death_ends_the_bout_with_the_dead_fighter_pushed_away_from_its_killer(string victimName, float enemyHeight, string outcome)
    {
        var bout = Bout.Start();
        bout.PlaceEnemy(1.5f, 0f, enemyHeight);
        var victim = bout.Named(victimName);
        var killer = victim.Opponent!;
        // The height difference stays in the direction, so a raised enemy must be pushed upwards
        // as well.
        var away = Vector3.Normalize(victim.Node.Position - killer.Node.Position);

        CombatEventsManager.Instance.ToDealDamage(victim, 500);

        Assert.False(bout.PlayerBar.IsShownSelf);
        Assert.False(bout.EnemyBar.IsShownSelf);
        Assert.True(victim.SceneObject.IsShownSelf);
        Assert.True(killer.SceneObject.IsShownSelf);
        Assert.True(GameStates.DisableControls);

        Assert.False(victim.SelfAnimator!.Enabled);
        Assert.True(killer.SelfAnimator!.Enabled);
        var bone = victim == bout.Player ? bout.PlayerBone : bout.EnemyBone;
        var killerBone = victim == bout.Player ? bout.EnemyBone : bout.PlayerBone;
        Assert.False(bone.IsKinematic);
        Assert.True(killerBone.IsKinematic);

        // An impulse of 800 on the bone it pushes.
        var expected = away * (800f / Bout.BoneMass);
        Assert.True(Vector3.Distance(expected, bone.Velocity) < 1e-3f, $"pushed with {bone.Velocity}, expected {expected}");

        // Compares the whole filtered list, so the outcome must be logged exactly once and the
        // opposite one not at all.
        Assert.Equal([outcome], bout.Log.Where(entry => entry is "victory" or "defeat"));
    }

    [Fact]
    public void A_second_death_notice_for_a_dead_fighter_changes_nothing()
    {
        var bout = Bout.Start();
        CombatEventsManager.Instance.ToDealDamage(bout.Enemy, 500);
        // Wipes the marks of the first death, so that a repeated reaction would show in the
        // velocity, the flag or the log.
        bout.EnemyBone.Velocity = Vector3.Zero;
        GameStates.DisableControls = false;
        bout.Log.Clear();

        CombatEventsManager.Instance.ToDie(bout.Enemy);
        CombatEventsManager.Instance.ToDealDamage(bout.Enemy, 500);

        Assert.DoesNotContain("victory", bout.Log);
        Assert.False(GameStates.DisableControls);
        Assert.Equal(Vector3.Zero, bout.EnemyBone.Velocity);
    }
}
