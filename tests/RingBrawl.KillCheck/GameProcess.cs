using System.Diagnostics;

namespace RingBrawl.KillCheck;

/// <summary>Starts the game's host as a process of its own, and kills it hard when asked.</summary>
internal sealed class GameProcess
{
    // The last stretch before a kill is waited out by spinning: a sleep may wake a few milliseconds late.
    private static readonly TimeSpan SpinBeforeKill = TimeSpan.FromMilliseconds(3);

    // What .NET reports for a process ended by SIGKILL: 128 plus the signal's number.
    private const int KilledExitCode = 137;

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
        var killSent = false;
        Action<TimeSpan>? killAt = kill is null ? null : arrived =>
        {
            // A run that ends by itself meanwhile needs no kill, and waiting on would only hold up the reading.
            killSent = WaitUntil(clock, arrived + kill.Delay, process) && Kill(process);
        };
        var watcher = new OutputWatcher(process.StandardOutput, clock, kill?.AfterSteps, killAt);
        var reader = new Thread(watcher.ReadToEnd) { IsBackground = true, Name = "game output" };
        reader.Start();
        var errors = process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        var elapsed = clock.Elapsed;
        reader.Join();

        // A run that ended by itself just before the signal was not killed: only SIGKILL's own exit code says it was.
        var killed = killSent && process.ExitCode == KilledExitCode;
        return new GameRun(killed, killed ? -1 : process.ExitCode, GameRun.ReadAnnounced(watcher.Text), watcher.Arrivals, await errors, elapsed);
    }

    /// <summary>False when the process ended before the moment came.</summary>
    private static bool WaitUntil(Stopwatch clock, TimeSpan moment, Process process)
    {
        var sleep = moment - clock.Elapsed - SpinBeforeKill;
        if (sleep > TimeSpan.Zero && process.WaitForExit(sleep))
        {
            return false;
        }

        while (clock.Elapsed < moment)
        {
            Thread.SpinWait(20);
        }

        return true;
    }

    /// <summary>False when the run had already ended and gone.</summary>
    private static bool Kill(Process process)
    {
        // SIGKILL: nothing of the game runs after it, no handler, no closing of the store. The game is this one
        // process (dotnet runs it in place), and walking a process tree first would take longer than the few
        // milliseconds between two purchases.
        try
        {
            process.Kill();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
