using System.Numerics;
using BenchmarkDotNet.Attributes;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters;
using RingBrawl.Platform;
using RingBrawl.Platform.Physics;

namespace RingBrawl.Benchmarks;

/// <summary>
/// One physics step of the arena with the bout's two fighters standing on the canvas (capsules, bones
/// following their clips as kinematic triggers, attack triggers tested) and <see cref="Ragdolls"/> more
/// fighters thrown down as ragdolls beside them, pushed again every two seconds so that they tumble rather
/// than sleep: 0 is a plain bout, 2 a bout with two bodies tumbling, 8 the cost as the count grows. The
/// allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class FighterPhysicsBenchmark
{
    private const float Step = 0.02f;

    private readonly List<FighterRig> _fighters = [];
    private Engine _engine = null!;
    private PhysicsWorld _world = null!;
    private int _step;

    [Params(0, 2, 8)]
    public int Ragdolls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 5 });
        _world = _engine.Install<PhysicsWorld>();
        _engine.RegisterScene("Arena", scene =>
        {
            ArenaSceneryBuilder.Build(scene);
            var meshes = FighterMeshes.Shared;
            var pairs = (Ragdolls + 1) / 2;
            for (var pair = 0; pair < pairs; pair++)
            {
                var z = (pair - ((pairs - 1) / 2f)) * 1.2f;
                _fighters.Add(FighterModel.Build(scene, FighterKind.Player, FighterLook.Player(), meshes, new Vector3(-1.6f, ArenaScenery.CanvasHeight, z), 90f));
                _fighters.Add(FighterModel.Build(scene, FighterKind.Enemy, FighterLook.Enemy(), meshes, new Vector3(1.6f, ArenaScenery.CanvasHeight, z), -90f));
            }
        });
        _engine.LoadScene(0);
        _engine.Frame(Step);
        for (var i = 0; i < Ragdolls; i++)
        {
            // Each pair faces each other; a fighter is pushed away from its partner.
            _fighters[i].DropAsRagdoll(_fighters[i ^ 1]);
        }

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
            for (var i = 0; i < Ragdolls; i++)
            {
                _fighters[i].Ragdoll.PushRagdoll(400f, i % 2 == 0 ? Vector3.UnitX : -Vector3.UnitX);
            }
        }

        _world.Simulate(Step);
        _world.DispatchTriggerStays();
    }
}
