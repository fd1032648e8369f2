using RingBrawl.Combat;
using RingBrawl.TestSupport;
using Xunit;

namespace RingBrawl.Tests;

/// <summary>
/// The game's folders form layers: a folder may use another only if that one never uses it back, however
/// long the way round. A new cycle fails here with the types that close it.
/// </summary>
public sealed class FolderCycleTests
{
    [Fact]
    public void No_folder_of_the_game_uses_one_that_uses_it_back()
    {
        var uses = FolderDependencies.Of(typeof(Fighter).Assembly, "RingBrawl");

        Assert.True(FolderDependencies.Cycles(uses).Count == 0, string.Join("\n", FolderDependencies.Cycles(uses).Concat(FolderDependencies.TwoWayCycles(uses))));
    }
}
