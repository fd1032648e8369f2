using System.Runtime.InteropServices;
using RingBrawl.Autoplay;
using RingBrawl.Autoplay.Balance;
using RingBrawl.Desktop.Options;
using RingBrawl.Platform.Storage;
using RingBrawl.Startup;
using RingBrawl.Tools.Options;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// --balance-report: plays careers of every scripted player, several processes at once, and reports the
/// bouts level by level: a table on standard output, its CSV and a plot of it in the folder of --out.
/// </summary>
/// <remarks>
/// The game keeps its state in statics (the flags, the settings records, the level, the store, the hubs),
/// one set per process, so a career can only run alongside another in a process of its own. Each child is
/// this program again in its headless career mode: the same engine, fixed steps and seeds, so a career with the
/// same seed and tuning plays the same whichever process or core runs it, and the report only gathers lines.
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
        if (Preflight(folder, tuningPath) is { } problem)
        {
            Console.Error.WriteLine($"ringbrawl: {problem}");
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
            var careers = PlayAll(jobs, levels, tuningPath, atOnce, progress, cancel.Token);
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
        List<CareerJob> jobs, LevelRange levels, string? tuningPath, int atOnce, ReportProgress progress, CancellationToken cancel)
    {
        var careers = new CareerRecord[jobs.Count];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = atOnce, CancellationToken = cancel };
        var all = Parallel.ForEachAsync(jobs, parallel, async (job, token) =>
        {
            var career = await CareerProcess.PlayAsync(job, levels, tuningPath, token).ConfigureAwait(false);
            careers[job.Index] = career;
            progress.Ended(career);
        });
        try
        {
            all.GetAwaiter().GetResult();
            return careers;
        }
        catch (Exception) when (all.Exception?.InnerExceptions.OfType<CareerFailedException>().FirstOrDefault() is { } failure)
        {
            throw failure;
        }
        catch (OperationCanceledException)
        {
            return null;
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

    /// <summary>What would only fail once every career has been played is checked before the first.</summary>
    private static string? Preflight(string folder, string? tuningPath)
    {
        try
        {
            if (tuningPath is not null)
            {
                TuningFile.Load(tuningPath);
            }

            DataFolder.EnsureUsable(folder, "report folder");
            return null;
        }
        catch (TuningFileException error)
        {
            return error.Message;
        }
        catch (DataFolderException error)
        {
            return char.ToLowerInvariant(error.Message[0]) + error.Message[1..];
        }
    }

    private static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };
}
