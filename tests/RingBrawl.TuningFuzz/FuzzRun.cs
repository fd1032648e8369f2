/*
 * Runs the game in a child process on one tuning file and turns the way it ended into an outcome
 * with a line of detail. PlayAsync starts the host, collects both output streams and enforces the
 * time limit. A run that ends in time goes to Judge, which works only from the exit code, the
 * printed text and the file's name. Judge checks its cases in order, so an earlier match hides a
 * later one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace RingBrawl.TuningFuzz;

/// <summary>Plays one scripted career on one tuning file and sorts how it went.</summary>
internal static partial class FuzzRun
{
    // Under this many seconds of play a bout is over before the player has done anything.
    private const float ShortBoutSeconds = 5f;

    public static async Task<(FuzzOutcome Outcome, string Detail)> PlayAsync(FuzzSettings settings, string tuning, int seed)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in (string[])[settings.Host, "--headless", "--autoplay", "--bouts", settings.Bouts.ToString(CultureInfo.InvariantCulture),
                     "--seed", seed.ToString(CultureInfo.InvariantCulture), "--tuning", tuning])
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        // Both reads start before the wait, because a child that fills an unread pipe blocks and
        // would look like a hang.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        try
        {
            await process.WaitForExitAsync().WaitAsync(settings.Patience);
        }
        catch (TimeoutException)
        {
            process.Kill(entireProcessTree: true);
            // Kill does not wait for the end, so this makes sure the process is gone before the
            // result is returned.
            await process.WaitForExitAsync();
            return (FuzzOutcome.Hang, $"killed after {settings.Patience.TotalSeconds:0} s");
        }

        return Judge(process.ExitCode, await output, await errors, Path.GetFileName(tuning));
    }

    public static (FuzzOutcome Outcome, string Detail) Judge(int exitCode, string output, string errors, string fileName)
    {
        var errorLines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var bouts = output.Split('\n').Where(line => line.StartsWith("bout ", StringComparison.Ordinal)).ToList();
        // Exit code 1 has two meanings, told apart by the bout lines: with none the file was
        // turned down at the start, with some a bout did not finish, which is handled further
        // down.
        if (exitCode == 1 && bouts.Count == 0)
        {
            return errorLines.Length == 1 && errorLines[0].StartsWith($"ringbrawl: {fileName}:", StringComparison.Ordinal)
                ? (FuzzOutcome.Refused, errorLines[0])
                : (FuzzOutcome.Crash, $"exit 1: {First(errors)}");
        }

        // Three spaces and "at" begin a frame of a .NET stack trace, so a run that printed one is
        // a crash even with exit code 0.
        if (exitCode is not (0 or 1) || errors.Contains("   at ", StringComparison.Ordinal))
        {
            return (FuzzOutcome.Crash, $"exit {exitCode}: {First(errors)}");
        }

        if (bouts.Any(line => line.Contains("unfinished", StringComparison.Ordinal)) || exitCode == 1)
        {
            return (FuzzOutcome.Unfinished, bouts.LastOrDefault() ?? First(errors));
        }

        var negative = bouts.FirstOrDefault(line => Money().Matches(line).Any(match => match.Groups[2].Value.StartsWith('-')));
        if (negative is not null)
        {
            return (FuzzOutcome.Negative, negative);
        }

        var seconds = bouts.Select(line => float.Parse(PlaySeconds().Match(line).Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        // One bout of 5 seconds or more is enough for Played: 3.2 and 12.0 give Played, 3.2 and
        // 4.9 give Short.
        return seconds.All(played => played < ShortBoutSeconds)
            ? (FuzzOutcome.Short, bouts[0])
            : (FuzzOutcome.Played, string.Empty);
    }

    private static string First(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "(nothing on standard error)";

    [GeneratedRegex(@"(reward|coins) (-?\d+)")]
    private static partial Regex Money();

    [GeneratedRegex(@"([0-9.]+) s of play")]
    private static partial Regex PlaySeconds();
}
