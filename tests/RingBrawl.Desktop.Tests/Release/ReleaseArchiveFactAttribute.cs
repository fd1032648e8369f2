using RingBrawl.TestSupport;

namespace RingBrawl.Desktop.Tests.Release;

/// <summary>
/// A test of a made release: it runs when RINGBRAWL_RELEASE_ARCHIVE names a Linux archive of release/make-release
/// (as CI does) and is skipped otherwise, since making one takes a build of its own.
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
        else if (window && !DisplayFactAttribute.HasDisplay)
        {
            Skip = DisplayFactAttribute.NoDisplay;
        }
    }

    public static string? Archive => Environment.GetEnvironmentVariable(Variable);
}
