using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Raylib_cs;
using RingBrawl.Desktop.Rendering;

namespace RingBrawl.Benchmarks;

/// <summary>
/// Whole frames in a real 540×960 window, as the player gets them: the engine's frame, drawing and presenting,
/// in the middle of a scripted bout, with the crowd and without it. Not held to 60 a second, so the time is
/// what a frame costs. Needs a display (run under <c>xvfb-run</c> for Mesa's software renderer).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class WindowFrameBenchmark
{
    private const int Width = 540;
    private const int Height = 960;
    private const int MeasuredFrames = 300;

    private FightingArena _arena = null!;
    private SceneRenderer _renderer = null!;

    [Params(false, true)]
    public bool Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _arena = new FightingArena(Crowd);
        _arena.Engine.ScreenWidth = Width;
        _arena.Engine.ScreenHeight = Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "RingBrawl window benchmark");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("No window could be opened: run the window benchmark on a display (xvfb-run).");
        }

        Raylib.SetTargetFPS(0);
        _renderer = new SceneRenderer();
    }

    [IterationSetup]
    public void StartBout() => _arena.StartBout(Draw);

    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void WindowFrame()
    {
        for (var i = 0; i < MeasuredFrames; i++)
        {
            _arena.Step();
            Draw();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        _renderer.Draw(_arena.Engine, Width, Height);
        Raylib.EndDrawing();
    }
}
