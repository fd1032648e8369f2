using RingBrawl.Combat;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Tests.Support;
using RingBrawl.TestSupport;

namespace RingBrawl.Tests.Levels;

/// <summary>The steady frames the crown and the victory add: the crown spinning over the bout, then the menu, badge, confetti and camera.</summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class OutcomeAllocationTests
{
    [Fact]
    public void A_held_crown_and_a_crowned_victory_allocate_nothing_once_under_way()
    {
        // The enemy's special attacks are left out: their launches allocate their tasks, and their own frames are
        // measured in SpecialAttackAllocationTests.
        var level = ArenaLevel.Open(
            new MemoryStore().With("CurrentLevel", 2),
            scene =>
            {
                scene.Find("Player")!.GetComponent<CrownBonusHandler>()!.ThresholdPercentage = 0.25f;
                scene.Find("Enemy")!.GetComponent<EnemyFighter>()!.SpecialAttacks = new List<SpecialAttack>();
            });
        level.StartBout();
        level.Hit(level.Enemy, (level.Enemy.Health / 4) + 1);
        Assert.True(RingBrawl.Startup.GameStates.HaveBonus);

        // Long enough for the combo that the blow began to have fallen away: its counting is not the crown's.
        level.RunFor(8f);
        var crowned = Allocated(level, 120);

        level.Kill(level.Enemy);

        // Past the menu's appearance and the badge's slide; the confetti is still falling and the camera still lowering.
        level.RunFor(4f);
        var aftermath = Allocated(level, 120);

        Assert.Equal((0L, 0L), (crowned, aftermath));
    }

    private static long Allocated(ArenaLevel level, int frames) => Allocations.Least(() => level.Frames(frames / 3));
}
