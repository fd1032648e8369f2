/*
 * Checks that a pointer press reaches the physics steps, which need not run in the frame where the
 * press came. A test feeds raw pointer states, then calls Engine.Frame, which takes them in and
 * runs as many steps as the time allows. StepReader logs one entry per step, so Seen shows both
 * how many steps ran and which of them saw the press.
 */
using System.Numerics;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Input;

public class PointerStepPressTests
{
    private sealed class StepReader : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnPhysicsStep()
        {
            var pointer = Engine.Pointer;
            Seen.Add(pointer.WentDownSinceLastStep ? $"press at {pointer.PressPosition.X}" : "none");
        }
    }

    [Fact]
    public void A_press_in_a_frame_without_a_physics_step_reaches_the_next_frames_steps_with_where_it_happened()
    {
        StepReader reader = null!;
        var engine = TestScenes.Load(scene => reader = scene.CreateObject("reader").AddComponent<StepReader>());

        engine.Pointer.Feed(true, new Vector2(10f, 20f));
        engine.Frame(0.005f); // too short for a step
        // Still held, so this is a move and not a second press: the steps must report 10, not 90.
        engine.Pointer.Feed(true, new Vector2(90f, 20f));
        engine.Frame(0.04f); // two steps: both see the earlier press where it happened
        engine.Frame(0.02f); // the press has been seen

        // WentDown belongs to a single frame and is over by now, whereas WentDownSinceLastStep
        // lasted until steps had run.
        Assert.False(engine.Pointer.WentDown);
        Assert.Equal(["press at 10", "press at 10", "none"], reader.Seen);
    }

    [Fact]
    public void A_press_that_moved_on_before_the_frame_went_down_where_it_was_fed_and_is_held_where_it_is_now()
    {
        StepReader reader = null!;
        var engine = TestScenes.Load(scene => reader = scene.CreateObject("reader").AddComponent<StepReader>());

        engine.Pointer.Feed(true, new Vector2(10f, 20f));
        // Both feeds come before one frame: the first fixes the press position, the last the
        // current position.
        engine.Pointer.Feed(true, new Vector2(300f, 400f));
        engine.Frame(0.02f);

        Assert.True(engine.Pointer.WentDown);
        Assert.Equal(new Vector2(10f, 20f), engine.Pointer.PressPosition);
        Assert.Equal(new Vector2(300f, 400f), engine.Pointer.Position);
        Assert.Equal(["press at 10"], reader.Seen);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.005f)] // no step in the click's own frame: the next frame's step still sees it
    public void A_click_that_went_down_and_up_inside_one_frame_reaches_a_physics_step_as_a_press(float clickFrame)
    {
        StepReader reader = null!;
        var engine = TestScenes.Load(scene => reader = scene.CreateObject("reader").AddComponent<StepReader>());

        engine.Pointer.Feed(true, new Vector2(10f, 20f));
        engine.Pointer.Feed(false, new Vector2(10f, 20f));
        engine.Frame(clickFrame);
        engine.Frame(0.02f);
        engine.Frame(0.02f);

        // The first step after the click sees it, and only that one.
        Assert.Equal("press at 10", reader.Seen[0]);
        Assert.All(reader.Seen.Skip(1), step => Assert.Equal("none", step));
    }
}
