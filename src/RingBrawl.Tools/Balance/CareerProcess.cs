using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using RingBrawl.Autoplay;

namespace RingBrawl.Tools.Balance;

/// <summary>
/// Plays one career in a child process of this same host (--headless --autoplay --career) and reads back the
/// line of JSON it prints. Each child has its own engine, its own static game state and a store in memory.
/// </summary>
internal static class CareerProcess
{
    /// <exception cref="CareerFailedException">The child failed, or printed no career.</exception>
    /// <exception cref="OperationCanceledException">The report was cancelled; the child has been killed.</exception>
    public static async Task<CareerRecord> PlayAsync(CareerJob job, LevelRange levels, string? tuningPath, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(job);
        using var process = Start(job, levels, tuningPath);
        var output = process.StandardOutput.ReadToEndAsync(CancellationToken.None);
        var errors = process.StandardError.ReadToEndAsync(CancellationToken.None);
        try
        {
            await process.WaitForExitAsync(cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Kill(process);
            throw;
        }

        var lines = (await output.ConfigureAwait(false)).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (process.ExitCode != 0 || lines.Length == 0)
        {
            var problem = (await errors.ConfigureAwait(false)).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            throw new CareerFailedException($"the {job.Describe()} failed with exit code {process.ExitCode}{(problem is null ? string.Empty : ": " + problem)}");
        }

        try
        {
            return CareerJson.FromLine(lines[^1]);
        }
        catch (JsonException error)
        {
            throw new CareerFailedException($"the {job.Describe()} printed no career: {error.Message}", error);
        }
    }

    private static Process Start(CareerJob job, LevelRange levels, string? tuningPath)
    {
        try
        {
            return Process.Start(StartInfo(job, levels, tuningPath)) ?? throw new CareerFailedException($"the {job.Describe()} could not be started");
        }
        catch (Win32Exception error)
        {
            throw new CareerFailedException($"the {job.Describe()} could not be started: {error.Message}", error);
        }
    }

    private static ProcessStartInfo StartInfo(CareerJob job, LevelRange levels, string? tuningPath)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        // Started as "dotnet RingBrawl.Tools.dll", the child needs the assembly named too; the app host does not.
        if (string.Equals(Path.GetFileNameWithoutExtension(start.FileName), "dotnet", StringComparison.OrdinalIgnoreCase))
        {
            start.ArgumentList.Add(typeof(CareerProcess).Assembly.Location);
        }

        string[] arguments =
        [
            "--headless", "--autoplay",
            "--career", CareerPlayers.Name(job.Player),
            "--levels", levels.ToString(),
            "--seed", job.Seed.ToString(CultureInfo.InvariantCulture),
        ];
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (tuningPath is not null)
        {
            start.ArgumentList.Add("--tuning");
            start.ArgumentList.Add(tuningPath);
        }

        return start;
    }

    private static void Kill(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended on its own meanwhile.
        }
    }
}
