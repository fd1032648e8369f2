/*
 * Checks when the animation controller leaves a state: on conditions, on triggers, at exit times
 * and through any-state transitions. Tests set parameters on the controller, step the rig in
 * frames of 0.1 s and then ask which state plays. A trigger stays set until a transition takes it
 * or it is reset, and one frame takes at most one transition. Clip is shared with the other
 * animation tests, while PunchDefinition and Apply serve only this class.
 */
using System.Globalization;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Platform.Tests.Animation;

public class TransitionTests
{
    /// <summary>
    /// Seconds per step. With clips of 1 s, a frame is also 0.1 of normalized time.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>
    /// The setting is text for Apply: a bare name sets a trigger, name=value sets a bool or a
    /// float, and an empty string leaves the defaults of false, unset and 0.5.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionKind.IsTrue, "Flag=true", true)]
    [InlineData(AnimatorConditionKind.IsTrue, "", false)]
    [InlineData(AnimatorConditionKind.IsFalse, "", true)] // the default already satisfies it
    [InlineData(AnimatorConditionKind.IsFalse, "Flag=true", false)]
    [InlineData(AnimatorConditionKind.Triggered, "Go", true)]
    [InlineData(AnimatorConditionKind.Triggered, "", false)]
    [InlineData(AnimatorConditionKind.Greater, "Level=0.6", true)]
    [InlineData(AnimatorConditionKind.Greater, "Level=0.5", false)] // strictly greater
    [InlineData(AnimatorConditionKind.Less, "Level=0.4", true)]
    [InlineData(AnimatorConditionKind.Less, "Level=0.5", false)]
    public void A_transition_is_taken_when_its_condition_holds(AnimatorConditionKind kind, string setting, bool taken)
    {
        var definition = AnimationRig.Definition(Clip("Idle"), Clip("Next"));
        definition.AddBool("Flag").AddTrigger("Go").AddFloat("Level", 0.5f);
        var transition = definition.AddTransition("Idle", "Next");
        // The switch is an expression, so its result must go somewhere; the calls matter only for
        // the condition they add to the transition. The last arm stands for Less.
        _ = kind switch
        {
            AnimatorConditionKind.IsTrue => transition.When("Flag", true),
            AnimatorConditionKind.IsFalse => transition.When("Flag", false),
            AnimatorConditionKind.Triggered => transition.WhenTriggered("Go"),
            AnimatorConditionKind.Greater => transition.WhenGreater("Level", 0.5f),
            _ => transition.WhenLess("Level", 0.5f),
        };
        var rig = AnimationRig.Create(definition);

        Apply(rig.Controller, setting);
        rig.Frames(1, Frame);

        Assert.Equal(taken ? "Next" : "Idle", rig.Controller.CurrentStateName);
    }

    [Fact]
    public void A_transition_needs_all_of_its_conditions()
    {
        var definition = AnimationRig.Definition(Clip("Idle"), Clip("Punch"));
        definition.AddTrigger("Attack").AddBool("Ready");
        definition.AddTransition("Idle", "Punch").WhenTriggered("Attack").When("Ready", true);
        var rig = AnimationRig.Create(definition);

        rig.Controller.SetTrigger("Attack");
        // Several frames pass so that a trigger wrongly used up by a half-met transition would
        // show as unset below.
        rig.Frames(3, Frame);
        Assert.True(rig.Controller.IsInState("Idle"));
        Assert.True(rig.Controller.GetBool("Attack")); // not taken, so not consumed

        // The trigger set three frames ago still counts, so raising the flag alone completes the
        // conditions.
        rig.Controller.SetBool("Ready", true);
        rig.Frames(1, Frame);
        Assert.True(rig.Controller.IsInState("Punch"));
        Assert.False(rig.Controller.GetBool("Attack"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_takes_it_and_fires_it_only_once()
    {
        var rig = AnimationRig.Create(PunchDefinition());

        rig.Controller.SetTrigger("Attack");
        rig.Frames(1, Frame);
        Assert.True(rig.Controller.IsInState("Punch"));
        Assert.False(rig.Controller.GetBool("Attack"));

        // The punch has already played 0.1 s, so it reaches its end after about four more frames;
        // the rest leave room for rounding.
        rig.Frames(6, Frame); // the 0.5 s punch ends and returns to idle...
        Assert.True(rig.Controller.IsInState("Idle"));
        // If the trigger were still set, idle would go straight back into the punch within these
        // frames.
        rig.Frames(10, Frame); // ...and stays there
        Assert.True(rig.Controller.IsInState("Idle"));
    }

    [Fact]
    public void A_trigger_no_transition_of_the_playing_state_uses_stays_set_until_one_does()
    {
        var definition = PunchDefinition();
        definition.AddState("Walk", Clip("Walk"));
        definition.AddBool("Moving");
        definition.AddTransition("Idle", "Walk").When("Moving", true);
        definition.AddTransition("Walk", "Idle").When("Moving", false);
        var rig = AnimationRig.Create(definition);
        rig.Controller.SetBool("Moving", true);
        // Walk must be playing before the trigger is set, since only Idle has a transition that
        // uses Attack.
        rig.Frames(1, Frame);

        rig.Controller.SetTrigger("Attack");
        rig.Frames(5, Frame);
        Assert.True(rig.Controller.IsInState("Walk"));
        Assert.True(rig.Controller.GetBool("Attack"));

        rig.Controller.SetBool("Moving", false);
        rig.Frames(1, Frame); // one transition per frame: back to idle first
        Assert.True(rig.Controller.IsInState("Idle"));
        rig.Frames(1, Frame);
        Assert.True(rig.Controller.IsInState("Punch"));
        Assert.False(rig.Controller.GetBool("Attack"));
    }

    [Fact]
    public void A_reset_trigger_no_longer_fires()
    {
        var rig = AnimationRig.Create(PunchDefinition());

        rig.Controller.SetTrigger("Attack");
        rig.Controller.ResetTrigger("Attack");
        rig.Frames(2, Frame);

        Assert.True(rig.Controller.IsInState("Idle"));
    }

    /// <summary>
    /// The clip lasts 1 s, so exit times read as seconds: 0.75 falls in the eighth frame, from 0.7
    /// to 0.8, and 2.25 in the 23rd, from 2.2 to 2.3. The exit times lie half a frame away from a
    /// frame's edge, so rounding in the summed steps cannot move the expected frame.
    /// </summary>
    [Theory]
    [InlineData(false, 0.75f, 8)]
    [InlineData(false, 1.45f, 15)] // a clip that has ended still counts its time on
    [InlineData(true, 0.55f, 6)]
    [InlineData(true, 2.25f, 23)] // above 1: once, after two whole passes
    public void An_exit_time_transition_is_taken_in_the_frame_that_passes_the_exit_time(bool looping, float exitTime, int leavingFrame)
    {
        var definition = AnimationRig.Definition(Clip("A", 1f, looping), Clip("B"));
        definition.AddTransition("A", "B").AtExitTime(exitTime);
        var rig = AnimationRig.Create(definition);

        // Stopping one frame short proves that the transition is not taken early.
        rig.Frames(leavingFrame - 1, Frame);
        Assert.True(rig.Controller.IsInState("A"));
        rig.Frames(1, Frame);
        Assert.True(rig.Controller.IsInState("B"));
    }

    [Fact]
    public void The_state_entered_at_an_exit_time_starts_with_the_rest_of_the_frame()
    {
        var definition = AnimationRig.Definition(Clip("A", 1f), Clip("B", 1f));
        definition.AddTransition("A", "B").AtExitTime(0.75f);
        var rig = AnimationRig.Create(definition);

        rig.Frames(8, Frame); // the eighth frame runs from 0.7 s to 0.8 s: 0.05 s of it belong to B

        // B is 1 s long, so its 0.05 s are also 0.05 in normalized time.
        Assert.Equal(0.05f, rig.Controller.CurrentNormalizedTime, 4);
    }

    [Fact]
    public void A_looping_exit_time_with_a_condition_waits_for_the_next_pass_when_the_condition_came_late()
    {
        var definition = AnimationRig.Definition(Clip("A", 1f, looping: true), Clip("B"));
        definition.AddBool("Flag");
        definition.AddTransition("A", "B").AtExitTime(0.55f).When("Flag", true);
        var rig = AnimationRig.Create(definition);

        rig.Frames(7, Frame); // past 0.55 with the flag down
        rig.Controller.SetBool("Flag", true);
        rig.Frames(7, Frame); // 1.4: the second pass has not reached 0.55 yet
        Assert.True(rig.Controller.IsInState("A"));

        // These frames take the time from 1.4 to 1.6, over 1.55, which is where the second pass
        // meets the exit time.
        rig.Frames(2, Frame);
        Assert.True(rig.Controller.IsInState("B"));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Walk")]
    [InlineData("Punch")]
    public void An_any_state_trigger_transition_leaves_whichever_state_plays(string from)
    {
        var definition = AnimationRig.Definition(Clip("Idle"), Clip("Walk"), Clip("Punch"), Clip("Stagger"));
        definition.AddTrigger("Hit");
        definition.AddAnyStateTransition("Stagger").WhenTriggered("Hit");
        var rig = AnimationRig.Create(definition);
        // Starts the state directly, so no transitions are needed to reach it.
        rig.Controller.Play(from);

        rig.Controller.SetTrigger("Hit");
        rig.Frames(1, Frame);

        Assert.True(rig.Controller.IsInState("Stagger"));
        Assert.False(rig.Controller.GetBool("Hit"));
    }

    /// <summary>
    /// The first hit enters Stagger, and that frame counts for it in full, so five frames without a
    /// restart give 0.5. With a restart in the fifth frame only that frame's 0.1 remains.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)] // keeps playing; the trigger waits
    [InlineData(true, 0.1f)] // starts over
    public void An_any_state_transition_restarts_its_own_target_only_when_allowed(bool allowSelf, float normalizedTimeAfter)
    {
        var definition = AnimationRig.Definition(Clip("Idle"), Clip("Stagger", 1f));
        definition.AddTrigger("Hit");
        definition.AddAnyStateTransition("Stagger").WhenTriggered("Hit").AllowTransitionToSelf(allowSelf);
        var rig = AnimationRig.Create(definition);
        rig.Controller.SetTrigger("Hit");
        rig.Frames(4, Frame);

        rig.Controller.SetTrigger("Hit");
        rig.Frames(1, Frame);

        Assert.True(rig.Controller.IsInState("Stagger"));
        Assert.Equal(normalizedTimeAfter, rig.Controller.CurrentNormalizedTime, 4);
        // A trigger is used up only if the transition is taken, so it stays set where a restart is
        // not allowed.
        Assert.Equal(!allowSelf, rig.Controller.GetBool("Hit"));
    }

    [Fact]
    public void Any_state_transitions_are_checked_before_the_playing_states_own()
    {
        var definition = AnimationRig.Definition(Clip("Idle"), Clip("Own"), Clip("Any"));
        definition.AddTrigger("Go");
        // Both transitions wait for the same trigger, and this one is added first, so the order of
        // adding cannot explain why the any-state one wins.
        definition.AddTransition("Idle", "Own").WhenTriggered("Go");
        definition.AddAnyStateTransition("Any").WhenTriggered("Go");
        var rig = AnimationRig.Create(definition);

        rig.Controller.SetTrigger("Go");
        rig.Frames(1, Frame);

        Assert.True(rig.Controller.IsInState("Any"));
    }

    /// <summary>
    /// The default length of 1 s makes seconds and normalized time the same number, which many
    /// expected values in these tests rely on. Other test classes import this method, so a new
    /// default would change theirs too.
    /// </summary>
    internal static AnimationClip Clip(string name, float length = 1f, bool looping = false) => new(name, length, looping);

    /// <summary>Idle, and a 0.5 s punch on "Attack" that returns to idle at its end.</summary>
    private static AnimatorDefinition PunchDefinition()
    {
        var definition = AnimationRig.Definition(Clip("Idle", 1f, looping: true), Clip("Punch", 0.5f));
        definition.AddTrigger("Attack");
        definition.AddTransition("Idle", "Punch").WhenTriggered("Attack");
        // Exit time is a fraction of the clip, so 1 means after 0.5 s here.
        definition.AddTransition("Punch", "Idle").AtExitTime(1f);
        return definition;
    }

    /// <summary>
    /// Turns a setting from the test data into one controller call, choosing the kind of parameter
    /// by the form of the text.
    /// </summary>
    private static void Apply(AnimationController controller, string setting)
    {
        // Nothing to set: the row tests the parameters' defaults.
        if (setting.Length == 0)
        {
            return;
        }

        var parts = setting.Split('=');
        if (parts.Length == 1)
        {
            controller.SetTrigger(parts[0]);
        }
        else if (bool.TryParse(parts[1], out var flag))
        {
            // Bool is tried first; a number such as 0.6 does not parse as one and falls through to
            // the float.
            controller.SetBool(parts[0], flag);
        }
        else
        {
            // The test data writes a decimal point, which a machine's own culture might read
            // differently.
            controller.SetFloat(parts[0], float.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }
}
