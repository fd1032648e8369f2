using System.Diagnostics;

namespace RingBrawl.KillCheck;

/// <summary>Starts the game's host as a process of its own, and kills it hard when asked.</summary>
internal sealed class GameProcess
{
    private readonly string _host;

    public GameProcess(string host) => _host = host;

    /// <summary>Runs the game to its end, or until <paramref name="killAfter"/> and then SIGKILL.</summary>
    public async Task<GameRun> RunAsync(IEnumerable<string> arguments, TimeSpan? killAfter = null)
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
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var killed = false;
        if (killAfter is { } delay && !process.WaitForExit(delay))
        {
            // Process.Kill sends SIGKILL: nothing of the game runs after it, no handler, no closing of the store.
            try
            {
                process.Kill(entireProcessTree: true);
                killed = true;
            }
            catch (InvalidOperationException)
            {
                // It ended by itself in the meantime.
            }
        }

        await process.WaitForExitAsync();
        clock.Stop();
        var text = await output;
        return new GameRun(killed, killed ? -1 : process.ExitCode, GameRun.ReadAnnounced(text), await errors, clock.Elapsed);
    }
}
