using System.Diagnostics;
using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Window;

/// <summary>
/// Faults of the operating system injected into the host with strace: a system call on one file fails with the
/// error given, from its nth call on, as a full or failing disk makes it fail.
/// </summary>
internal static class FaultInjection
{
    private static readonly Lazy<string?> Unavailable = new(FindWhyUnavailable);

    /// <summary>Null where strace can trace a program here, else the reason to skip.</summary>
    public static string? SkipReason => Unavailable.Value;

    /// <summary>
    /// The words that run a program with <paramref name="injection"/> (strace's own form, such as
    /// "pwrite64:error=ENOSPC:when=3+") applied to the system calls on <paramref name="path"/> only.
    /// </summary>
    public static string[] On(string path, string injection) =>
    [
        "strace", "-f", "-qq", "--seccomp-bpf", "-o", "/dev/null", "-P", path,
        "-e", "trace=pwrite64,fsync,fdatasync", "-e", $"inject={injection}",
    ];

    private static string? FindWhyUnavailable()
    {
        if (MachineTools.SkipReason(["strace"]) is { } missing)
        {
            return missing;
        }

        // A container may forbid tracing altogether.
        var start = new ProcessStartInfo("strace", ["-qq", "-o", "/dev/null", "true"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var probe = Process.Start(start)!;
        var errors = probe.StandardError.ReadToEnd();
        if (!probe.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            probe.Kill();
            return "strace did not answer.";
        }

        return probe.ExitCode == 0 ? null : $"strace cannot trace here: {errors.Trim()}";
    }
}
