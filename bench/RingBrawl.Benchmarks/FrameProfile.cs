using System.Diagnostics;
using System.Globalization;
using RingBrawl.Autoplay;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Platform.Diagnostics;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;

namespace RingBrawl.Benchmarks;

/// <summary>
/// A whole scripted career, headless, with every frame split by engine stage: the mean time each stage takes a
/// frame, and every frame that allocated with how many bytes each stage allocated in it. The first bout warms
/// the code up and is left out of the table of times, but not out of the allocations.
/// </summary>
internal static class FrameProfile
{
    public const string Argument = "--frame-profile";

    public static int Run(int bouts, bool crowd)
    {
        SaveAndLoadManager.Store = new InMemoryKeyValueStore();
        var engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(engine, TuningFile.LoadShipped(), crowd);
        engine.LoadScene(0);
        var probe = new FrameStageProbe();
        engine.StageProbe = probe;
        var autoPlayer = new AutoPlayer(engine.Random.Seed);
        var runner = new BoutRunner(engine, autoPlayer);
        var phaseSim = new double[8];
        var phaseAll = new double[8];
        var phaseFrames = new long[8];
        var bout = 1;
        var allocating = new List<string>();
        long allocatedBytes = 0;
        long playerTicks = 0;
        var frameStart = Stopwatch.GetTimestamp();
        var jworld = (Jitter2.World)typeof(RingBrawl.Platform.Physics.PhysicsWorld).GetField("_world", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(engine.Physics)!;
        long lastSteps = 0;
        runner.AfterFrame = () =>
        {
            if (engine.Time.PhysicsStepCount != lastSteps)
            {
                lastSteps = engine.Time.PhysicsStepCount;
                var t = jworld.DebugTimings;
                for (var i = 0; i < t.Length && i < Jt.Length; i++)
                {
                    Jt[i] += t[i];
                }

                jn++;
            }

            var ph = (int)autoPlayer.Phase;
            if (ph == (int)AutoPlayerPhase.BoutOver && bout == 3)
            {
                Console.WriteLine($"  over frame {runner.Frames}: sim {probe.LastFrameTime(FrameStage.Simulation).TotalMicroseconds:0} µs active {jworld.RawData.ActiveRigidBodies.Length} contacts {jworld.RawData.ActiveContacts.Length}");
            }

            phaseFrames[ph]++;
            phaseSim[ph] += probe.LastFrameTime(FrameStage.Simulation).TotalMicroseconds;
            foreach (var st in Enum.GetValues<FrameStage>())
            {
                phaseAll[ph] += probe.LastFrameTime(st).TotalMicroseconds;
            }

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
                probe.Reset();
                warmFrames = runner.Frames;
                warmTime = clock.Elapsed;
            }

            bout = result.Number + 1;
            if (engine.Physics is RingBrawl.Platform.Physics.PhysicsWorld pw)
            {
                var w = (Jitter2.World)typeof(RingBrawl.Platform.Physics.PhysicsWorld).GetField("_world", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(pw)!;
                var d = w.RawData;
                Console.WriteLine($"bodies {pw.BodyCount} colliders {pw.ColliderCount} jitter bodies {d.RigidBodies.Length} active {d.ActiveRigidBodies.Length} constraints {d.Constraints.Length} active {d.ActiveConstraints.Length} small {d.SmallConstraints.Length} active {d.ActiveSmallConstraints.Length} contacts {d.Contacts.Length} active {d.ActiveContacts.Length} proxies {w.DynamicTree.Proxies.Count}");
                Console.WriteLine(string.Join(" ", Enum.GetNames<Jitter2.World.Timings>().Select((n, i) => $"{n} {Jt[i] / Math.Max(1, jn) * 1000:0.0}")));
            }
        }

        var frames = runner.Frames - warmFrames;
        var wall = clock.Elapsed - warmTime;
        _ = playerTicks;
        _ = frameStart;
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
            var micro = probe.TotalTime(stage).TotalMicroseconds / frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{stage,-20} {micro,10:0.0}  {micro * frames / staged,6:P1}"));
        }

        for (var i = 0; i < 6; i++)
        {
            Console.WriteLine($"{(AutoPlayerPhase)i,-24} frames {phaseFrames[i],7} simulation {phaseSim[i] / Math.Max(1, phaseFrames[i]),7:0.0} µs  all stages {phaseAll[i] / Math.Max(1, phaseFrames[i]),7:0.0} µs");
        }

        var outside = (wall.TotalMicroseconds - staged) / frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{"outside the engine",-20} {outside,10:0.0}   (the scripted player, the bout tracker)"));
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{allocating.Count} of {runner.Frames} frames allocated, {allocatedBytes} bytes in all"));
        foreach (var line in allocating)
        {
            Console.WriteLine(line);
        }

        return 0;
    }

    private static readonly double[] Jt = new double[16];
    private static long jn;

    private static string Describe(long frame, int bout, FrameStageProbe probe)
    {
        var line = new System.Text.StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"frame {frame} (bout {bout}): {probe.LastFrameBytes()} B");
        foreach (var stage in Enum.GetValues<FrameStage>())
        {
            var bytes = probe.LastFrameBytes(stage);
            if (bytes > 0)
            {
                line.Append(CultureInfo.InvariantCulture, $"; {stage} {bytes}");
            }
        }

        return line.ToString();
    }
}
