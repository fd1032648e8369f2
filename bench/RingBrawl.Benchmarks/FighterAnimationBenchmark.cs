/*
 * Times a direct AnimationSystem pass over the fighters that ArenaSceneryBuilder makes, plus a
 * crowd whose size is the benchmark's parameter. Setup builds both while the scene loads, switches
 * the fighters to attacking and runs 120 frames, so the timed method has nothing left to do but
 * run the system.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using RingBrawl.Combat;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Fighters.Motion;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Benchmarks;

/// <summary>
/// One animation step (frame step 5) of the two real fighters trading punches, with their 17 bones and the
/// punch events, and <see cref="Spectators"/> simple crowd figures of 6 bones cheering in a loop (the cost as
/// the crowd grows). The allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class FighterAnimationBenchmark
{
    private const int CrowdBones = 6;

    private Engine _engine = null!;
    private AnimationSystem _animation = null!;

    [Params(0, 60, 240)]
    public int Spectators { get; set; } = 60;

    [GlobalSetup]
    public void Setup()
    {
        // Filled by the scene callback during LoadScene, so it may be read only after that call.
        ArenaSceneryParts? fighters = null;
        _engine = new Engine(new EngineOptions { Seed = 5 });
        _engine.RegisterScene("Arena", scene =>
        {
            fighters = ArenaSceneryBuilder.Build(scene);
            AddCrowd(scene);
        });
        _engine.LoadScene(0);
        _animation = _engine.Install<AnimationSystem>();
        // Attack is a bool parameter set once here; the timed method does not set it again.
        fighters!.Player.Animator.SetBool(FighterParameters.Attack, true);
        fighters.Enemy.Animator.SetBool(FighterParameters.Attack, true);
        for (var i = 0; i < 120; i++)
        {
            _engine.Frame(1f / 60f);
        }
    }

    [Benchmark]
    public void AnimationStep() => _animation.Run(_engine);

    private void AddCrowd(Scene scene)
    {
        var clip = new AnimationClip("Cheer", 0.8f, looping: true);
        var bent = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var path = "";
        for (var b = 0; b < CrowdBones; b++)
        {
            path = b == 0 ? "Bone0" : $"{path}/Bone{b}";
            clip.Rotation(path, (0f, Quaternion.Identity), (0.3f, bent), (0.6f, Quaternion.Inverse(bent)), (0.8f, Quaternion.Identity));
        }

        var crowd = new AnimatorDefinition("Crowd");
        crowd.AddState("Cheer", clip);
        for (var c = 0; c < Spectators; c++)
        {
            var parent = scene.CreateObject($"Spectator {c}");
            // Added before the loop below moves parent down the chain, so the controller sits on
            // the top object, from which the clip's paths start at Bone0.
            var controller = parent.AddComponent<AnimationController>();
            for (var b = 0; b < CrowdBones; b++)
            {
                parent = parent.CreateChild($"Bone{b}");
            }

            controller.Definition = crowd;
            // Speeds rise by 0.01 a figure, up to 3.19 for the last of 240, which spreads the
            // figures over the clip's phases.
            controller.Speed = 0.8f + (0.01f * c);
        }
    }
}
