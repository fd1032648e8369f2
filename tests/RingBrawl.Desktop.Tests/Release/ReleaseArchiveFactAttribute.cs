using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Release;

/// <summary>
/// A test of a made release: it runs when RINGBRAWL_RELEASE_ARCHIVE names a Linux archive of release/make-release
/// (as CI does) and is skipped otherwise, since making one takes a build of its own; a window run also needs
/// xvfb-run.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ReleaseArchiveFactAttribute : FactAttribute
{
    public const string Variable = "RINGBRAWL_RELEASE_ARCHIVE";

    public ReleaseArchiveFactAttribute(bool window = false)
    {
        if (string.IsNullOrEmpty(Archive))
        {
            Skip = $"No release archive: set {Variable} to a ringbrawl-VERSION-linux-x64.tar.gz of release/make-release.";
        }
        else if (window && !MachineTools.IsOnPath("xvfb-run"))
        {
            Skip = "No xvfb-run to give the release's window an X server of its own.";
        }
    }

    public static string? Archive => Environment.GetEnvironmentVariable(Variable);
}
