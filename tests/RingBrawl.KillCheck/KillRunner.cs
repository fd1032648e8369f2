using System.Globalization;
using RingBrawl.Platform.Storage;

namespace RingBrawl.KillCheck;

/// <summary>
/// Plays one scripted career unkilled to learn its save steps, then, round after round, plays the same career on
/// a fresh data folder and kills it hard at a random moment of it. After each kill the folder must open without
/// a lock in the way or any damage reported, the progress must be the last step the run announced or the one
/// after it, and the next start of the game on it must pay what it left pending, once.
/// </summary>
/// <remarks>
/// Runs are repeatable for a seed, so the career unkilled says exactly which state follows each announced one:
/// no judging of amounts by rules is needed for the kills. The rules of <see cref="SaveStep"/> are needed once,
/// for that career itself, because a step the game wrongly split in two commits would announce its half as a
/// step of its own.
/// </remarks>
internal sealed class KillRunner
{
    private readonly string _folder;
    private readonly KillSettings _settings;
    private readonly GameProcess _game;
    private readonly Random _random;

    public KillRunner(string folder, KillSettings settings)
    {
        _folder = Path.GetFullPath(folder);
        _settings = settings;
        _game = new GameProcess(settings.Host);
        _random = new Random(settings.Seed);
    }

    /// <summary>Plays the check; gives the process exit code, 0 when every kill left sound progress.</summary>
    public async Task<int> RunAsync()
    {
        if (Directory.Exists(_folder) && Directory.EnumerateFileSystemEntries(_folder).Any())
        {
            Console.Error.WriteLine($"{_folder} is not empty; give the check a new or empty folder to work in.");
            return 2;
        }

        var (trace, unkilled) = await PlayUnkilled();
        if (trace is null)
        {
            return 1;
        }

        var tally = new KillTally();
        for (var round = 1; round <= _settings.Runs; round++)
        {
            var folder = Path.Combine(_folder, string.Create(CultureInfo.InvariantCulture, $"round-{round:000}"));
            Plant(folder);
            var plan = ChooseMoment(unkilled);
            var run = await _game.RunAsync(CareerArguments(folder), plan);
            if (!run.Killed)
            {
                tally.EndedBeforeKill++;
                if (run.ExitCode != 0)
                {
                    throw new InvalidOperationException($"The career failed with exit code {run.ExitCode}: {run.Errors}");
                }
            }

            var (verdict, problem) = await Judge(folder, trace, run);
            tally.Add(verdict, run.Announced.Count < trace.Steps ? trace.Kinds[run.Announced.Count] : null);
            if (problem is null)
            {
                Directory.Delete(folder, recursive: true);
            }
            else
            {
                Console.WriteLine(
                    $"round {round} (kill {plan.Delay.TotalMilliseconds:0} ms after step {plan.AfterSteps}, {run.Announced.Count} steps announced): {verdict}: {problem}; the folder is kept");
            }
        }

        Console.WriteLine(tally.Describe());
        return tally.Faults == 0 ? 0 : 1;
    }

    /// <summary>The career's steps, checked to be whole ones, and its run; a null trace after saying why.</summary>
    private async Task<(CareerTrace? Trace, GameRun Run)> PlayUnkilled()
    {
        var folder = Path.Combine(_folder, "unkilled");
        Plant(folder);
        var run = await _game.RunAsync(CareerArguments(folder));
        if (run.ExitCode != 0)
        {
            Console.Error.WriteLine($"The career unkilled failed with exit code {run.ExitCode}: {run.Errors}");
            return (null, run);
        }

        var (trace, fault) = CareerTrace.Build(_settings.Start, run.Announced);
        if (trace is null)
        {
            Console.Error.WriteLine($"The career unkilled made a save step that is not a whole one: {fault}");
            return (null, run);
        }

        // The lines must tell the truth, or judging a kill by them proves nothing.
        using (var store = OpenedStore.Open(folder))
        {
            if (store.Progress != trace.States[^1] || store.Reports.Count > 0)
            {
                Console.Error.WriteLine(
                    $"The career unkilled ended with {store.Progress} stored but announced {trace.States[^1]} last{string.Concat(store.Reports.Select(report => "; " + report))}");
                return (null, run);
            }
        }

        Console.WriteLine(
            $"the career unkilled: {_settings.Bouts} bouts from level {_settings.StartLevel} with seed {_settings.GameSeed}, {trace.Describe()}, {run.Elapsed.TotalSeconds:0.0} s");
        return (trace, run);
    }

    /// <summary>
    /// A moment in the stretch before one of the career's steps, or after its last, each as likely: from the line
    /// of the step before (or the start) to a random point of the time the unkilled run took to the next one.
    /// </summary>
    private KillPlan ChooseMoment(GameRun unkilled)
    {
        var arrivals = unkilled.AnnouncedAt;
        var after = _random.Next(arrivals.Count + 1);
        var from = after == 0 ? TimeSpan.Zero : arrivals[after - 1];
        var to = after < arrivals.Count ? arrivals[after] : unkilled.Elapsed;
        return new KillPlan(after, (to - from) * _random.NextDouble());
    }

    private async Task<(KillVerdict Verdict, string? Problem)> Judge(string folder, CareerTrace trace, GameRun run)
    {
        // The lock first, as the next start of the game takes it: a killed copy's lock must be gone with it.
        DataFolderLock held;
        try
        {
            held = DataFolderLock.Acquire(folder);
        }
        catch (DataFolderException error)
        {
            return (KillVerdict.Blocked, error.Message);
        }

        SavedProgress left;
        try
        {
            using var store = OpenedStore.Open(folder, held);
            if (store.Reports.Count > 0)
            {
                return (KillVerdict.Damaged, string.Join(" | ", store.Reports));
            }

            left = store.Progress;
        }
        catch (DataFolderException error)
        {
            return (KillVerdict.Damaged, error.Message);
        }

        var verdict = KillJudge.Judge(trace, run.Announced, left);
        if (verdict is not (KillVerdict.AsAnnounced or KillVerdict.NextStep))
        {
            var count = Math.Min(run.Announced.Count, trace.Steps);
            var expected = count < trace.Steps ? $"{trace.States[count]} or {trace.States[count + 1]}" : trace.States[count].ToString();
            return (verdict, $"the store holds {left}, the career {expected}");
        }

        // The next start on what the kill left: nothing may hold it back, and its level start pays what is pending, once.
        var restart = await _game.RunAsync(["--headless", "--frames", "1", "--announce-saves", "--data-dir", folder]);
        if (restart.ExitCode != 0 || restart.Errors.Length > 0)
        {
            var inUse = restart.Errors.Contains("in use", StringComparison.Ordinal);
            return (inUse ? KillVerdict.Blocked : KillVerdict.Damaged, $"the next start ended with exit code {restart.ExitCode}: {restart.Errors.Trim()}");
        }

        if (KillJudge.JudgeRestart(left, restart.Announced) is { } restartFault)
        {
            return (restartFault, $"the next start turned {left} into {string.Join(" then ", restart.Announced)}");
        }

        return (verdict, null);
    }

    private void Plant(string folder)
    {
        using var store = OpenedStore.Open(folder);
        _settings.Start.WriteTo(store.Store);
    }

    private string[] CareerArguments(string folder) =>
    [
        "--headless", "--autoplay", "--bouts", _settings.Bouts.ToString(CultureInfo.InvariantCulture),
        "--seed", _settings.GameSeed.ToString(CultureInfo.InvariantCulture), "--announce-saves", "--data-dir", folder,
    ];
}
