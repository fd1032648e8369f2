/*
 * Builds the table that ties each tool option's name and help text to a function that folds its
 * value into a ToolOptions record. The functions change nothing in place: each returns a copy made
 * with "with", so options add up from row to row. An option that is not given leaves its property
 * null or false, and BalanceReport.Run fills in the report's defaults later. The help texts take
 * names, limits and defaults from the constants the code itself uses, so the two stay in step.
 */
using RingBrawl.Autoplay;
using RingBrawl.Tools.Balance;
using RingBrawl.Tools.TestScenes;
using Row = RingBrawl.Desktop.Options.HostOption<RingBrawl.Tools.Options.ToolOptions>;

namespace RingBrawl.Tools.Options;

/// <summary>
/// The tools' options, listed after the game's in --help and in the README's table of the tools. A new one is
/// a row here and a property of <see cref="ToolOptions"/>, as for the game's own.
/// </summary>
internal static class ToolOptionRows
{
    /// <summary>
    /// Built once, when the type is first used, so the player and scene names are read then. The
    /// indexing by [^1] needs at least one player name. The --levels parser hands back the range
    /// with either null or the problem found.
    /// </summary>
    public static IReadOnlyList<Row> All { get; } =
    [
        Row.Choice("--career", "PLAYER", $"with --headless --autoplay: play one career of the balance report as PLAYER ({string.Join(", ", CareerPlayers.Names.SkipLast(1))} or {CareerPlayers.Names[^1]}) from the saved level (level 1 in memory) until it has won the last level of --levels or lost {CareerPlan.DefaultMaxDefeatsInARow} bouts in a row on one level, and print it as one line of JSON",
            CareerPlayers.Names, static (options, value) => options with { Career = CareerPlayers.TryParse(value, out var player) ? player : null }),
        Row.Switch("--balance-report", $"play careers of every scripted player ({string.Join(", ", CareerPlayers.Names)}) headless, each on an engine of its own, several threads at once: print a table of the bouts by level and write balance.csv and balance.png into the folder of --out; career i of each player is seeded with --seed plus i (default {BalanceReportDefaults.Seed}); no progress is kept",
            static options => options with { BalanceReport = true }),
        Row.Valued("--levels", "A-B", $"with --balance-report or --career: the levels to report, from 1 to {LevelRange.MaxLevel} (default {LevelRange.Default}); every career starts on level 1 and ends once it has won level B",
            static text => LevelRange.TryParse(text, out var range, out var problem) ? (range, null) : (range, problem),
            static (options, value) => options with { Levels = value }),
        Row.Number("--careers", "N", $"with --balance-report: careers for each scripted player (default {BalanceReportDefaults.Careers})",
            1, 100000, static (options, value) => options with { Careers = value }),
        Row.Number("--jobs", "N", "with --balance-report: careers played at once (default: one per core)",
            1, 1024, static (options, value) => options with { Jobs = value }),
        Row.Switch("--showcase", "instead of the game, play every fighter animation in turn in the arena, then drop the player as a ragdoll (a run that plays by itself)",
            static options => options with { Showcase = true }),
        Row.Choice("--test-scene", "NAME", $"instead of the game, open a scene made to check the host's drawing or the crowd's motion (a run that plays by itself): {Alternatives(TestSceneCatalog.Builders.Keys)}",
            [.. TestSceneCatalog.Builders.Keys], static (options, value) => options with { TestScene = value }),
    ];

    /// <summary>"a", "a or b", "a, b or c".</summary>
    private static string Alternatives(IEnumerable<string> names)
    {
        // Copied to an array because the length and the slices below need one.
        var all = names.ToArray();
        // No names give an empty string and one name gives itself, so [^1] is reached only with
        // two or more: a, b, c joins "a, b" and adds " or c".
        return all.Length < 2 ? string.Concat(all) : $"{string.Join(", ", all[..^1])} or {all[^1]}";
    }
}
