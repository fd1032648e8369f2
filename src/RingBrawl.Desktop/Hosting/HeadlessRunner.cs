using System.Diagnostics;
using RingBrawl.Autoplay;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform;

namespace RingBrawl.Desktop.Hosting;

/// <summary>Runs the engine without a window (and without touching Raylib), a fixed 1/60 s per frame, as fast as it goes.</summary>
internal static class HeadlessRunner
{
    public const float FrameTime = BoutRunner.FrameTime;

    /// <summary>Runs the frames or the scripted bouts the options ask for; returns the process exit code.</summary>
    public static int Run(Engine engine, DesktopOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        var measured = MeasuredRun.For(engine, options.Frames);
        if (!options.Autoplay)
        {
            for (var frame = 0; (options.Frames is null || frame < options.Frames) && !engine.QuitRequested; frame++)
            {
                measured?.BeginFrame();
                engine.Frame(FrameTime);
                measured?.EndFrame();
            }

            PrintClosingLine(measured);
            return 0;
        }

        if (options.HeadlessPlayInstead is { } play)
        {
            return play(engine);
        }

        var runner = new BoutRunner(engine, new AutoPlayer(engine.Random.Seed)) { FrameTimes = measured?.Frames };
        if (options.Frames is { } budget)
        {
            runner.ShouldStop = () => runner.Frames >= budget;
        }

        var requested = options.Bouts ?? 1;
        var ended = 0;
        var played = 0;
        var clock = Stopwatch.StartNew();
        foreach (var result in runner.Play(requested))
        {
            played++;
            Console.WriteLine(result.Describe());
            if (result.Finished)
            {
                ended++;
            }
            else
            {
                // A bout no death can end (the tuning allows none) would otherwise only show in its line.
                Console.Error.WriteLine(
                    $"ringbrawl: bout {result.Number} did not end within {BoutTracker.MaxBoutSeconds:0} s of play ({result.Frames} frames); the run stops there.");
            }
        }

        clock.Stop();
        var stoppedByBudget = options.Frames is { } frames && runner.Frames >= frames;
        if (played == ended && ended < requested && !stoppedByBudget && !engine.QuitRequested)
        {
            Console.Error.WriteLine(
                $"ringbrawl: the level after bout {played} did not load within {BoutRunner.MaxSecondsToNextLevel:0} s of its menu; the run stops there.");
        }

        var seconds = Math.Max(clock.Elapsed.TotalSeconds, 1e-9);

        // The bouts' summary stays the last line, with the seed at its end.
        PrintClosingLine(measured);
        Console.WriteLine($"{ended} of {requested} bouts ended, {runner.Frames} frames in {seconds:0.0} s of wall-clock time: {runner.Frames / seconds:0} frames per second; seed {engine.Random.Seed}");

        // A frame budget that ends the run early is a normal end too.
        return ended == requested || stoppedByBudget ? 0 : 1;
    }

    private static void PrintClosingLine(MeasuredRun? measured)
    {
        if (measured is not null)
        {
            Console.WriteLine(measured.Describe());
        }
    }
}
