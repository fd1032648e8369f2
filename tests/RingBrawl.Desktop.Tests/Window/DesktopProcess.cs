using System.Diagnostics;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>Runs the built desktop host, which the test project references and so finds beside itself.</summary>
internal static class DesktopProcess
{
    // Generous: a cold start on software rendering is slow, and this only guards against a hang.
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static (int ExitCode, string Errors) Run(params string[] arguments) => RunWith(null, arguments);

    /// <summary>
    /// Runs with these environment variables set. Without a --data-dir among the arguments the host picks its
    /// own folder, so the variables must point the player's folders (HOME, XDG_DATA_HOME) somewhere temporary.
    /// </summary>
    public static (int ExitCode, string Errors) RunWith(IReadOnlyDictionary<string, string>? environment, params string[] arguments)
    {
        using var process = Start(environment, arguments);
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop host did not finish within {Patience.TotalMinutes} minutes.");
        }

        return (process.ExitCode, errors.Result);
    }

    /// <summary>Starts the host and leaves it running; the caller reads its output and ends it.</summary>
    public static Process Start(IReadOnlyDictionary<string, string>? environment, params string[] arguments)
    {
        var host = Path.Combine(AppContext.BaseDirectory, "RingBrawl.Desktop.dll");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(host);
        if (environment is null && !arguments.Contains("--data-dir"))
        {
            // Never touch the real saved progress of whoever runs the tests.
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(Directory.CreateTempSubdirectory("ringbrawl-test-").FullName);
        }

        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        return Process.Start(start) ?? throw new InvalidOperationException("Could not start the desktop host.");
    }
}
