using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RingBrawl.Desktop.Rendering;

namespace RingBrawl.Benchmarks;

/// <summary>
/// Whole frames in a real 540×960 window, as the player gets them (the engine's frame, drawing and
/// presenting, not held to 60 a second), with the crowd and with empty stands, measured side by side:
/// blocks of the two take turns in one window, so a machine whose load changes during the run weighs on
/// both alike. Each block loads the level and plays into the bout unmeasured, then measures. Needs a
/// display (run it under <c>xvfb-run</c> for Mesa's software renderer).
/// </summary>
internal static class WindowSideBySide
{
    public const string Argument = "--window-side-by-side";

    private const int Width = 540;
    private const int Height = 960;

    public static int Run(int rounds = 5, int framesPerBlock = 240)
    {
        var arena = new FightingArena();
        arena.Engine.ScreenWidth = Width;
        arena.Engine.ScreenHeight = Height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "RingBrawl side by side");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("No window could be opened: run this on a display (xvfb-run).");
            return 1;
        }

        try
        {
            Raylib.SetTargetFPS(0);
            using var renderer = new SceneRenderer();
            void Draw()
            {
                Raylib.BeginDrawing();
                renderer.Draw(arena.Engine, Width, Height);
                Raylib.EndDrawing();
            }

            var times = new Dictionary<bool, List<double>> { [false] = new(rounds * framesPerBlock), [true] = new(rounds * framesPerBlock) };
            var allocated = new Dictionary<bool, long> { [false] = 0, [true] = 0 };
            for (var round = 0; round < rounds; round++)
            {
                foreach (var crowd in (bool[])[false, true])
                {
                    arena.StartBout(crowd, Draw);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    for (var frame = 0; frame < framesPerBlock; frame++)
                    {
                        var start = Stopwatch.GetTimestamp();
                        arena.Step();
                        Draw();
                        times[crowd].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                    }

                    allocated[crowd] += GC.GetAllocatedBytesForCurrentThread() - before;
                }
            }

            Console.WriteLine($"{rounds} rounds of {framesPerBlock} frames each, {Width}×{Height}, taking turns:");
            Console.WriteLine("| Stands | Frames | Median | 90th percentile | 99th percentile | Worst | Frames a second (median) | Allocated a frame |");
            Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
            foreach (var crowd in (bool[])[false, true])
            {
                var sorted = times[crowd].Order().ToArray();
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"| {(crowd ? "with the crowd" : "empty")} | {sorted.Length} | {Rank(sorted, 0.5):0.00} ms | {Rank(sorted, 0.9):0.00} ms | {Rank(sorted, 0.99):0.00} ms | {sorted[^1]:0.00} ms | {1000d / Rank(sorted, 0.5):0} | {allocated[crowd] / (double)sorted.Length:0.#} B |"));
            }

            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>The smallest frame time that the given share of frames does not exceed.</summary>
    private static double Rank(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
