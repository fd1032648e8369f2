/*
 * Writes a batch of changed tuning files, plays each through FuzzRun and reports the results as
 * text and an exit code. RunAsync works in three stages: it writes all the files in sequence,
 * plays them in parallel, then walks them by index to judge and print. The stages share the file
 * list and a result table keyed by the same index, so the report keeps file order however the runs
 * finish. Expected sets a stricter verdict for a file whose single change is marked as an end of a
 * range or outside it.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace RingBrawl.TuningFuzz;

/// <summary>Writes the mutated files, plays them several at once and prints the tally with every faulty file.</summary>
internal sealed class FuzzRunner
{
    /// <summary>
    /// Puts each field on its own line, so that the line number in a refusal points at one field.
    /// </summary>
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly FuzzSettings _settings;

    public FuzzRunner(FuzzSettings settings) => _settings = settings;

    /// <summary>0 when no file hung, crashed, left a bout unfinished or paid below zero; 1 otherwise.</summary>
    public async Task<int> RunAsync()
    {
        Directory.CreateDirectory(_settings.Folder);
        var shipped = TuningMutator.Parse(await File.ReadAllTextAsync(_settings.Tuning));
        var random = new Random(_settings.Seed);
        // The first mode set wins: tries, then bounds, then the sweep, then random files. The
        // random sequence is lazy and shares its generator with the loop below, so mutations and
        // play seeds draw in turn; making it a list first would change the files a given seed
        // produces.
        var mutated = _settings.Try is { } tries
            ? TuningMutator.Tries(shipped, tries)
            : _settings.Bounds
            ? TuningMutator.Bounds(shipped)
            : _settings.Sweep
            ? TuningMutator.Sweep(shipped)
            : Enumerable.Range(0, _settings.Files).Select(_ => TuningMutator.Mutate(shipped, random));
        var files = new List<(string Path, List<string> Changes, int Seed)>();
        foreach (var (tuning, changes) in mutated)
        {
            var path = Path.Combine(_settings.Folder, $"tuning-{files.Count + 1:0000}.json");
            await File.WriteAllTextAsync(path, tuning.ToJsonString(Indented));
            files.Add((path, changes, random.Next(1, 1000)));
        }

        var results = new ConcurrentDictionary<int, (FuzzOutcome Outcome, string Detail)>();
        var clock = Stopwatch.StartNew();
        await Parallel.ForEachAsync(
            Enumerable.Range(0, files.Count),
            new ParallelOptions { MaxDegreeOfParallelism = _settings.Jobs },
            async (index, _) =>
            {
                results[index] = await FuzzRun.PlayAsync(_settings, files[index].Path, files[index].Seed);
                if (results.Count % 50 == 0)
                {
                    Console.Error.WriteLine($"{results.Count} of {files.Count} files played");
                }
            });

        var faulty = 0;
        foreach (var index in Enumerable.Range(0, files.Count))
        {
            var (outcome, detail) = results[index];
            var expected = Expected(files[index].Changes);
            // A value outside its range that plays is faulty, although Played is fine for a file
            // with no expectation. Short passes for an end value, since the game did accept it.
            var fine = expected is { } wanted ? outcome == wanted || (wanted == FuzzOutcome.Played && outcome == FuzzOutcome.Short)
                : outcome is FuzzOutcome.Refused or FuzzOutcome.Played or FuzzOutcome.Short;
            if (!fine)
            {
                faulty++;
            }

            // Without --all, only the faulty files and the Short ones that had no expectation are
            // printed.
            if ((fine && outcome != FuzzOutcome.Short && !_settings.All) || (fine && expected is not null && !_settings.All))
            {
                continue;
            }

            Console.WriteLine($"{outcome,-10} {Path.GetFileName(files[index].Path)} {string.Join("; ", files[index].Changes)} => {detail}");
        }

        var tally = Enum.GetValues<FuzzOutcome>()
            .Select(outcome => $"{results.Values.Count(result => result.Outcome == outcome)} {outcome.ToString().ToLower(CultureInfo.InvariantCulture)}");
        Console.WriteLine(
            $"{files.Count} mutated tuning files{(_settings.Sweep ? " (every field to each far value)" : string.Empty)}, {_settings.Bouts} bouts each, seed {_settings.Seed}: {string.Join(", ", tally)}; {clock.Elapsed.TotalMinutes:0.0} min");
        Console.WriteLine($"{faulty} faulty");
        return faulty == 0 ? 0 : 1;
    }

    /// <summary>In the bounds mode, what a change must give: an end of a range plays, a value outside is refused.</summary>
    private static FuzzOutcome? Expected(List<string> changes) =>
        changes.Count != 1 ? null
        : changes[0].EndsWith("(end)", StringComparison.Ordinal) ? FuzzOutcome.Played
        : changes[0].EndsWith("(outside)", StringComparison.Ordinal) ? FuzzOutcome.Refused
        : null;
}
