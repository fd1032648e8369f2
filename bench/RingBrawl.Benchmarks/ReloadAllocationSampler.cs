/*
 * Reloads the level over and over while listening to the runtime's allocation events, then prints
 * the cost of one reload and the types sampled most. Run warms up first, creates the listener, and
 * raises a flag only around the measured reloads. OnEventSourceCreated subscribes to the runtime's
 * events, and OnEventWritten counts them by type name while the flag is up.
 */
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Globalization;
using RingBrawl.Content.Arena;
using RingBrawl.Platform;
using RingBrawl.Startup;

namespace RingBrawl.Benchmarks;

/// <summary>
/// What a level reload allocates, by type: the runtime reports a sample about every 100 KB allocated, naming the
/// type of the object that crossed the mark, so over a run of reloads the counts share out the bytes by type.
/// Prints the bytes and time of one reload beside them.
/// </summary>
internal sealed class ReloadAllocationSampler : EventListener
{
    public const string Argument = "--reload-allocations";

    private const int Reloads = 40;

    /// <summary>
    /// Guarded by its own lock, as events can arrive on a different thread from the one that reads
    /// the counts.
    /// </summary>
    private readonly Dictionary<string, int> _samples = [];
    private bool _recording;

    public static int Run(bool crowd)
    {
        var engine = new Engine(new EngineOptions { Seed = 3 });
        ArenaScene.Register(engine, TuningFile.LoadShipped(), crowd);
        engine.LoadScene(0);
        engine.Frame(1f / 60f);
        for (var i = 0; i < 5; i++)
        {
            Reload(engine);
        }

        // Created before the byte count and the clock are read, so setting up the listener is not
        // charged to the reloads.
        using var sampler = new ReloadAllocationSampler();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        sampler._recording = true;
        for (var i = 0; i < Reloads; i++)
        {
            Reload(engine);
        }

        sampler._recording = false;
        // Counts this thread's allocations only, and is read before the printing below can add its
        // own.
        var perReload = (GC.GetAllocatedBytesForCurrentThread() - bytes) / Reloads;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"a reload and its first frame: {perReload / 1024.0:0.0} KB, {clock.Elapsed.TotalMilliseconds / Reloads:0.00} ms (crowd {crowd})"));
        lock (sampler._samples)
        {
            var total = sampler._samples.Values.Sum();
            foreach (var (type, count) in sampler._samples.OrderByDescending(pair => pair.Value).Take(30))
            {
                // The percentage is of all samples, so the 30 printed lines can add up to less
                // than 100. With 30 of 120 samples a type shows 25.0 %.
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count * 100.0 / Math.Max(1, total),5:0.0} %  {type}"));
            }
        }

        return 0;
    }

    private static void Reload(Engine engine)
    {
        engine.LoadScene(0);
        engine.Frame(1f / 60f);
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == "Microsoft-Windows-DotNETRuntime")
        {
            // Allocation ticks are raised at the verbose level; with a lower one no samples would
            // come.
            EnableEvents(eventSource, EventLevel.Verbose, (EventKeywords)0x1);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        // Matched by prefix because the runtime adds a version suffix to the event's name.
        if (!_recording || eventData.EventName is null || !eventData.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || eventData.Payload is null)
        {
            return;
        }

        var index = eventData.PayloadNames?.IndexOf("TypeName") ?? -1;
        // A sample without a readable type name is counted under "?", which keeps the total
        // complete.
        var type = index >= 0 ? eventData.Payload[index] as string ?? "?" : "?";
        lock (_samples)
        {
            _samples[type] = _samples.GetValueOrDefault(type) + 1;
        }
    }
}
