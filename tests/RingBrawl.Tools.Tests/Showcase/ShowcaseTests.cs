/*
 * Plays the whole showcase at 60 frames a second without a window and then checks what happened.
 * While it runs, the test collects the animation states that both fighters pass through.
 * Afterwards it compares them with the states their animators define, counts the animation events
 * in each fighter's log, and checks that the player's bodies have come to rest in the ring.
 */
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform;
using RingBrawl.Platform.Physics;
using RingBrawl.Tools.Showcase;

namespace RingBrawl.Tools.Tests.Showcase;

public sealed class ShowcaseTests
{
    [Fact]
    public void The_showcase_plays_every_move_with_its_events_and_leaves_the_player_lying_in_the_ring()
    {
        var engine = new Engine();
        // Registering comes first, because the load by index 0 needs a scene to be there.
        ShowcaseScene.Register(engine);
        engine.LoadScene(0);
        var player = engine.ActiveScene!.Find(nameof(FighterKind.Player))!;
        var enemy = engine.ActiveScene.Find(nameof(FighterKind.Enemy))!;
        var statesSeen = new HashSet<string>();
        // The timeline's length is in seconds: a length of 10 would give 600 frames.
        for (var frame = 0; frame < ShowcaseTimeline.Length * 60f; frame++)
        {
            engine.Frame(1f / 60f);
            // States are sampled once after each frame. The prefix keeps the fighters apart where
            // both have a state of the same name.
            statesSeen.Add("Player/" + player.GetComponent<RingBrawl.Platform.Animation.AnimationController>()!.CurrentStateName);
            statesSeen.Add("Enemy/" + enemy.GetComponent<RingBrawl.Platform.Animation.AnimationController>()!.CurrentStateName);
        }

        var playerStates = PlayerAnimator.Create().States.Select(state => "Player/" + state.Name);
        // The enemy's finishing uppercut is left out of the required states; every other state of
        // both animators must be seen.
        var enemyStates = EnemyAnimator.Create().States.Select(state => "Enemy/" + state.Name).Where(state => !state.EndsWith(EnemyAnimator.FinishingUppercut, StringComparison.Ordinal));
        Assert.All(playerStates.Concat(enemyStates), state => Assert.Contains(state, statesSeen));

        var playerLog = player.GetComponent<ShowcaseEventLog>()!;
        var enemyLog = enemy.GetComponent<ShowcaseEventLog>()!;
        Assert.All([FighterEvents.ToHit, FighterEvents.ToLastHit, FighterEvents.LeftHandPunchEffect, FighterEvents.RightHandPunchEffect], name => Assert.True(playerLog.Count(name) > 0, name));
        Assert.True(enemyLog.Count(FighterEvents.ToHit) > 0);

        // The single, the wave, the two-stage (twice), the pull and one charge broken off; the pull sends no charge.
        Assert.Equal(5, enemyLog.Count(FighterEvents.SpecialAttackCharge));
        Assert.Equal(6, enemyLog.Count(FighterEvents.SpecialAttackStopCharge));
        // Release equals charge in number but not in pairs: the pull releases without a charge,
        // and the broken-off charge has no release.
        Assert.Equal(5, enemyLog.Count(FighterEvents.SpecialAttackRelease));
        Assert.Equal(4, enemyLog.Count(FighterEvents.ClearCurrentSpecialAttack));

        var bones = new List<RigidBody>();
        player.GetComponentsInChildren(bones);
        // The body on the player's own object is skipped; the check is for the bodies below it.
        Assert.All(bones.Where(body => !ReferenceEquals(body.SceneObject, player)), body =>
        {
            // A kinematic body would not be moved by forces, so lying still would prove nothing
            // about the fall.
            Assert.False(body.IsKinematic);
            Assert.True(body.Velocity.Length() < 0.05f, $"{body.SceneObject.Name} still moves.");
            // The small allowance below the canvas permits slight sinking, and the upper bound
            // rules out a body still standing.
            Assert.InRange(body.Node.Position.Y, ArenaScenery.CanvasHeight - 0.05f, ArenaScenery.CanvasHeight + 0.8f);
            Assert.InRange(MathF.Abs(body.Node.Position.Z), 0f, ArenaScenery.PostOffset);
        });
    }
}
