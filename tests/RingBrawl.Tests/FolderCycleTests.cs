using RingBrawl.Combat;
using RingBrawl.TestSupport;
using Xunit;

namespace RingBrawl.Tests;

/// <summary>
/// The game's folders form layers: a folder may use another only if that one never uses it back, however
/// long the way round. A new cycle fails here with the types that close it.
/// </summary>
/// <remarks>
/// From the bottom: Startup (settings, flags, the start-up phases); Events (the hubs, and the small
/// interfaces that cross them: a fighter as <c>ICombatant</c>, its health as <c>IHealthValue</c>, a special
/// attack as <c>IAttackArea</c>); Combat (the fighters and the referee, with the interfaces through which they
/// hold what stands above: <c>ISpecialAttack</c>, <c>IRagdoll</c>, <c>IHealthDisplay</c>); then the subsystems
/// that drive or watch combat: Control, Ragdoll, Audio, Crowd and Scenery, SpecialAttacks above Control (the
/// pull steers the player), Hud above Audio (buttons click); Match above them all, and Content on top.
/// </remarks>
public sealed class FolderCycleTests
{
    [Fact]
    public void No_folder_of_the_game_uses_one_that_uses_it_back()
    {
        var report = FolderDependencies.CycleReport(typeof(Fighter).Assembly, "RingBrawl");

        Assert.True(report.Count == 0, string.Join("\n", report));
    }
}
