using BenchmarkDotNet.Attributes;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Startup;

namespace RingBrawl.Benchmarks;

/// <summary>
/// Loading the level again, as every new bout does: the old scene discarded, the arena, its fighters and
/// their clips built and started anew. The allocation column is what one reload costs the collector.
/// </summary>
[MemoryDiagnoser]
public class LevelReloadBenchmark
{
    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(_engine, TuningFile.LoadShipped());
        _engine.LoadScene(0);
        _engine.Frame(1f / 60f);
    }

    [Benchmark]
    public void Reload() => _engine.LoadScene(0);
}
