using RingBrawl.Platform;
using RingBrawl.TestSupport;
using Xunit;

namespace RingBrawl.Platform.Tests;

/// <summary>The platform's folders form layers too: none uses a folder that uses it back.</summary>
public sealed class FolderCycleTests
{
    [Fact]
    public void No_folder_of_the_platform_uses_one_that_uses_it_back()
    {
        var report = FolderDependencies.CycleReport(typeof(Engine).Assembly, "RingBrawl.Platform");

        Assert.True(report.Count == 0, string.Join("\n", report));
    }
}
