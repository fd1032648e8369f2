using System.Globalization;

namespace RingBrawl.Benchmarks;

/// <summary>
/// The frame times of two sides measured in alternating rounds, with their table and, round by round, the first
/// side over the second; beside them the processor time each block took on all of the process's threads (the
/// rasteriser's included), which a machine's load stretches far less than the frames' wall-clock time.
/// </summary>
internal sealed class SideBySideResult
{
    private readonly string[] _names;
    private readonly List<double>[][] _times;
    private readonly long[] _allocated = new long[2];
    private readonly TimeSpan[][] _processorTimes;

    public SideBySideResult(string first, string second, int rounds, int framesPerBlock)
    {
        _names = [first, second];
        _times = new List<double>[2][];
        _processorTimes = [new TimeSpan[rounds], new TimeSpan[rounds]];
        for (var side = 0; side < 2; side++)
        {
            _times[side] = new List<double>[rounds];
            for (var round = 0; round < rounds; round++)
            {
                _times[side][round] = new List<double>(framesPerBlock);
            }
        }
    }

    public void Add(int side, int round, double milliseconds, long allocatedBytes)
    {
        _times[side][round].Add(milliseconds);
        _allocated[side] += allocatedBytes;
    }

    /// <summary>The processor time, on every thread of the process, of one side's block of a round.</summary>
    public void AddProcessorTime(int side, int round, TimeSpan time) => _processorTimes[side][round] += time;

    public void Print()
    {
        Console.WriteLine("| Side | Frames | Median | 90th percentile | 99th percentile | Worst | Frames a second (median) | Allocated a frame |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        for (var side = 0; side < 2; side++)
        {
            var sorted = _times[side].SelectMany(static round => round).Order().ToArray();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"| {_names[side]} | {sorted.Length} | {Rank(sorted, 0.5):0.00} ms | {Rank(sorted, 0.9):0.00} ms | {Rank(sorted, 0.99):0.00} ms | {sorted[^1]:0.00} ms | {1000d / Rank(sorted, 0.5):0} | {_allocated[side] / (double)sorted.Length:0.#} B |"));
        }
    }

    /// <summary>Each round's median frame of the first side over the second's, and the median and range of those; then the same for the processor time a frame.</summary>
    public void PrintRatios()
    {
        var rounds = _times[0].Length;
        var frames = new double[rounds];
        var processor = new double[rounds];
        for (var round = 0; round < rounds; round++)
        {
            frames[round] = Median(_times[0][round]) / Median(_times[1][round]);
            processor[round] = PerFrame(0, round) / PerFrame(1, round);
        }

        PrintRatioLine("median frame", frames);
        var perFrame = string.Create(
            CultureInfo.InvariantCulture,
            $"processor time a frame on all threads ({_names[0]} {Enumerable.Range(0, rounds).Average(r => PerFrame(0, r)):0.00} ms, {_names[1]} {Enumerable.Range(0, rounds).Average(r => PerFrame(1, r)):0.00} ms)");
        PrintRatioLine(perFrame, processor);
    }

    private double PerFrame(int side, int round) => _processorTimes[side][round].TotalMilliseconds / Math.Max(_times[side][round].Count, 1);

    private void PrintRatioLine(string what, double[] ratios)
    {
        var sorted = ratios.Order().ToArray();
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{_names[0]} over {_names[1]}, each round's {what}: {string.Join(", ", ratios.Select(static r => r.ToString("0.00", CultureInfo.InvariantCulture)))}; median {Rank(sorted, 0.5):0.00}× ({sorted[0]:0.00}–{sorted[^1]:0.00}×)"));
    }

    private static double Median(List<double> times) => Rank([.. times.Order()], 0.5);

    /// <summary>The smallest value that the given share of the sorted values does not exceed.</summary>
    private static double Rank(double[] sorted, double share) =>
        sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
