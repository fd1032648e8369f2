using BenchmarkDotNet.Attributes;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Benchmarks;

/// <summary>
/// The animation step (frame step 5) of the real arena in the middle of a bout, with its crowd of 64
/// spectators changing reactions and without it, side by side. The allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class CrowdAnimationBenchmark
{
    private FightingArena _arena = null!;
    private AnimationSystem _animation = null!;

    [Params(false, true)]
    public bool Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new FightingArena();
        _arena.StartBout(Crowd);
        _animation = _arena.Engine.Install<AnimationSystem>();
    }

    [Benchmark]
    public void AnimationStep() => _animation.Run(_arena.Engine);
}
