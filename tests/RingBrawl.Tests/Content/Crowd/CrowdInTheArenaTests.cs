using RingBrawl.Content.Crowd;
using RingBrawl.Crowd;
using RingBrawl.Platform.Scenes;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Content.Crowd;

/// <summary>The arena's crowd heard the real end of a bout: its shares, its rushers and its calm while the bout is held.</summary>
public sealed class CrowdInTheArenaTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_a_bout_splits_the_crowd_by_its_fan_balance_and_only_a_victory_sends_the_rushers_in(bool victory)
    {
        var level = ArenaLevel.Open(new MemoryStore());
        level.StartBout();
        var crowd = level.Engine.FindFirstActive<SpectatorsController>()!;
        var spectators = crowd.Spectators;
        var fans = crowd.FanBalance;

        level.Kill(victory ? level.Enemy : level.Player);
        level.RunFor(2.2f);

        var rushing = spectators.Count(s => s.CurrentAnimState == CrowdReactions.Rush);
        var positive = spectators.Count(s => CrowdReactions.Positive().Any(state => state.Name == s.CurrentAnimState));
        var negative = spectators.Count(s => CrowdReactions.Negative().Any(state => state.Name == s.CurrentAnimState));
        var rushers = spectators.Count(s => s.WillRush);
        Assert.Equal(victory ? rushers : 0, rushing);
        Assert.Equal(spectators.Count, rushing + positive + negative);

        // The rushers come out of either share on a victory; otherwise the winner's fans are exactly their share.
        var winnersFans = (int)(spectators.Count * (victory ? fans : 1f - fans));
        if (victory)
        {
            Assert.InRange(positive, winnersFans - rushers, winnersFans);
        }
        else
        {
            Assert.Equal(winnersFans, positive);
        }
    }

    [Fact]
    public void A_pause_holds_the_crowds_periodic_changes()
    {
        var level = ArenaLevel.Open(new MemoryStore());
        level.StartBout();
        var spectators = level.Engine.FindFirstActive<SpectatorsController>()!.Spectators;
        level.Tap(level.Outcome.PauseButton!.SceneObject);

        // The changes asked for before the pause still come; after them, none is asked for.
        level.RunFor(3f);
        var changing = 0;
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            level.Frames(1);
            changing += spectators.Count(spectator => spectator.IsChanging);
        }

        Assert.Equal(0, changing);
    }
}
