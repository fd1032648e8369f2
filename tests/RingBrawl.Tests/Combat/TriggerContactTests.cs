/*
 * Lets the enemy drift into the player's trigger under real physics and records each punch the
 * player throws, with its physics step and distance. It then checks that punching starts on
 * entering reach and goes on without a gap.
 */
using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Physics;

namespace RingBrawl.Tests.Combat;

public sealed class TriggerContactTests
{
    private const float Step = 0.02f;
    private const float WalkSpeed = 1f;

    [Fact]
    public void A_fighter_walking_into_the_trigger_is_punched_in_every_physics_step_once_in_reach()
    {
        var bout = Bout.Start(enemyDistance: 3.5f, withPhysics: true);
        var punches = new List<(long Step, float Distance)>();
        // The event covers both fighters, so the enemy's punches are filtered out.
        CombatEventsManager.Instance.OnPunch += attacker =>
        {
            if (attacker == bout.Player)
            {
                punches.Add((bout.Engine.Time.PhysicsStepCount, bout.Player.DistanceToOpponent));
            }
        };
        bout.Enemy.SceneObject.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, -WalkSpeed);

        // 100 frames of 0.02 seconds at speed 1 bring the enemy about 2 units closer, from 3.5 to
        // roughly 1.5.
        for (var i = 0; i < 100; i++)
        {
            bout.Engine.Frame(Step);
        }

        Assert.NotEmpty(punches);
        var first = punches[0];
        // Consecutive step numbers rule out both a skipped step and two punches in one step.
        Assert.Equal(Enumerable.Range((int)first.Step, punches.Count).Select(step => (long)step), punches.Select(punch => punch.Step));
        Assert.Equal(bout.Engine.Time.PhysicsStepCount, punches[^1].Step);
        Assert.All(punches, punch => Assert.True(punch.Distance < Bout.Reach, $"punched from {punch.Distance}"));

        // The first punch comes in the step that crossed into reach, not before and not later.
        Assert.True(first.Distance > Bout.Reach - (2f * WalkSpeed * Step), $"first punch from {first.Distance}");
        Assert.True(bout.Player.SelfAnimator!.GetBool(FighterParameters.Attack));
    }
}
