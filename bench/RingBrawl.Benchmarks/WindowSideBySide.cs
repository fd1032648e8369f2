using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RingBrawl.Benchmarks.Floor;
using RingBrawl.Desktop.Rendering;

namespace RingBrawl.Benchmarks;

/// <summary>
/// Whole frames in a real window, as the player gets them (the engine's frame, drawing and presenting, not
/// held to 60 a second), two sides measured side by side: blocks of the two take turns in one window, so a
/// machine whose load changes during the run weighs on both alike. By default the sides are the arena with
/// its crowd and with empty stands; with <c>--floor</c>, the game against the floor (<see cref="FloorRenderer"/>)
/// drawing the very frames the game's block has just drawn. A first round warms both sides up and is not
/// counted. Needs a display (run it under <c>xvfb-run</c> for Mesa's software renderer).
/// </summary>
internal static class WindowSideBySide
{
    public const string Argument = "--window-side-by-side";

    /// <summary>Runs the comparison the arguments after <see cref="Argument"/> ask for; returns the exit code.</summary>
    public static int Run(string[] args)
    {
        var floor = false;
        var width = 540;
        var height = 960;
        var rounds = 5;
        var frames = 240;
        for (var i = 0; i < args.Length; i++)
        {
            int Number() => int.Parse(args[++i], CultureInfo.InvariantCulture);
            var hasValue = i + 1 < args.Length;
            switch (args[i])
            {
                case "--floor":
                    floor = true;
                    break;
                case "--width" when hasValue:
                    width = Number();
                    break;
                case "--height" when hasValue:
                    height = Number();
                    break;
                case "--rounds" when hasValue:
                    rounds = Number();
                    break;
                case "--frames" when hasValue:
                    frames = Number();
                    break;
                default:
                    Console.Error.WriteLine($"{Argument} [--floor] [--width W] [--height H] [--rounds N] [--frames N]: unknown '{args[i]}'");
                    return 2;
            }
        }

        var arena = new FightingArena();
        arena.Engine.ScreenWidth = width;
        arena.Engine.ScreenHeight = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "RingBrawl side by side");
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
                renderer.Draw(arena.Engine, width, height);
                Raylib.EndDrawing();
            }

            void PlayOn()
            {
                arena.Step();
                Draw();
            }

            var loadBefore = LoadAverage();
            SideBySideResult result;
            var contents = "";
            if (floor)
            {
                var recording = new FloorRecording();
                using var floorRenderer = new FloorRenderer();
                Side game = new(
                    "the game",
                    () =>
                    {
                        recording.Clear();
                        arena.StartBout(crowd: true, Draw);
                    },
                    _ => PlayOn(),
                    _ => recording.Record(renderer.LastFrame, height));
                Side plain = new(
                    "the floor",
                    static () => { },
                    frame =>
                    {
                        Raylib.BeginDrawing();
                        floorRenderer.Draw(recording, frame % recording.Count);
                        Raylib.EndDrawing();
                    },
                    null);
                result = Measure(game, plain, rounds, frames);
                var (batches, instances, triangles, quads) = recording.Mean();
                contents = string.Create(
                    CultureInfo.InvariantCulture,
                    $"A frame of the floor draws what the game's did: {batches:0.#} batches, {instances:0} instances, {triangles:N0} triangles and {quads:0.#} interface quads (means over the last round).");
            }
            else
            {
                Side Stands(bool crowd) => new(crowd ? "with the crowd" : "empty", () => arena.StartBout(crowd, Draw), _ => PlayOn(), null);
                result = Measure(Stands(false), Stands(true), rounds, frames);
            }

            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{rounds} rounds of {frames} frames each after one to warm up, {width}×{height}, taking turns; load average {loadBefore} before, {LoadAverage()} after:"));
            result.Print();
            if (floor)
            {
                Console.WriteLine(contents);
                result.PrintRatios();
            }

            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static SideBySideResult Measure(Side first, Side second, int rounds, int framesPerBlock)
    {
        var result = new SideBySideResult(first.Name, second.Name, rounds, framesPerBlock);
        using var self = Process.GetCurrentProcess();
        for (var round = -1; round < rounds; round++)
        {
            for (var which = 0; which < 2; which++)
            {
                var side = which == 0 ? first : second;
                side.Prepare();
                self.Refresh();
                var processorTime = self.TotalProcessorTime;
                for (var frame = 0; frame < framesPerBlock; frame++)
                {
                    var bytes = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    side.Frame(frame);
                    var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
                    side.AfterFrame?.Invoke(frame);
                    if (round >= 0)
                    {
                        result.Add(which, round, milliseconds, allocated);
                    }
                }

                self.Refresh();
                if (round >= 0)
                {
                    result.AddProcessorTime(which, round, self.TotalProcessorTime - processorTime);
                }
            }
        }

        return result;
    }

    /// <summary>The one-minute load average as the kernel counts it; "?" where it cannot be read.</summary>
    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0];
        }
        catch (IOException)
        {
            return "?";
        }
        catch (UnauthorizedAccessException)
        {
            return "?";
        }
    }

    /// <summary>One side of a comparison: made ready before each of its blocks (unmeasured), its measured frames, and what follows each frame unmeasured.</summary>
    private sealed record Side(string Name, Action Prepare, Action<int> Frame, Action<int>? AfterFrame);
}
