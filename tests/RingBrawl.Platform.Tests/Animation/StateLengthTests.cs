/*
 * Checks how the controller reports lengths and progress when speeds differ from 1. A state's
 * length is its clip's length divided by the state's speed times its speed parameter, while the
 * controller's own Speed only makes time pass faster. Clip lengths ignore both and are looked up
 * by the clip's name, not the state's.
 */
using RingBrawl.Platform.Animation;

namespace RingBrawl.Platform.Tests.Animation;

public class StateLengthTests
{
    /// <summary>
    /// For the third row the length is 1.2 / (1 * 1.5) = 0.8 s, and a frame of 0.1 s covers 0.1 /
    /// 0.8 = 0.125 of it. The fourth row shows that the two factors multiply: 0.5 * 2 leaves the
    /// length at 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.2f, 0.0833333f)]
    [InlineData(2f, 1f, 0.6f, 0.1666667f)]
    [InlineData(1f, 1.5f, 0.8f, 0.125f)]
    [InlineData(0.5f, 2f, 1.2f, 0.0833333f)]
    [InlineData(1f, 0f, float.PositiveInfinity, 0f)] // a zero modifier holds the state
    public void A_states_length_and_progress_follow_its_speed_times_its_speed_parameter(float stateSpeed, float modifier, float length, float normalizedAfterATenth)
    {
        var definition = new AnimatorDefinition();
        definition.AddFloat("AttackSpeedModifier", 1f);
        definition.AddState("Punch", new AnimationClip("PunchLoop", 1.2f, looping: true)).WithSpeed(stateSpeed, "AttackSpeedModifier");
        var rig = AnimationRig.Create(definition);

        rig.Controller.SetFloat("AttackSpeedModifier", modifier);
        rig.Frames(1, 0.1f);

        Assert.Equal(length, rig.Controller.CurrentStateLength, 4);
        Assert.Equal(normalizedAfterATenth, rig.Controller.CurrentNormalizedTime, 4);
        Assert.Equal(1.2f, rig.Controller.CurrentClipLength);
    }

    [Fact]
    public void The_controllers_playback_speed_quickens_play_but_not_the_states_length()
    {
        var definition = new AnimatorDefinition();
        definition.AddState("Idle", new AnimationClip("Idle", 2f, looping: true));
        var rig = AnimationRig.Create(definition);

        rig.Controller.Speed = 2f;
        rig.Frames(1, 0.5f);

        // Half a second at double speed plays 1 s of the 2 s clip, so progress is 0.5 although the
        // length stays 2.
        Assert.Equal(0.5f, rig.Controller.CurrentNormalizedTime, 4);
        Assert.Equal(2f, rig.Controller.CurrentStateLength);
    }

    [Fact]
    public void Clip_lengths_are_found_by_clip_name()
    {
        var definition = new AnimatorDefinition();
        definition.AddState("Idle", new AnimationClip("IdleStance", 2f, looping: true));
        definition.AddState("Punch", new AnimationClip("PunchLoop", 0.8f, looping: true));
        var rig = AnimationRig.Create(definition);

        Assert.Equal(0.8f, rig.Controller.GetClipLength("PunchLoop"));
        Assert.False(rig.Controller.TryGetClipLength("Punch", out _)); // a state's name, not a clip's
        // The plain lookup throws for an unknown name, where the Try form returns false.
        Assert.Throws<KeyNotFoundException>(() => rig.Controller.GetClipLength("Kick"));
    }
}
