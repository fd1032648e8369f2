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
        var uses = FolderDependencies.Of(typeof(Engine).Assembly, "RingBrawl.Platform");

        Assert.True(FolderDependencies.Cycles(uses).Count == 0, string.Join("\n", FolderDependencies.Cycles(uses).Concat(FolderDependencies.TwoWayCycles(uses))));
    }
}
