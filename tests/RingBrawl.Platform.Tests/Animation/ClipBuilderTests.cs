/*
 * Checks the rules a clip enforces while it is being built, and the lock that sealing a definition
 * puts on its clips. Bad keys, duplicate curves and misplaced events are refused by the building
 * call itself, so these tests need no engine, scene or playback.
 */
using System.Numerics;
using RingBrawl.Platform.Animation;

namespace RingBrawl.Platform.Tests.Animation;

public class ClipBuilderTests
{
    [Theory]
    [InlineData("falling key times", "strictly rising")]
    [InlineData("repeated key time", "strictly rising")]
    [InlineData("no keys", "has no keys")]
    [InlineData("second curve for the same property", "already has a LocalPosition curve for 'Hips'")]
    [InlineData("event after the end", "outside the clip")]
    [InlineData("event before the start", "outside the clip")]
    public void Malformed_clips_are_refused_with_the_clip_and_path_named(string mistake, string expected)
    {
        // Only 0.5 s long, which puts the event at 0.6 s outside it.
        var clip = new AnimationClip("Jab", 0.5f);

        // ThrowsAny also accepts subclasses of ArgumentException, so the builder may use a more
        // specific type for some mistakes.
        var error = Assert.ThrowsAny<ArgumentException>(() =>
        {
            switch (mistake)
            {
                case "falling key times":
                    clip.Position("Hips", (0.2f, Vector3.Zero), (0.1f, Vector3.One));
                    break;
                case "repeated key time":
                    clip.Shown("Hips", (0.2f, true), (0.2f, false));
                    break;
                case "no keys":
                    clip.Scale("Hips");
                    break;
                case "second curve for the same property":
                    // The first call is valid; the second repeats both path and property and must
                    // throw.
                    clip.Position("Hips", (0f, Vector3.Zero)).Position("Hips", (0f, Vector3.One));
                    break;
                case "event after the end":
                    clip.Event(0.6f, "ToHit");
                    break;
                // Serves the "event before the start" row. A new row needs a case of its own, or
                // it ends up here.
                default:
                    clip.Event(-0.1f, "ToHit");
                    break;
            }
        });

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        Assert.Contains("Jab", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Events_are_kept_in_time_order_and_same_time_events_in_the_order_added()
    {
        // B and C share 0.5 s, so the sort by time has to be stable: A moves to the front and B
        // stays ahead of C.
        var clip = new AnimationClip("Punches", 1f).Event(0.5f, "B").Event(0.1f, "A").Event(0.5f, "C");

        Assert.Equal(["A", "B", "C"], clip.Events.Select(e => e.Name));
    }

    [Fact]
    public void The_same_property_may_be_curved_on_different_paths_and_custom_names()
    {
        // A curve is identified by path and property together: three curves share the empty path,
        // and two are position curves on different paths.
        var clip = new AnimationClip("Panel", 1f)
            .FloatProperty("", "Alpha", (0f, 0f))
            .FloatProperty("", "Scale", (0f, 1f))
            .Position("", (0f, Vector3.Zero))
            .Position("Child", (0f, Vector3.Zero));

        Assert.Equal(4, clip.Curves.Count);
    }

    [Fact]
    public void A_clip_in_use_by_a_sealed_definition_can_no_longer_change()
    {
        var clip = new AnimationClip("Idle", 1f, looping: true);
        var definition = new AnimatorDefinition();
        definition.AddState("Idle", clip);
        // Sealing reaches through the state to its clip, so both the clip and the definition
        // refuse changes afterwards.
        definition.Seal();

        Assert.Throws<InvalidOperationException>(() => clip.Event(0.5f, "Late"));
        Assert.Throws<InvalidOperationException>(() => definition.AddBool("Late"));
    }
}
