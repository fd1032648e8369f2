/*
 * Times a bare AnimationSystem pass over a scene made of bone chains, clips and state definitions
 * built here in code. Setup loads that scene through BuildScene, which also fills the fighter
 * list, then runs 120 whole frames before the benchmark starts. AnimationStep calls the system
 * directly, so the engine's other frame work stays out of the result, and it fires the fighters'
 * triggers from its own step counter.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Benchmarks;

/// <summary>
/// One animation step (frame step 5) of two fighters with 20 curved bones each, punching and fading between
/// states, and 60 crowd figures with 6 bones cheering in a loop. The allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    private const int FighterBones = 20;
    private const int CrowdBones = 6;
    private const int CrowdFigures = 60;

    private readonly List<AnimationController> _fighters = [];
    private Engine _engine = null!;
    private AnimationSystem _animation = null!;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 5 });
        _engine.RegisterScene("Arena", BuildScene);
        _engine.LoadScene(0);
        _animation = _engine.Install<AnimationSystem>();
        for (var i = 0; i < 120; i++)
        {
            _engine.Frame(1f / 60f);
        }
    }

    [Benchmark]
    public void AnimationStep()
    {
        // If a step advances 1/60 s, 40 steps last about 0.67 s, longer than the 0.5 s punch clip,
        // so a punch can play out before the next trigger arrives.
        if (++_step % 40 == 0)
        {
            _fighters[0].SetTrigger("Attack");
            _fighters[1].SetTrigger("Attack");
        }

        _animation.Run(_engine);
    }

    private void BuildScene(Scene scene)
    {
        var fighter = FighterDefinition();
        for (var f = 0; f < 2; f++)
        {
            var root = Chain(scene, $"Fighter {f}", FighterBones);
            root.AddComponent<PunchListener>();
            var controller = root.AddComponent<AnimationController>();
            controller.Definition = fighter;
            _fighters.Add(controller);
        }

        var crowd = new AnimatorDefinition("Crowd");
        crowd.AddState("Cheer", BoneClip("Cheer", 0.8f, looping: true, CrowdBones, 0.5f));
        for (var c = 0; c < CrowdFigures; c++)
        {
            var controller = Chain(scene, $"Spectator {c}", CrowdBones).AddComponent<AnimationController>();
            controller.Definition = crowd;
            // Speeds run from 0.8 to 1.39 (c = 59), so figures that share one clip and one
            // definition drift apart in phase.
            controller.Speed = 0.8f + (0.01f * c);
        }
    }

    private static AnimatorDefinition FighterDefinition()
    {
        var definition = new AnimatorDefinition("Fighter");
        definition.AddTrigger("Attack").AddFloat("AttackSpeedModifier", 1.1f);
        definition.AddState("Idle", BoneClip("Idle", 1.2f, looping: true, FighterBones, 0.1f));
        // The three event times lie within the 0.5 s clip, and their names are those of
        // PunchListener's methods, so a rename has to touch both sides.
        definition.AddState("Punch", BoneClip("PunchLoop", 0.5f, looping: false, FighterBones, 0.7f)
            .Event(0.15f, "LeftHandPunchEffect").Event(0.2f, "ToHit").Event(0.4f, "RightHandPunchEffect"))
            .WithSpeed(1f, "AttackSpeedModifier");
        definition.AddTransition("Idle", "Punch").WhenTriggered("Attack").WithFade(0.1f);
        definition.AddTransition("Punch", "Idle").AtExitTime(1f).WithFade(0.15f);
        return definition;
    }

    /// <summary>
    /// Nests each bone under the one before and returns the top object, not the last bone. Seen
    /// from that object the bones' paths are Bone0, Bone0/Bone1 and so on, the same paths that
    /// BoneClip writes its curves for.
    /// </summary>
    private static SceneObject Chain(Scene scene, string name, int bones)
    {
        var root = scene.CreateObject(name);
        var parent = root;
        for (var b = 0; b < bones; b++)
        {
            parent = parent.CreateChild($"Bone{b}");
        }

        return root;
    }

    private static AnimationClip BoneClip(string name, float length, bool looping, int bones, float bend)
    {
        var clip = new AnimationClip(name, length, looping);
        var path = "";
        var bent = Quaternion.CreateFromAxisAngle(Vector3.UnitX, bend);
        for (var b = 0; b < bones; b++)
        {
            path = b == 0 ? "Bone0" : $"{path}/Bone{b}";
            // Both ends of the curve are the identity, so a looping clip wraps without a jump. A
            // length of 0.8 puts the keys at 0, 0.24, 0.56 and 0.8.
            clip.Rotation(path, (0f, Quaternion.Identity), (length * 0.3f, bent), (length * 0.7f, Quaternion.Inverse(bent)), (length, Quaternion.Identity));
            clip.Position(path, (0f, new Vector3(0f, 0.1f, 0f)), (length * 0.5f, new Vector3(0f, 0.1f + (bend * 0.1f), 0f)), (length, new Vector3(0f, 0.1f, 0f)));
        }

        return clip;
    }

    private sealed class PunchListener : Component
    {
        private int _impacts;
        private int _effects;

        public int Events => _impacts + _effects;

        private void ToHit() => _impacts++;

        private void LeftHandPunchEffect() => _effects++;

        private void RightHandPunchEffect() => _effects++;
    }
}
