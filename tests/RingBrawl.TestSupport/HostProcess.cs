using System.Diagnostics;

namespace RingBrawl.TestSupport;

/// <summary>
/// Runs a built program of the game's, the shipped host or the tools, which the test project references and
/// so finds beside itself.
/// </summary>
public sealed class HostProcess
{
    // Generous: this only guards against a hang. A window run of 900 frames on software rendering takes 15 s on a
    // quiet machine, but past two minutes on one where the load is ten times the cores (several suites at once).
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(6);

    /// <summary>
    /// The shell words that find the game's window, started as "$game", for xdotool to send input to: they
    /// wait for the title that names the level, set once the first frame has run, since a busy machine can
    /// show the window well before the game reads any input.
    /// </summary>
    public const string FindWindow = "xdotool search --sync --onlyvisible --pid \"$game\" --name 'RingBrawl.*Level [0-9]'";

    /// <summary>
    /// Shell functions for a script that has started the game as "$game" on the data folder "$data": note waits
    /// until the game's log holds a line with the text given (false if the game ends first, or after a minute),
    /// and start clicks the opening screen of "$window" until the log says the bout has begun, since a busy
    /// machine may take a while to run the frame that reads the click.
    /// </summary>
    public const string WaitForNotes = """
        note() { for i in $(seq 600); do grep -q "$1" "$data/ringbrawl.log" 2>/dev/null && return 0; kill -0 "$game" 2>/dev/null || return 1; sleep 0.1; done; return 1; }
        start() { for i in $(seq 30); do xdotool mousemove --window "$window" 270 700 click 1; for j in $(seq 20); do grep -q 'the bout began' "$data/ringbrawl.log" 2>/dev/null && return 0; kill -0 "$game" 2>/dev/null || return 1; sleep 0.1; done; done; return 1; }
        """;

    private HostProcess(string assembly) => HostPath = Path.Combine(AppContext.BaseDirectory, assembly);

    /// <summary>The shipped game.</summary>
    public static HostProcess Desktop { get; } = new("RingBrawl.Desktop.dll");

    /// <summary>The developer tools: the game's host with the tools' options.</summary>
    public static HostProcess Tools { get; } = new("RingBrawl.Tools.dll");

    public string HostPath { get; }

    public (int ExitCode, string Errors) Run(params string[] arguments)
    {
        var (exitCode, _, errors) = Run(new Dictionary<string, string?>(), arguments);
        return (exitCode, errors);
    }

    /// <param name="environment">Variables to set for the host; a null value removes the variable.</param>
    public (int ExitCode, string Output, string Errors) Run(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        using var process = Start(environment, arguments);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        return (WaitForExit(process), output.Result, errors.Result);
    }

    /// <summary>
    /// Starts the host and returns at once; pair with <see cref="WaitForExit"/>. Without a --data-dir the host
    /// gets a temporary one, unless <paramref name="environment"/> moves XDG_DATA_HOME (and HOME) somewhere
    /// temporary to see where the host keeps progress by itself.
    /// </summary>
    public Process Start(IReadOnlyDictionary<string, string?> environment, params string[] arguments) =>
        Start([], environment, arguments);

    /// <summary>
    /// Runs the host under another program, such as strace injecting faults: <paramref name="wrapper"/> comes
    /// first on the command line, then "dotnet" and the host with its arguments.
    /// </summary>
    public (int ExitCode, string Output, string Errors) RunUnder(IReadOnlyList<string> wrapper, params string[] arguments)
    {
        using var process = Start(wrapper, new Dictionary<string, string?>(), arguments);
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        return (WaitForExit(process), output.Result, errors.Result);
    }

    private Process Start(IReadOnlyList<string> wrapper, IReadOnlyDictionary<string, string?> environment, string[] arguments)
    {
        // The host answers the ending signals only when it inherits them at their default: a test run as a
        // background job ignores SIGINT, and so would the host it starts.
        wrapper = [.. SignalsAtDefault.Value, .. wrapper];
        var start = new ProcessStartInfo(wrapper.Count == 0 ? "dotnet" : wrapper[0])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var word in wrapper.Skip(1))
        {
            start.ArgumentList.Add(word);
        }

        if (wrapper.Count > 0)
        {
            start.ArgumentList.Add("dotnet");
        }

        start.ArgumentList.Add(HostPath);
        if (!arguments.Contains("--data-dir") && !environment.ContainsKey("XDG_DATA_HOME"))
        {
            // Never touch the real saved progress of whoever runs the tests.
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(Directory.CreateTempSubdirectory("ringbrawl-test-").FullName);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return Process.Start(start) ?? throw new InvalidOperationException($"Could not start {HostPath}.");
    }

    /// <summary>Any program, for a test that wraps the host in a script of its own.</summary>
    public static (int ExitCode, string Errors) RunProgram(string program, IEnumerable<string> arguments)
    {
        ArgumentNullException.ThrowIfNull(arguments);
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {program}.");
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        return (WaitForExit(process), errors.Result);
    }

    /// <summary>
    /// The exit code, once the host has ended; a host that has not ended within the patience is killed, whatever
    /// it does with signals, and fails the test.
    /// </summary>
    public static async Task<int> WaitForExitAsync(Process process)
    {
        ArgumentNullException.ThrowIfNull(process);
        try
        {
            await process.WaitForExitAsync().WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not finish within {Patience.TotalMinutes} minutes.");
        }

        return process.ExitCode;
    }

    /// <summary>
    /// Waits until the host's window shows the level in its title, which its first frame sets; returns at once
    /// where xdotool is missing. Gives up, as the caller's next wait would, after the patience.
    /// </summary>
    public static void WaitForTitle(Process process)
    {
        ArgumentNullException.ThrowIfNull(process);
        if (!MachineTools.IsOnPath("xdotool"))
        {
            return;
        }

        RunProgram("bash", ["-c", FindWindow.Replace("\"$game\"", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)]);
    }

    /// <summary>Kills the host if it still runs: for the way out of a test that failed before the host ended.</summary>
    public static void EndIfRunning(Process process)
    {
        ArgumentNullException.ThrowIfNull(process);
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
        }
        catch (InvalidOperationException)
        {
            // It had ended, or never started.
        }
    }

    private static readonly Lazy<string[]> SignalsAtDefault = new(static () =>
    {
        string[] reset = ["env", "--default-signal=INT,TERM,HUP"];
        try
        {
            using var probe = Process.Start(new ProcessStartInfo(reset[0], [.. reset[1..], "true"]) { UseShellExecute = false, RedirectStandardError = true });
            return probe is not null && probe.WaitForExit(TimeSpan.FromSeconds(30)) && probe.ExitCode == 0 ? reset : [];
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return [];
        }
    });

    /// <summary>The exit code, once the host has ended; a host that hangs is killed and fails the test.</summary>
    public static int WaitForExit(Process process)
    {
        ArgumentNullException.ThrowIfNull(process);
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The host did not finish within {Patience.TotalMinutes} minutes.");
        }

        return process.ExitCode;
    }
}
