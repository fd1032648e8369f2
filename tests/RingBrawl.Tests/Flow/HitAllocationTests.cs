using RingBrawl.Autoplay;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Flow;

/// <summary>
/// A landed punch runs the whole hit path: the damage, the health bar's jump, its number and its trail task,
/// the bonus events, the combo's count and text, the floating damage number, the enemy's recoil and the
/// spark. None of it may allocate.
/// </summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class HitAllocationTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Landing_punches_allocates_nothing(bool playerPunches)
    {
        var engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        var player = new AutoPlayer(3);
        player.Restart();
        while (player.Phase != AutoPlayerPhase.Fighting)
        {
            player.BeforeFrame(engine, BoutRunner.FrameTime);
            engine.Frame(BoutRunner.FrameTime);
        }

        var combat = CombatManager.Instance;
        var (attacker, victim) = playerPunches ? ((Fighter)combat.Player, (Fighter)combat.Enemy) : (combat.Enemy, combat.Player);

        // Face to face in reach, as the impact frame of a punch finds them.
        attacker.Node.Position = victim.Node.Position - (victim.Node.Forward * (attacker.AttackRange * 0.5f));
        var impact = attacker.SceneObject.GetComponent<AttackHandlerRepresenter>()!;
        var sparks = attacker.SceneObject.GetComponentInChildren<PunchEffectsHandler>()!;
        var healthBefore = victim.Health;

        // The first landed punch of a combo starts the combo's countdown task; the punches that follow within
        // it are the steady exchange measured here.
        impact.ToHit();
        engine.Frame(BoutRunner.FrameTime);

        // The least of the punches: a path that allocates does so on every punch, while the runtime's own
        // occasional bytes on this thread (tiering up a method) come once.
        var bytes = long.MaxValue;
        for (var punch = 0; punch < 5; punch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            impact.ToHit();
            sparks.LeftHandPunchEffect();
            bytes = Math.Min(bytes, GC.GetAllocatedBytesForCurrentThread() - before);

            // The trail waits and drains in the frames between punches.
            for (var frame = 0; frame < 20; frame++)
            {
                engine.Frame(BoutRunner.FrameTime);
            }
        }

        Assert.True(victim.Health < healthBefore, "no punch landed");
        Assert.Equal(0L, bytes);
    }
}
