using System.Diagnostics;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>Runs the built desktop host, which the test project references and so finds beside itself.</summary>
internal static class DesktopProcess
{
    // Generous: a cold start on software rendering is slow, and this only guards against a hang.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static string HostPath => Path.Combine(AppContext.BaseDirectory, "RingBrawl.Desktop.dll");

    public static (int ExitCode, string Errors) Run(params string[] arguments)
    {
        var all = new List<string> { HostPath };
        if (!arguments.Contains("--data-dir"))
        {
            // Never touch the real saved progress of whoever runs the tests.
            all.Add("--data-dir");
            all.Add(Directory.CreateTempSubdirectory("ringbrawl-test-").FullName);
        }

        all.AddRange(arguments);
        return RunProgram("dotnet", all);
    }

    /// <summary>Any program, for a test that wraps the host in a script of its own.</summary>
    public static (int ExitCode, string Errors) RunProgram(string program, IEnumerable<string> arguments)
    {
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
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The desktop host did not finish within {Patience.TotalMinutes} minutes.");
        }

        return (process.ExitCode, errors.Result);
    }
}
