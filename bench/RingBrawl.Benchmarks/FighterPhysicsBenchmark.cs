using System.Numerics;
using BenchmarkDotNet.Attributes;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Content.Showcase;
using RingBrawl.Platform;
using RingBrawl.Platform.Physics;

namespace RingBrawl.Benchmarks;

/// <summary>
/// One physics step of the arena with the two standing fighters (capsules on the canvas, bones following
/// their clips as kinematic triggers, attack triggers tested) and two more fighters thrown down as ragdolls,
/// pushed again every two seconds so that they tumble rather than sleep. The allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class FighterPhysicsBenchmark
{
    private const float Step = 0.02f;

    private readonly List<FighterRig> _ragdolls = [];
    private Engine _engine = null!;
    private PhysicsWorld _world = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 5 });
        _world = _engine.Install<PhysicsWorld>();
        _engine.RegisterScene("Arena", scene =>
        {
            ArenaSceneryBuilder.Build(scene);
            var meshes = new FighterMeshes();
            _ragdolls.Add(FighterModel.Build(scene, FighterKind.Player, FighterLook.Player(), meshes, new Vector3(-1.6f, ArenaScenery.CanvasHeight, 0f), 90f));
            _ragdolls.Add(FighterModel.Build(scene, FighterKind.Enemy, FighterLook.Enemy(), meshes, new Vector3(1.6f, ArenaScenery.CanvasHeight, 0f), -90f));
        });
        _engine.LoadScene(0);
        _engine.Frame(Step);
        ShowcaseTimeline.DropAsRagdoll(_ragdolls[0], _ragdolls[1]);
        ShowcaseTimeline.DropAsRagdoll(_ragdolls[1], _ragdolls[0]);
        for (var i = 0; i < 50; i++)
        {
            _engine.Frame(Step);
        }
    }

    [Benchmark]
    public void PhysicsStep()
    {
        if (++_step % 100 == 0)
        {
            _ragdolls[0].Ragdoll.PushRagdoll(400f, Vector3.UnitX);
            _ragdolls[1].Ragdoll.PushRagdoll(400f, -Vector3.UnitX);
        }

        _world.Simulate(Step);
        _world.DispatchTriggerStays();
    }
}
