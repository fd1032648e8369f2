/*
 * Checks how a playing clip's curves reach the bones and properties of a small fighter rig. The
 * tests build clips fluently, wrap them in a definition, let AnimationRig.Create build the fighter
 * and step it with Frames before reading transforms or the controller's UnresolvedBindings. Clip
 * comes from TransitionTests through the static using. Curves address their target by a path below
 * the fighter, where an empty path means the fighter itself.
 */
using System.Numerics;
using RingBrawl.Platform.Animation;
using static RingBrawl.Platform.Tests.Animation.TransitionTests;

namespace RingBrawl.Platform.Tests.Animation;

public class PosingTests
{
    [Fact]
    public void The_pose_is_written_in_step_five_so_after_animation_callbacks_see_it_and_may_override_it()
    {
        // The hips slide two units in one second, so frames of 0.25 s put X at 0.5 and then 1.
        var clip = Clip("Slide", 1f).Position("Hips", (0f, Vector3.Zero), (1f, new Vector3(2f, 0f, 0f)));
        var rig = AnimationRig.Create(AnimationRig.Definition(clip), fighter => fighter.AddComponent<PoseObserver>());
        var observer = rig.Fighter.GetComponent<PoseObserver>()!;

        rig.Frames(2, 0.25f);

        // During the first frame the observer still sees the hips' rest position, because the pose
        // is not written yet. During the second it sees its own override from the frame before,
        // which shows that nothing resets the bone in between.
        Assert.Equal([new Vector3(0f, 1f, 0f), PoseObserver.Override], observer.SeenInFrame);
        Assert.Equal([new Vector3(0.5f, 0f, 0f), new Vector3(1f, 0f, 0f)], observer.SeenAfterAnimation);
        Assert.Equal(PoseObserver.Override, rig.Hips.LocalPosition);
    }

    [Fact]
    public void Bones_follow_position_rotation_scale_and_shown_curves_at_any_depth()
    {
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        var clip = Clip("Wave", 1f)
            .Position("", (0f, Vector3.Zero), (1f, new Vector3(0f, 0f, 4f)))
            .Rotation("Hips/Spine", (0f, Quaternion.Identity), (1f, turned))
            .Scale("Hips", (0f, Vector3.One), (1f, new Vector3(3f)))
            .Shown("Hips/Spine/Chest/Glove", (0f, true), (0.5f, false));
        var rig = AnimationRig.Create(AnimationRig.Definition(clip));

        rig.Frames(1, 0.4f);
        Assert.True(rig.Glove.SceneObject.IsShownSelf);

        // The clip is now at 0.6 s, so Z is 0.6 * 4 = 2.4 and the scale is 1 + 0.6 * 2 = 2.2. The
        // glove's curve steps at 0.5 s rather than blending, so it was shown at 0.4 s and is
        // hidden now.
        rig.Frames(1, 0.2f);
        Assert.Equal(2.4f, rig.Fighter.Node.LocalPosition.Z, 4);
        Assert.Equal(Quaternion.Slerp(Quaternion.Identity, turned, 0.6f).X, rig.Spine.LocalRotation.X, 4);
        Assert.Equal(2.2f, rig.Hips.LocalScale.X, 4);
        Assert.False(rig.Glove.SceneObject.IsShownSelf);
        Assert.Empty(rig.Controller.UnresolvedBindings);
    }

    [Fact]
    public void A_property_the_playing_clip_leaves_alone_returns_to_its_rest_value()
    {
        var definition = AnimationRig.Definition(
            Clip("Raise").Position("Hips/Spine", (0f, new Vector3(0f, 0.5f, 0f))),
            Clip("Rest").Position("Hips", (0f, new Vector3(0f, 1f, 0f))));
        definition.AddTrigger("Go");
        definition.AddTransition("Raise", "Rest").WhenTriggered("Go");
        var rig = AnimationRig.Create(definition);
        rig.Frames(1, 0.1f);
        Assert.Equal(0.5f, rig.Spine.LocalPosition.Y, 5);

        rig.Controller.SetTrigger("Go");
        rig.Frames(1, 0.1f);

        // The second clip has no curve for the spine, so 0.2 can only be the rest height, not the
        // 0.5 the first clip left there.
        Assert.Equal(0.2f, rig.Spine.LocalPosition.Y, 5);
    }

    [Fact]
    public void A_custom_property_is_driven_through_the_component_that_exposes_it()
    {
        var clip = Clip("FadeIn", 1f).FloatProperty("", "Alpha", (0f, 0f), (1f, 1f)).FloatProperty("", "Tint", (0f, 0f));
        var rig = AnimationRig.Create(AnimationRig.Definition(clip), fighter => fighter.AddComponent<FadingPanel>());

        rig.Frames(1, 0.25f);

        Assert.Equal(0.25f, rig.Fighter.GetComponent<FadingPanel>()!.Alpha, 5);
        // No component takes Tint, so it is listed as path, colon, property. The path is empty,
        // hence the leading colon.
        Assert.Equal([": Tint"], rig.Controller.UnresolvedBindings);
    }

    [Fact]
    public void Paths_that_lead_nowhere_are_listed_and_skipped()
    {
        var clip = Clip("Tail").Rotation("Hips/Tail", (0f, Quaternion.Identity)).Position("Hips", (0f, Vector3.UnitX));
        var rig = AnimationRig.Create(AnimationRig.Definition(clip));

        rig.Frames(1, 0.1f);

        Assert.Equal(["Hips/Tail: LocalRotation"], rig.Controller.UnresolvedBindings);
        // One binding that fails must not stop the others of the same clip.
        Assert.Equal(Vector3.UnitX, rig.Hips.LocalPosition);
    }
}
