/*
 * Checks when clip events reach the components of an animated object as playback time moves on. A
 * test builds a definition from clips, lets AnimationRig.Create load it into a scene with one
 * fighter, advances the engine with rig.Frames and then reads the log kept by EventRecorder. Frame
 * lengths are picked by hand, and the rig raises the frame limit to 30 s, so one frame can cross
 * events, loop ends and exit times. The clips are 1 s long, so seconds and normalized time are the
 * same number throughout.
 */
using RingBrawl.Platform.Animation;
using static RingBrawl.Platform.Tests.Animation.TransitionTests;

namespace RingBrawl.Platform.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// Columns are event time, looping, frame lengths and expected count. For the wrapping row at
    /// 0.95 s the frames end at 0.9, 1.1 and 2.0 s, so the passes are 0.95 and 1.95. The single 3.5
    /// s frame passes 0.25, 1.25, 2.25 and 3.25.
    /// </summary>
    public static TheoryData<float, bool, float[], int> Passes => new()
    {
        { 0.25f, false, Repeat(60, 1f / 60f), 1 }, // small frames pass it once
        { 0.25f, false, [0.25f, 0.25f, 0.25f], 1 }, // a frame that ends exactly on it, then one that starts there
        { 0.25f, false, [0.9f], 1 }, // one frame jumps over it
        { 0.25f, false, [0.9f, 5f], 1 }, // a clip that has ended does not pass it again
        { 1f, false, [0.6f, 0.6f, 0.6f], 1 }, // at the very end of a clip that stops there
        { 0f, false, [0.1f, 0.1f], 1 }, // at the very start
        { 0.25f, true, Repeat(150, 1f / 60f), 3 }, // 2.5 s of a 1 s loop
        { 0.25f, true, [0.9f, 0.5f], 2 }, // the second frame jumps over the loop's end and the event behind it
        { 0.95f, true, [0.9f, 0.2f, 0.9f], 2 }, // just before the loop's end, passed by frames that wrap
        { 0f, true, Repeat(130, 1f / 60f), 3 }, // at the loop's seam: 0 s, 1 s and 2 s
        { 0.25f, true, [3.5f], 4 }, // several loops in one frame
        { 0.25f, true, [20f], AnimationController.MaxLoopPassesPerFrame }, // a stalled frame is capped
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void An_event_fires_exactly_once_each_time_playback_passes_it(float eventTime, bool looping, float[] frames, int expected)
    {
        // One state and no transitions, so nothing but the clip's own time decides how often the
        // event is passed.
        var rig = AnimationRig.Create(AnimationRig.Definition(Clip("Jab", 1f, looping).Event(eventTime, "Hit")));

        rig.Frames(frames);

        Assert.Equal(expected, rig.Events.Count("Hit"));
    }

    [Fact]
    public void No_events_fire_while_the_controller_is_disabled_and_it_resumes_where_it_was()
    {
        var rig = AnimationRig.Create(AnimationRig.Definition(Clip("Jab", 1f).Event(0.25f, "Hit")));
        // The int argument selects the count overload: two frames of 0.1 s. Written as 2f it would
        // bind to the params overload and run a 2 s frame first. Playback now stands at 0.2 s,
        // just short of the event.
        rig.Frames(2, 0.1f);

        rig.Controller.Enabled = false;
        // Half a second would carry the clip well past 0.25 s if time still ran while disabled.
        rig.Frames(5, 0.1f);
        Assert.Equal(0, rig.Events.Count("Hit"));

        rig.Controller.Enabled = true;
        // Moves from 0.2 to 0.3 s and so passes the event. The 0.5 s spent disabled is not caught
        // up, or the time below would be 0.8.
        rig.Frames(1, 0.1f);
        Assert.Equal(1, rig.Events.Count("Hit"));
        Assert.Equal(0.3f, rig.Controller.CurrentNormalizedTime, 4);
    }

    /// <summary>
    /// Either factor at zero stops playback, and a negative controller speed holds the clip at 0
    /// instead of running it backwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    public void No_events_fire_and_time_stands_while_the_speed_is_zero(float controllerSpeed, float stateModifier)
    {
        var definition = new AnimatorDefinition();
        definition.AddFloat("IdleSpeedModifier", 1f);
        // The event at 0 s makes the check stricter: a clip that stands still at its start must
        // not fire even the event lying there.
        definition.AddState("Jab", Clip("Jab", 1f, looping: true).Event(0f, "Start").Event(0.25f, "Hit")).WithSpeed(1f, "IdleSpeedModifier");
        var rig = AnimationRig.Create(definition);
        rig.Controller.Speed = controllerSpeed;
        rig.Controller.SetFloat("IdleSpeedModifier", stateModifier);

        rig.Frames(20, 0.1f);

        Assert.Empty(rig.Events.Log);
        Assert.Equal(0f, rig.Controller.CurrentNormalizedTime);
    }

    [Fact]
    public void Events_call_private_operations_on_every_component_of_the_object_and_its_base_classes()
    {
        var rig = AnimationRig.Create(
            AnimationRig.Definition(Clip("Jab", 1f).Event(0.1f, "FromBase").Event(0.2f, "Hit").Event(0.3f, "Nobody")),
            fighter => fighter.AddComponent<EventRecorder>());
        // Create adds its own recorder before it runs the callback, so the one added here has
        // index 1.
        var second = (EventRecorder)rig.Fighter.GetComponentAt(1);

        // Passes all three events in one frame. No component has an operation called "Nobody", and
        // that event must go by without an exception.
        rig.Frames(1, 0.5f);

        Assert.Equal(["FromBase", "Hit"], rig.Events.Log);
        Assert.Equal(["FromBase", "Hit"], second.Log);
        Assert.True(rig.Controller.HasEventReceiver("Hit"));
        Assert.False(rig.Controller.HasEventReceiver("Nobody"));
    }

    [Fact]
    public void An_event_that_passes_its_clip_hands_it_to_the_operation_that_takes_one()
    {
        // "Charge" exists only with a clip parameter, while "Either" has both overloads, so
        // passClip alone decides which of the two is called.
        var clip = Clip("ChargeClip", 1f).Event(0.1f, "Charge", passClip: true).Event(0.2f, "Either", passClip: true).Event(0.3f, "Either");
        var rig = AnimationRig.Create(AnimationRig.Definition(clip));

        rig.Frames(1, 0.5f);

        Assert.Equal(["Charge(ChargeClip)", "Either(ChargeClip)", "Either()"], rig.Events.Log);
    }

    [Fact]
    public void The_events_of_a_state_that_is_fading_out_do_not_fire()
    {
        var definition = AnimationRig.Definition(Clip("Idle", 1f, looping: true).Event(0.5f, "Hit"), Clip("Walk", 1f, looping: true));
        definition.AddTrigger("Move");
        definition.AddTransition("Idle", "Walk").WhenTriggered("Move").WithFade(0.5f);
        var rig = AnimationRig.Create(definition);
        rig.Frames(3, 0.1f);

        rig.Controller.SetTrigger("Move");
        // Idle runs from 0.3 to 0.7 s and passes its event at 0.5. The four frames last 0.4 s,
        // less than the 0.5 s fade, so the fade is still under way when the log is read.
        rig.Frames(4, 0.1f); // the fading idle passes 0.5 s meanwhile

        Assert.True(rig.Controller.IsInTransition);
        Assert.Equal(0, rig.Events.Count("Hit"));
    }

    [Fact]
    public void In_a_frame_that_crosses_an_exit_time_the_old_states_events_come_before_the_new_states()
    {
        var definition = AnimationRig.Definition(Clip("A", 1f).Event(0.9f, "End").Event(0.99f, "Hit"), Clip("B", 1f).Event(0f, "Start"));
        definition.AddTransition("A", "B").AtExitTime(0.95f);
        var rig = AnimationRig.Create(definition);

        // A uses up 0.95 s of the frame and B gets the remaining 0.25 s, which also passes B's
        // event at 0 s.
        rig.Frames(1, 1.2f);

        Assert.Equal(["End", "Start"], rig.Events.Log); // "Hit" lies after the exit point
        Assert.Equal(0.25f, rig.Controller.CurrentNormalizedTime, 4);
    }

    [Fact]
    public void An_event_that_hides_the_fighter_stops_the_rest_of_that_frames_events()
    {
        var rig = AnimationRig.Create(
            AnimationRig.Definition(Clip("Jab", 1f).Event(0.1f, "Vanish").Event(0.2f, "Hit")),
            fighter => fighter.AddComponent<Vanisher>());

        // Long enough to pass both events, so only the hiding done by the first can hold back the
        // second.
        rig.Frames(1, 0.5f);
        rig.Fighter.SetShown(true);
        // Runs once more after the fighter is shown again, so that a skipped event delivered late
        // would be caught too.
        rig.Frames(1, 0.1f);

        Assert.Equal(0, rig.Events.Count("Hit"));
    }

    /// <summary>
    /// Builds the many equal frames of a table row as one array, since the rows carry frame lengths
    /// rather than a count: 150 frames of 1/60 s make 2.5 s.
    /// </summary>
    private static float[] Repeat(int count, float frameTime) => Enumerable.Repeat(frameTime, count).ToArray();
}
