using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.SpecialAttacks;
using RingBrawl.Platform;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Ragdoll;
using RingBrawl.SpecialAttacks;
using RingBrawl.Startup;
using RingBrawl.Tests.Ragdoll;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.SpecialAttacks;

/// <summary>
/// The frames in which a special attack or a knockdown stays in one phase allocate nothing. The frames that
/// move it on to its next phase start frame tasks (and a get-up rebinds the animation); those may allocate
/// and are left out.
/// </summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class SpecialAttackAllocationTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(SpecialAttacksBuilder.SlamName, 1.6f, 120f)]
    [InlineData(SpecialAttacksBuilder.WaveName, 2.2f, 10f)]
    [InlineData(SpecialAttacksBuilder.PullName, 3f, 0f)]
    public void A_charge_with_its_glow_its_growing_area_or_its_pull_allocates_nothing_between_its_start_and_its_end(string name, float distance, float angle)
    {
        var engine = new Engine(new EngineOptions { Seed = 2 });
        ArenaScene.Register(engine, TuningFile.LoadShipped());
        engine.LoadScene(0);
        var enemy = CombatManager.Instance.Enemy;
        var attack = enemy.SpecialAttacks.OfType<SpecialAttack>().Single(candidate => candidate.SceneObject.Name == name);
        enemy.SpecialAttacks = [attack];
        attack.Cooldown = 0f;
        var player = CombatManager.Instance.Player;
        GameStates.DisableControls = false;

        // The first charge warms up what is made once; the second is measured.
        var steady = new List<long>();
        for (var round = 0; round < 2; round++)
        {
            var heading = Geometry.ToEuler(enemy.Node.Rotation).Y + angle;
            player.Node.Position = enemy.Node.Position + (Geometry.Direction(heading) * distance);
            var charged = false;
            for (var frame = 0; frame < 1200 && !(charged && !attack.IsCharging); frame++)
            {
                var wasCharging = attack.IsCharging;
                var before = GC.GetAllocatedBytesForCurrentThread();
                engine.Frame(Frame);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                charged |= attack.IsCharging;
                if (round == 1 && wasCharging && attack.IsCharging)
                {
                    steady.Add(bytes);
                }
            }

            Assert.True(charged, "the attack was never chosen");
            for (var frame = 0; frame < 400 && enemy.CurrentSpecialAttack is not null; frame++)
            {
                engine.Frame(Frame);
            }
        }

        Assert.True(steady.Count > 20, $"{steady.Count} frames of charge");
        Assert.Equal(0L, steady.Sum());
    }

    [Fact]
    public void Lying_being_lifted_and_gliding_back_into_the_pose_allocate_nothing_once_under_way()
    {
        var rig = KnockdownRig.Create(liftForce: 1.2f, placingSpeed: 3f);

        // The solver is stepped apart from the frame: a falling body's new contacts are the physics' own
        // allocations (its benchmark measures them); what is measured here is the game's work of each frame.
        var physics = rig.Engine.Physics!;
        rig.Engine.AutomaticSimulation = false;
        var steady = new List<long>();
        for (var round = 0; round < 2; round++)
        {
            rig.KnockDown(force: 250f, delay: 1f);
            for (var frame = 0; frame < 600 && !rig.IsStanding; frame++)
            {
                var phase = Phase(rig.Knockdown);
                var before = GC.GetAllocatedBytesForCurrentThread();
                rig.Engine.Frame(KnockdownRig.Step);
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                physics.Simulate(KnockdownRig.Step);
                if (round == 1 && phase == Phase(rig.Knockdown))
                {
                    steady.Add(bytes);
                }
            }

            Assert.True(rig.IsStanding);
        }

        Assert.True(steady.Count > 60, $"{steady.Count} frames in one phase");
        Assert.Equal(0L, steady.Sum());
    }

    private static string Phase(CombatRagdoll knockdown) =>
        knockdown.IsLyingDown ? "lying" : knockdown.IsLifting ? "lifting" : knockdown.IsPlacingBones ? "placing" : "standing";
}
