/*
 * Checks how poses mix while one state fades into another. The tests set a trigger, step the
 * engine in 0.05 s frames through a 0.2 s fade, and read the nodes' local transforms or shown flag
 * from the rig. Each frame therefore adds a quarter to the incoming state's weight, which is where
 * the expected numbers come from.
 */
using System.Numerics;
using RingBrawl.Platform.Animation;
using static RingBrawl.Platform.Tests.Animation.CurveSamplingTests;
using static RingBrawl.Platform.Tests.Animation.TransitionTests;

namespace RingBrawl.Platform.Tests.Animation;

public class CrossFadeTests
{
    private static readonly Quaternion Quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    /// <summary>
    /// After one frame the weight is 0.25: x is 0.25 × 2 = 0.5, yaw is 0.25 × 90 = 22.5 degrees,
    /// and the spine scale is 2 - 0.25 × (2 - 1) = 1.75.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 22.5f, 1.75f)]
    [InlineData(2, 1f, 45f, 1.5f)] // the midpoint
    [InlineData(4, 2f, 90f, 1f)] // the fade is over: the new pose alone
    public void A_cross_fade_blends_the_outgoing_pose_into_the_incoming_one(int frames, float x, float yawDegrees, float spineScale)
    {
        var rig = AnimationRig.Create(GuardToLunge());

        // Set before the first frame, so the fade starts within that frame and its whole 0.05 s
        // counts.
        rig.Controller.SetTrigger("Go");
        rig.Frames(frames, 0.05f);

        Assert.Equal(x, rig.Hips.LocalPosition.X, 4);
        Assert.Equal(yawDegrees, YawDegrees(rig.Hips.LocalRotation), 2);

        // Only the guard scales the spine, so fading away from it returns the spine towards its rest scale.
        Assert.Equal(spineScale, rig.Spine.LocalScale.Y, 4);
        Assert.Equal(frames < 4, rig.Controller.IsInTransition);
    }

    [Fact]
    public void A_transition_during_a_fade_continues_from_the_blend_reached_so_far()
    {
        var definition = GuardToLunge();
        definition.AddState("Duck", Clip("Duck").Position("Hips", (0f, new Vector3(0f, 0f, 4f))));
        definition.AddTrigger("Down");
        // Leaves from any state, so it can interrupt the Guard to Lunge fade before that has
        // finished.
        definition.AddAnyStateTransition("Duck").WhenTriggered("Down").WithFade(0.2f);
        var rig = AnimationRig.Create(definition);
        rig.Controller.SetTrigger("Go");
        rig.Frames(2, 0.05f); // hips half-way to the lunge: x = 1

        rig.Controller.SetTrigger("Down");
        rig.Frames(2, 0.05f);

        // The target already counts as the current state although its fade is only half done.
        Assert.True(rig.Controller.IsInState("Duck"));
        // The second fade starts from the blended x of 1 and is half-way to Duck's 0, giving 0.5;
        // starting from the full lunge pose would give 1. Z is half-way from 0 to 4.
        Assert.Equal(0.5f, rig.Hips.LocalPosition.X, 4);
        Assert.Equal(2f, rig.Hips.LocalPosition.Z, 4);
    }

    [Fact]
    public void Shown_flips_at_the_middle_of_a_fade_rather_than_at_its_start()
    {
        var definition = AnimationRig.Definition(Clip("Gloved").Shown("Hips/Spine/Chest/Glove", (0f, true)), Clip("Bare").Shown("Hips/Spine/Chest/Glove", (0f, false)));
        definition.AddTrigger("Go");
        definition.AddTransition("Gloved", "Bare").WhenTriggered("Go").WithFade(0.2f);
        var rig = AnimationRig.Create(definition);

        rig.Controller.SetTrigger("Go");
        // At weight 0.25 the outgoing state still decides the flag; the next frame reaches 0.5,
        // where the incoming one takes over.
        rig.Frames(1, 0.05f);
        Assert.True(rig.Glove.SceneObject.IsShownSelf);
        rig.Frames(1, 0.05f);
        Assert.False(rig.Glove.SceneObject.IsShownSelf);
    }

    /// <summary>Guard: hips at the origin facing ahead, spine stretched. Lunge: hips 2 m right, turned a quarter.</summary>
    private static AnimatorDefinition GuardToLunge()
    {
        var guard = Clip("Guard", 1f, looping: true)
            .Position("Hips", (0f, Vector3.Zero))
            .Rotation("Hips", (0f, Quaternion.Identity))
            .Scale("Hips/Spine", (0f, new Vector3(2f))); // the spine's rest scale is 1
        var lunge = Clip("Lunge", 1f, looping: true)
            .Position("Hips", (0f, new Vector3(2f, 0f, 0f)))
            .Rotation("Hips", (0f, Quarter));
        // Guard comes first and so is the default state the rig starts in.
        var definition = AnimationRig.Definition(guard, lunge);
        definition.AddTrigger("Go");
        definition.AddTransition("Guard", "Lunge").WhenTriggered("Go").WithFade(0.2f);
        return definition;
    }
}
