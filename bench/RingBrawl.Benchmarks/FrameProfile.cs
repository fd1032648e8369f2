/*
 * Plays bouts one after another through a BoutRunner and prints where the frame time and the
 * allocated bytes went. Run hangs a callback on the runner that reads the probe after every frame
 * and adds its figures to arrays held per phase and to a list of text lines, one for each
 * allocating frame. The loop over the results steers that callback through the shared bout number,
 * and restarts the measuring once the first bout is over. The tables are printed only after the
 * last bout, so that just the short line for each result is written while the clock runs.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using RingBrawl.Autoplay;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Startup;

namespace RingBrawl.Benchmarks;

/// <summary>
/// A whole scripted career, headless, with every frame split by engine stage: the mean time each stage takes a
/// frame, the mean frame of each part of a bout as the scripted player sees it (the knockout's tumbling ragdoll
/// falls in "BoutOver"), and every frame that allocated with how many bytes each stage allocated in it and which
/// frame tasks, by name, allocated in their steps. The
/// first bout warms the code up and is left out of the times, but not out of the allocations.
/// </summary>
internal static class FrameProfile
{
    public const string Argument = "--frame-profile";

    public static int Run(int bouts, bool crowd)
    {
        var engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(engine, TuningFile.LoadShipped(), crowd);
        engine.LoadScene(0);
        var probe = new FrameStageProbe();
        engine.StageProbe = probe;
        var autoPlayer = new AutoPlayer(engine.Random.Seed);
        var runner = new BoutRunner(engine, autoPlayer);
        var phases = Enum.GetValues<AutoPlayerPhase>();
        var phaseFrames = new long[phases.Length];
        var phaseSimulation = new double[phases.Length];
        var phaseWhole = new double[phases.Length];
        // The bout being played, shared with the callback below: it stays 1 until the first result
        // arrives, then is set to one past each finished bout.
        var bout = 1;
        var allocating = new List<string>();
        long allocatedBytes = 0;
        runner.AfterFrame = () =>
        {
            if (bout > 1)
            {
                // The position in the list of phases, not the enum's numeric value, picks the
                // slot, so the values need not run from zero without gaps.
                var phase = Array.IndexOf(phases, autoPlayer.Phase);
                phaseFrames[phase]++;
                phaseSimulation[phase] += probe.LastFrameTime(FrameStage.Simulation).TotalMicroseconds;
                foreach (var stage in Enum.GetValues<FrameStage>())
                {
                    phaseWhole[phase] += probe.LastFrameTime(stage).TotalMicroseconds;
                }
            }

            // Stands outside the test above on purpose: the warm-up bout's allocations are listed
            // too, and its frames count in the total printed at the end.
            var bytes = probe.LastFrameBytes();
            if (bytes > 0)
            {
                allocatedBytes += bytes;
                allocating.Add(Describe(runner.Frames, bout, probe));
            }
        };

        var clock = Stopwatch.StartNew();
        long warmFrames = 0;
        TimeSpan warmTime = default;
        foreach (var result in runner.Play(bouts))
        {
            Console.WriteLine(result.Describe());
            if (result.Number == 1)
            {
                // The probe's totals, the frame count and the clock all restart at this one point.
                // The stage times, frames and wall time below must cover the same span, or the
                // averages and the time outside the engine would be wrong.
                probe.Reset();
                warmFrames = runner.Frames;
                warmTime = clock.Elapsed;
            }

            bout = result.Number + 1;
        }

        var frames = runner.Frames - warmFrames;
        var wall = clock.Elapsed - warmTime;
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frames} frames after the first bout, {wall.TotalSeconds:0.00} s: {frames / wall.TotalSeconds:0} frames per second, {wall.TotalMicroseconds / frames:0.0} µs a frame"));
        Console.WriteLine("stage                 µs a frame   share");
        var staged = 0d;
        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            staged += probe.TotalTime(stage).TotalMicroseconds;
        }

        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            // Without a window, the host's stages (drawing, presenting) never run.
            if (probe.TotalTime(stage) == TimeSpan.Zero)
            {
                continue;
            }

            var micro = probe.TotalTime(stage).TotalMicroseconds / frames;
            // The share is of the time spent in stages, not of the wall time: multiplying by the
            // frames undoes the division above. A stage with 300 µs of 1200 µs staged shows as 25
            // %.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{stage,-20} {micro,10:0.0}  {micro * frames / staged,6:P1}"));
        }

        // What is left of the wall time once the stages are taken off, per frame. Writing each
        // later bout's result line falls in here as well, since the clock runs on through the loop
        // above.
        var outside = (wall.TotalMicroseconds - staged) / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"outside the engine",-20} {outside,10:0.0}   (the scripted player, the bout tracker, the probe)"));
        Console.WriteLine();
        Console.WriteLine("part of the bout          frames   simulation µs   whole frame µs");
        for (var i = 0; i < phases.Length; i++)
        {
            // A phase that no measured frame fell in has sums of zero, so dividing by 1 prints 0.0
            // instead of NaN.
            var count = Math.Max(1, phaseFrames[i]);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{phases[i],-24} {phaseFrames[i],7} {phaseSimulation[i] / count,15:0.0} {phaseWhole[i] / count,16:0.0}"));
        }

        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{allocating.Count} of {runner.Frames} frames allocated, {allocatedBytes} bytes in all"));
        foreach (var line in allocating)
        {
            Console.WriteLine(line);
        }

        return 0;
    }

    /// <summary>
    /// Reads the probe's figures for the last frame, so it has to be called before the next one
    /// runs. Stages that allocated nothing are left out, while each task step the probe lists is
    /// written.
    /// </summary>
    private static string Describe(long frame, int bout, FrameStageProbe probe)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"frame {frame} (bout {bout}): {probe.LastFrameBytes()} B");
        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            var bytes = probe.LastFrameBytes(stage);
            if (bytes > 0)
            {
                line.Append(CultureInfo.InvariantCulture, $"; {stage} {bytes}");
            }
        }

        for (var i = 0; i < probe.LastFrameTaskSteps; i++)
        {
            var (task, bytes) = probe.LastFrameTaskStep(i);
            line.Append(CultureInfo.InvariantCulture, $"; task \"{task}\" {bytes}");
        }

        return line.ToString();
    }
}
