using BenchmarkDotNet.Attributes;
using RingBrawl.Platform;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tasks;

namespace RingBrawl.Benchmarks;

/// <summary>
/// Starting frame tasks in play, as a landed punch or an attack does: each operation starts a frame's worth of
/// pooled tasks on every kind of wait (one call after game time, one after real time, one that takes a few frames,
/// one stopped at once) and runs the frame. The allocation column should read 0 B.
/// </summary>
[MemoryDiagnoser]
public class TaskStartBenchmark
{
    private Engine _engine = null!;
    private Starter _starter = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { Seed = 3 });
        _engine.RegisterScene("Bench", scene => _starter = scene.CreateObject("Starter").AddComponent<Starter>());
        _engine.LoadScene(0);
        for (var i = 0; i < 120; i++)
        {
            StartAndRunFrame();
        }
    }

    [Benchmark]
    public void StartAndRunFrame()
    {
        _starter.StartSome();
        _engine.Frame(1f / 60f);
    }

    private sealed class Starter : Component
    {
        private readonly DelayedCalls<int> _calls;
        private readonly RoutinePool<Frames> _frames;
        private int _called;

        public Starter()
        {
            _calls = new DelayedCalls<int>("benchmark call", count => _called += count, prepared: 32);
            _frames = new RoutinePool<Frames>(() => new Frames(), prepared: 32);
        }

        public void StartSome()
        {
            StartTask(_calls.After(Wait.ForGameTime(0.05f), 1));
            StartTask(_calls.After(Wait.ForRealTime(0.05f), 1));
            StartTask(_frames.Next().For(3));
            StopTask(StartTask(_frames.Next().For(10)));
        }
    }

    /// <summary>Waits the given number of frames.</summary>
    private sealed class Frames() : FrameRoutine("benchmark frames")
    {
        private int _left;

        public Frames For(int frames)
        {
            _left = frames;
            return this;
        }

        protected override Wait Step() => _left-- > 0 ? Wait.NextFrame : Wait.Done;
    }
}
