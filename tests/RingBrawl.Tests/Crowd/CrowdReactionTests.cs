/*
 * Checks how a whole crowd picks and times its reactions, driving a real engine through CrowdScene
 * in frames of 0.05 s. A test builds a scene from a seed, steps it, and reads the spectators'
 * animator parameters back. Tests of the match's end go through End, which lets the opening
 * reactions finish before it raises victory or defeat on the current hub. CrowdScene.Create
 * switches the controls off, so the periodic changes wait until a test clears
 * GameStates.DisableControls. That flag and the hub instance are static, so a scene must be
 * created before either is used.
 */
using RingBrawl.Crowd;
using RingBrawl.Events;
using RingBrawl.Platform.Scenes;
using RingBrawl.Startup;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.Crowd;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// CombatEventsManagerTests carries the same name and measures allocations too.
/// </summary>
[Collection(MeasuredAloneCollection.Name)]
public sealed class CrowdReactionTests
{
    /// <summary>
    /// The positive share is the fan balance on a victory and the remainder on a defeat, cut down
    /// to a whole number. With ten spectators and 0.25, a victory gives 2.5 and so 2, a defeat 7.5
    /// and so 7.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 0)]
    [InlineData(0f, false, 10)]
    [InlineData(0.25f, true, 2)]
    [InlineData(0.25f, false, 7)]
    [InlineData(0.5f, true, 5)]
    [InlineData(0.5f, false, 5)]
    [InlineData(1f, true, 10)]
    [InlineData(1f, false, 0)]
    public void The_fan_balance_sets_how_many_react_positively_at_the_end_and_the_rest_react_negatively(float fanBalance, bool victory, int positive)
    {
        foreach (var seed in (int[])[1, 2, 3])
        {
            var crowd = CrowdScene.Create(10, seed, fanBalance);
            Assert.Equal(10, crowd.Spectators.Count);

            End(crowd, victory);
            // 42 frames, longer than the scene's MaxTransitionDelay of 1.5 s, so that no reaction
            // is still pending when the counts are taken.
            crowd.Run(2.1f);

            Assert.Equal(positive, crowd.CountShowing(CrowdScene.Positive));
            Assert.Equal(10 - positive, crowd.CountShowing(CrowdScene.Negative));
            // The two counts could add up to ten with one spectator in both groups, so each must
            // also show exactly one parameter.
            Assert.All(crowd.Spectators, spectator => Assert.Single(CrowdScene.Showing(spectator)));
        }
    }

    [Fact]
    public void Which_spectators_cheer_is_drawn_by_chance_and_the_same_seed_draws_the_same()
    {
        string Cheering(int seed)
        {
            var crowd = CrowdScene.Create(10, seed);
            End(crowd, victory: true);
            crowd.Run(2.1f);
            return string.Concat(crowd.Spectators.Select(s => CrowdScene.Positive.Contains(s.CurrentAnimState) ? '+' : '-'));
        }

        Assert.Equal(Cheering(4), Cheering(4));
        // Seeds 5 to 10 are tried. Two seeds may draw the same pattern by chance, so the test
        // fails only when all six agree.
        Assert.True(Enumerable.Range(5, 6).Select(Cheering).Distinct().Count() > 1, "every seed cheered with the same spectators");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void On_a_victory_every_rusher_rushes_within_a_second_and_nobody_else_does(float fanBalance)
    {
        var crowd = CrowdScene.Create(10, seed: 9, fanBalance, rushers: [0, 4, 9]);

        End(crowd, victory: true);
        crowd.Run(1.05f);

        // The true entries stand at places 0, 4 and 9. SequenceEqual wants the rush to be the sole
        // parameter, so a rusher who still shows an opening or cheering reaction counts as false.
        Assert.Equal([true, false, false, false, true, false, false, false, false, true],
            crowd.Spectators.Select(s => CrowdScene.Showing(s).SequenceEqual([SpectatorsController.RushState])));
    }

    [Fact]
    public void On_a_defeat_rushers_react_like_everyone_else()
    {
        var crowd = CrowdScene.Create(10, seed: 9, rushers: [0, 4, 9]);

        End(crowd, victory: false);
        crowd.Run(2.1f);

        Assert.Equal(0, crowd.CountShowing([SpectatorsController.RushState]));
        // The default balance of 0.5 splits all ten evenly, the three rushers included.
        Assert.Equal(5, crowd.CountShowing(CrowdScene.Positive));
        Assert.Equal(5, crowd.CountShowing(CrowdScene.Negative));
    }

    [Fact]
    public void Each_spectator_first_changes_after_its_own_delay_within_the_first_second()
    {
        var crowd = CrowdScene.Create(12, seed: 21);
        Assert.All(crowd.Spectators, spectator => Assert.Equal("", spectator.CurrentAnimState));

        var firstChange = new float?[12];
        for (var frame = 1; frame <= 30; frame++)
        {
            crowd.Engine.Frame(CrowdScene.Frame);
            for (var i = 0; i < 12; i++)
            {
                // The null check keeps the first change; without it, later frames would overwrite
                // the time.
                if (firstChange[i] is null && crowd.Spectators[i].CurrentAnimState.Length > 0)
                {
                    firstChange[i] = frame * CrowdScene.Frame;
                }
            }
        }

        // A spectator that never changed turns into NaN, which lies outside the range and fails.
        // The upper bound has one frame to spare, because a delay that ends at 1 s may only be
        // noticed in the frame after it.
        Assert.All(firstChange, time => Assert.InRange(time ?? float.NaN, CrowdScene.Frame, 1f + CrowdScene.Frame));
        Assert.True(firstChange.Distinct().Count() >= 6, $"the crowd moved nearly in step: {string.Join(", ", firstChange)}");
        Assert.All(crowd.Spectators, spectator => Assert.Contains(spectator.CurrentAnimState, CrowdScene.Neutral));
    }

    [Fact]
    public void The_periodic_change_waits_while_the_controls_are_disabled_and_comes_in_the_first_frame_of_the_bout()
    {
        var crowd = CrowdScene.Create(8, seed: 5);
        // Longer than the 3 s between changes, so a periodic change is overdue by now and only the
        // disabled controls hold it back.
        crowd.Run(5f);
        Assert.All(crowd.Spectators, spectator => Assert.False(spectator.IsChanging));

        GameStates.DisableControls = false;
        crowd.Engine.Frame(CrowdScene.Frame);
        // The shortest delay is 0.5 s, so after a single frame all of them are still waiting for
        // their new reaction.
        Assert.All(crowd.Spectators, spectator => Assert.True(spectator.IsChanging));

        // The next change is due 3 s after this one; a pause in between holds it.
        crowd.Run(1.6f);
        GameStates.DisableControls = true;
        crowd.Run(4f);
        Assert.All(crowd.Spectators, spectator => Assert.False(spectator.IsChanging));
        GameStates.DisableControls = false;
        crowd.Engine.Frame(CrowdScene.Frame);
        // About 5.65 s have passed since the last change began, so the one due at 3 s comes at
        // once. Had it fired during the pause, the next would be due only at 6 s; had the wait
        // stood still in the pause, only 1.65 s would have counted. Either way nobody would be
        // changing here.
        Assert.All(crowd.Spectators, spectator => Assert.True(spectator.IsChanging));
    }

    [Fact]
    public void The_crowds_frames_allocate_nothing_once_warmed_up_reaction_changes_included()
    {
        var crowd = CrowdScene.Create(20, seed: 8);
        GameStates.DisableControls = false;
        // The warm-up covers more than one periodic change, so that first-time work is done before
        // the measurement. The 10 s measured below hold at least three more.
        crowd.Run(8f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        crowd.Run(10f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_pick_lists_hold_each_name_as_often_as_its_chance_and_leave_out_the_rest()
    {
        var crowd = CrowdScene.Create(2, seed: 3, setUp: controller => controller.Tuned(c => c.NeutralStates = new List<AnimState> { new("Calm", 3), new("Chat", 1), new("Snooze", 0), new("Heckle", -2) }));

        var picks = crowd.Controller.NeutralReactTransitions;

        // Sorted first, since only the number of copies matters: weight 3 gives three entries,
        // weight 1 gives one, and zero or negative weights give none.
        Assert.Equal(["Calm", "Calm", "Calm", "Chat"], picks.Order());
    }

    [Fact]
    public void An_empty_list_gives_no_reaction_instead_of_stopping_the_game()
    {
        var crowd = CrowdScene.Create(4, seed: 3, setUp: controller => controller.Tuned(c => c.PositiveStates = new List<AnimState>()));

        End(crowd, victory: true);
        crowd.Run(2.1f);

        Assert.Equal(2, crowd.CountShowing(CrowdScene.Negative));
        // With four spectators and a balance of 0.5, two fall to the empty positive list. They
        // must show nothing at all, so their opening reaction has to be cleared as well.
        Assert.Equal(2, crowd.Spectators.Count(s => CrowdScene.Showing(s).Length == 0));
    }

    /// <summary>
    /// Raises the end on the static hub instance, which belongs to the scene loaded last, so call
    /// it on the crowd created most recently.
    /// </summary>
    private static void End(CrowdScene crowd, bool victory)
    {
        // Let the opening reactions settle first, so that only the end's show.
        crowd.Run(1.1f);
        if (victory)
        {
            StatesEventsManager.Instance.ToActivateVictory();
        }
        else
        {
            StatesEventsManager.Instance.ToActivateDefeat();
        }
    }
}
