using System.Runtime.InteropServices;
using RingBrawl.Autoplay;
using RingBrawl.Autoplay.Balance;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;
using RingBrawl.Tools.Options;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// --balance-report: plays careers of every scripted player, several threads at once, and reports the bouts
/// level by level: a table on standard output, its CSV and a plot of it in the folder of --out.
/// </summary>
/// <remarks>
/// Each career has an engine of its own on its thread, and the game's state belongs to the engine, so careers side
/// by side share nothing: fixed steps and seeds make a career with the same seed and tuning play the same whichever
/// thread runs it, and the report only gathers the records.
/// </remarks>
internal static class BalanceReport
{
    public const string CsvName = "balance.csv";
    public const string PlotName = "balance.png";

    private static readonly PosixSignal[] EndingSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    /// <summary>Returns the exit code: 0 with the files written, 1 when something stopped the report, 128 + n for signal n.</summary>
    public static int Run(DesktopOptions options, ToolOptions own)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(own);
        var levels = own.Levels ?? LevelRange.Default;
        var folder = Path.GetFullPath(options.OutputDirectory ?? throw new ArgumentException("The report needs an output folder.", nameof(options)));
        var tuningPath = options.TuningFile is null ? null : Path.GetFullPath(options.TuningFile);
        if (Preflight(folder, tuningPath) is not { } tuning)
        {
            return 1;
        }

        var jobs = Jobs(own.Careers ?? BalanceReportDefaults.Careers, options.Seed ?? BalanceReportDefaults.Seed);
        var atOnce = Math.Min(own.Jobs ?? Environment.ProcessorCount, jobs.Count);
        using var cancel = new CancellationTokenSource();
        var endedBy = 0;
        var signals = EndingSignals.Select(signal => PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            Interlocked.CompareExchange(ref endedBy, 128 + SignalNumber(context.Signal), 0);
            cancel.Cancel();
        })).ToList();
        var progress = new ReportProgress(Console.Error, !Console.IsErrorRedirected, jobs.Count);
        try
        {
            progress.Started(atOnce, levels);
            var careers = PlayAll(jobs, levels, tuning, atOnce, progress, cancel.Token);
            progress.Finish();
            if (careers is null)
            {
                return Volatile.Read(ref endedBy);
            }

            Write(BalanceTable.Build(careers, levels), folder, options.TuningFile);
            return 0;
        }
        catch (CareerFailedException error)
        {
            progress.Finish();
            Console.Error.WriteLine($"ringbrawl: {error.Message}");
            return 1;
        }
        finally
        {
            signals.ForEach(static signal => signal.Dispose());
        }
    }

    /// <summary>The players' careers interleaved, so every kind is under way from the start to the end.</summary>
    private static List<CareerJob> Jobs(int perPlayer, int firstSeed)
    {
        var jobs = new List<CareerJob>(perPlayer * CareerPlayers.All.Count);
        for (var career = 0; career < perPlayer; career++)
        {
            foreach (var player in CareerPlayers.All)
            {
                jobs.Add(new CareerJob(jobs.Count, player, unchecked(firstSeed + career)));
            }
        }

        return jobs;
    }

    /// <summary>The careers in the order of their jobs; null when the report was cancelled.</summary>
    /// <exception cref="CareerFailedException">A career failed; the others have been stopped.</exception>
    private static CareerRecord[]? PlayAll(
        List<CareerJob> jobs, LevelRange levels, TuningFile tuning, int atOnce, ReportProgress progress, CancellationToken cancel)
    {
        var careers = new CareerRecord[jobs.Count];
        using var failed = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = atOnce, CancellationToken = failed.Token };
        try
        {
            Parallel.ForEach(jobs, parallel, job =>
            {
                // A career under way stops at its next frame once the report is cancelled or another career failed.
                var career = Play(job, levels, tuning, () => failed.IsCancellationRequested);
                if (career.End == CareerEnd.Stopped)
                {
                    return;
                }

                careers[job.Index] = career;
                progress.Ended(career);
            });
        }
        catch (AggregateException error) when (error.InnerExceptions.OfType<CareerFailedException>().FirstOrDefault() is { } failure)
        {
            throw failure;
        }
        catch (OperationCanceledException)
        {
            return null;
        }

        return cancel.IsCancellationRequested ? null : careers;

        CareerRecord Play(CareerJob job, LevelRange levels, TuningFile tuning, Func<bool> stop)
        {
            try
            {
                return CareerGame.PlayAlone(job, levels, tuning, stop);
            }
            catch (Exception error) when (error is not CareerFailedException)
            {
                failed.Cancel();
                throw new CareerFailedException($"the {job.Describe()} failed: {error.Message}", error);
            }
        }
    }

    private static void Write(BalanceTable table, string folder, string? tuningFile)
    {
        Console.Out.Write(BalanceText.Render(table));
        var csv = Path.Combine(folder, CsvName);
        using (var writer = new StreamWriter(csv))
        {
            BalanceCsv.Write(table, writer);
        }

        var plot = Path.Combine(folder, PlotName);
        BalancePlot.Save(table, plot, Path.GetFileName(tuningFile ?? TuningFile.DefaultFileName));
        Console.Out.Write($"wrote {csv} and {plot}\n");
    }

    /// <summary>
    /// The tuning every career plays with, read once (it is only read from then on, so the threads share it); and
    /// what would only fail once every career has been played is checked before the first. Null once the problem
    /// has been reported.
    /// </summary>
    private static TuningFile? Preflight(string folder, string? tuningPath)
    {
        try
        {
            var tuning = tuningPath is null ? TuningFile.LoadShipped() : TuningFile.Load(tuningPath);
            DataFolder.EnsureUsable(folder, "report folder");
            return tuning;
        }
        catch (TuningFileException error)
        {
            Console.Error.WriteLine($"ringbrawl: {error.Message}");
        }
        catch (DataFolderException error)
        {
            Console.Error.WriteLine($"ringbrawl: {char.ToLowerInvariant(error.Message[0]) + error.Message[1..]}");
        }

        return null;
    }

    private static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };
}
