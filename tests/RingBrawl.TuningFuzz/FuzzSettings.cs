/*
 * Turns the command line into the settings of a run: Parse takes the folder first, drops the bare
 * switches, reads the rest as pairs of name and value, and returns null when that shape is broken,
 * so that the caller can print Usage.
 */
using System.Globalization;

namespace RingBrawl.TuningFuzz;

/// <summary>What a fuzzing run does: the host to run, the file to mutate, how many copies and how they are played.</summary>
internal sealed record FuzzSettings(
    string Host, string Tuning, string Folder, int Files, int Seed, int Jobs, int Bouts, TimeSpan Patience, bool Sweep, bool All, string? Try, bool Bounds)
{
    public const string Usage =
        "<folder for the mutated files> --host <RingBrawl.Desktop.dll> --tuning <tuning.json> [--files N] [--seed N] [--jobs N] [--bouts N] [--patience SECONDS] [--sweep | --bounds] [--all] [--try Loader._field=v1,v2;...]";

    public static FuzzSettings? Parse(string[] args)
    {
        if (args.Length == 0 || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            return null;
        }

        var sweep = args.Contains("--sweep");
        var all = args.Contains("--all");
        var bounds = args.Contains("--bounds");
        // The switches carry no value, so they must go before the pairing or they would shift the
        // names after them.
        args = [.. args.Where(arg => arg is not ("--sweep" or "--all" or "--bounds"))];
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 1; i + 1 < args.Length; i += 2)
        {
            values[args[i]] = args[i + 1];
        }

        // The arguments after the folder must be even in number: a folder with --host and --tuning
        // makes 5, which leaves 4. Of a repeated name the last value counts.
        if ((args.Length - 1) % 2 != 0 || !values.TryGetValue("--host", out var host) || !values.TryGetValue("--tuning", out var tuning))
        {
            return null;
        }

        // Text that is not a whole number makes int.Parse throw, unlike the shape errors above,
        // which give null.
        int Number(string name, int fallback) =>
            values.TryGetValue(name, out var text) ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

        return new FuzzSettings(
            Path.GetFullPath(host),
            Path.GetFullPath(tuning),
            Path.GetFullPath(args[0]),
            Number("--files", 200),
            Number("--seed", 1),
            Number("--jobs", Math.Max(1, Environment.ProcessorCount / 2)),
            Number("--bouts", 2),
            TimeSpan.FromSeconds(Number("--patience", 60)),
            sweep,
            all,
            values.GetValueOrDefault("--try"),
            bounds);
    }
}
