/*
 * Checks what Controller.Rebind resets, what it looks up afresh and what it keeps. Each test plays
 * a few frames, disturbs the rig or its parameters, calls Rebind and compares the outcome. State,
 * fade and clip time start over, and bones and event receivers are searched for again. Parameter
 * values and the rest values of bones found again survive.
 */
using System.Numerics;
using RingBrawl.Platform.Animation;
using static RingBrawl.Platform.Tests.Animation.TransitionTests;

namespace RingBrawl.Platform.Tests.Animation;

public class RebindTests
{
    [Fact]
    public void Rebinding_returns_to_the_default_state_at_its_start_and_keeps_the_parameters()
    {
        var definition = AnimationRig.Definition(Clip("Idle", 1f, looping: true), Clip("Tired", 1f, looping: true));
        definition.AddBool("IsTired").AddFloat("IdleSpeedModifier", 1f);
        definition.AddTransition("Idle", "Tired").When("IsTired", true).WithFade(0.5f);
        var rig = AnimationRig.Create(definition);
        rig.Controller.SetBool("IsTired", true);
        rig.Controller.SetFloat("IdleSpeedModifier", 0.7f);
        // Only 0.2 s at most of the 0.5 s fade has run, so Rebind is called in the middle of a
        // transition and has to end it.
        rig.Frames(2, 0.1f);

        rig.Controller.Rebind();

        Assert.True(rig.Controller.IsInState("Idle"));
        Assert.False(rig.Controller.IsInTransition);
        Assert.Equal(0f, rig.Controller.CurrentNormalizedTime);
        Assert.True(rig.Controller.GetBool("IsTired"));
        Assert.Equal(0.7f, rig.Controller.GetFloat("IdleSpeedModifier"));
    }

    [Fact]
    public void Rebinding_finds_bones_and_event_receivers_that_were_replaced()
    {
        var clip = Clip("Sway", 1f, looping: true).Position("Hips/Spine", (0f, new Vector3(0f, 0.5f, 0f))).Event(0.5f, "Hit");
        var rig = AnimationRig.Create(AnimationRig.Definition(clip));
        rig.Frames(1, 0.1f);
        rig.Spine.SceneObject.Destroy();
        var newSpine = rig.Hips.SceneObject.CreateChild("Spine").Node;
        var newRecorder = rig.Fighter.AddComponent<EventRecorder>();

        // Six frames in all bring the clip to 0.6 s, past the event at 0.5 s, so the old recorder
        // has logged its hit.
        rig.Frames(5, 0.1f); // still bound to the old spine, and the new recorder is not known yet
        Assert.Equal(Vector3.Zero, newSpine.LocalPosition);
        Assert.Empty(newRecorder.Log);
        Assert.Equal(["Hit"], rig.Events.Log);

        rig.Controller.Rebind();
        // Rebind put the clip back to its start, so it takes six new frames, not one, to pass the
        // event again.
        rig.Frames(6, 0.1f);

        Assert.Equal(0.5f, newSpine.LocalPosition.Y, 5);
        Assert.Equal(["Hit"], newRecorder.Log);
    }

    [Fact]
    public void Rebinding_a_bone_found_again_keeps_the_rest_value_it_had_before_the_ragdoll_moved_it()
    {
        // Idle is the default state and has no spine curve of its own, so after the rebind the
        // spine is written with its rest value.
        var definition = AnimationRig.Definition(Clip("Idle"), Clip("Lean").Position("Hips/Spine", (0f, new Vector3(0f, 0.5f, 0f))));
        var rig = AnimationRig.Create(definition);
        rig.Frames(1, 0.1f);
        rig.Spine.LocalPosition = new Vector3(3f, 3f, 3f); // thrown about while the controller was off

        rig.Controller.Rebind();
        rig.Frames(1, 0.1f);

        // Had Rebind taken the rest value from the bone as it stood, the spine would stay at (3,
        // 3, 3).
        Assert.Equal(new Vector3(0f, 0.2f, 0f), rig.Spine.LocalPosition);
    }
}
