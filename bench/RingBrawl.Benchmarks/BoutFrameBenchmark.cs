using BenchmarkDotNet.Attributes;
using RingBrawl.Autoplay;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Startup;

namespace RingBrawl.Benchmarks;

/// <summary>
/// Frames of a real bout in the arena: both fighters, physics, animation, interface and the scripted
/// player. Each iteration loads the level, plays to the release of the controls, then measures ten
/// seconds of fighting; the allocation column is per frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BoutFrameBenchmark
{
    private const int MeasuredFrames = 600;

    private Engine _engine = null!;
    private AutoPlayer _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(_engine, TuningFile.LoadShipped());
        _player = new AutoPlayer(3) { PausesNowAndThen = false };
    }

    [IterationSetup]
    public void StartBout()
    {
        _engine.LoadScene(0);
        _player.Restart();
        while (_player.Phase != AutoPlayerPhase.Fighting)
        {
            Step();
        }

        // Let the first exchange begin, so that the measured frames are the steady fight.
        for (var i = 0; i < 120; i++)
        {
            Step();
        }
    }

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void FightingFrame()
    {
        for (var i = 0; i < MeasuredFrames; i++)
        {
            Step();
        }
    }

    private void Step()
    {
        _player.BeforeFrame(_engine, BoutRunner.FrameTime);
        _engine.Frame(BoutRunner.FrameTime);
    }
}
