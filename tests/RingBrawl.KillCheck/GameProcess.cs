using System.Diagnostics;

namespace RingBrawl.KillCheck;

/// <summary>Starts the game's host as a process of its own, and kills it hard when asked.</summary>
internal sealed class GameProcess
{
    private readonly string _host;

    public GameProcess(string host) => _host = host;

    /// <summary>Runs the game to its end, or until the moment of <paramref name="kill"/> and then SIGKILL.</summary>
    public async Task<GameRun> RunAsync(IEnumerable<string> arguments, KillPlan? kill = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(_host);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        var watcher = new OutputWatcher(process.StandardOutput, clock, kill?.AfterSteps ?? 0);
        var reading = watcher.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var exited = process.WaitForExitAsync();
        var killed = false;
        if (kill is not null)
        {
            await Task.WhenAny(watcher.Awaited, exited);
            await Task.WhenAny(Task.Delay(kill.Delay), exited);
            killed = !exited.IsCompleted && Kill(process);
        }

        await exited;
        clock.Stop();
        await reading;
        return new GameRun(killed, killed ? -1 : process.ExitCode, GameRun.ReadAnnounced(watcher.Text), watcher.Arrivals, await errors, clock.Elapsed);
    }

    /// <summary>False when the run ended by itself in the meantime.</summary>
    private static bool Kill(Process process)
    {
        // Process.Kill sends SIGKILL: nothing of the game runs after it, no handler, no closing of the store.
        try
        {
            process.Kill(entireProcessTree: true);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
