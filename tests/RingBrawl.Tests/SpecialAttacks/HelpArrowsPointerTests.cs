/*
 * Checks how a hint lights two rows of arrows in turn. Build loads a scene with a hidden hint and
 * calls Row once per side, which fills _left and _right with the arrow objects whose shown state
 * the tests read through Lit. A test must call Build first, then show the hint, then step the
 * engine with Run.
 */
using RingBrawl.Platform;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;
using RingBrawl.Tests.Support;

namespace RingBrawl.Tests.SpecialAttacks;

public sealed class HelpArrowsPointerTests
{
    private const float Frame = 1f / 60f;

    private readonly List<SceneObject> _left = [];
    private readonly List<SceneObject> _right = [];
    private SceneObject _hint = null!;
    private Engine _engine = null!;

    [Fact]
    public void Each_row_lights_one_arrow_after_another_half_an_animation_apart_and_the_rows_run_side_by_side()
    {
        // Half of a 1 s clip is 0.5 s and half of a 0.4 s clip is 0.2 s. After 0.25 s only the
        // right row has moved on. After 0.55 s the left row has passed 0.5 s and the right row 0.4
        // s, so both are fully lit.
        Build(left: [1f, 1f], right: [0.4f, 0.4f, 0.4f]);

        _hint.SetShown(true);
        Assert.Equal([true, false], Lit(_left));
        Assert.Equal([true, false, false], Lit(_right));

        Run(0.25f);
        Assert.Equal([true, false], Lit(_left));
        Assert.Equal([true, true, false], Lit(_right));

        Run(0.3f);
        Assert.Equal([true, true], Lit(_left));
        Assert.Equal([true, true, true], Lit(_right));
    }

    [Fact]
    public void Hiding_puts_every_arrow_out_and_showing_again_starts_both_rows_from_the_first()
    {
        Build(left: [1f, 1f, 1f], right: [1f, 1f]);
        _hint.SetShown(true);
        // At 0.6 s the second arrow of both rows is lit, so the restart below cannot pass by the
        // rows merely staying at their first arrow.
        Run(0.6f);

        _hint.SetShown(false);
        Run(2f);
        Assert.All(_left.Concat(_right), arrow => Assert.False(arrow.IsShownSelf));

        _hint.SetShown(true);
        Assert.Equal([true, false, false], Lit(_left));
        Assert.Equal([true, false], Lit(_right));
    }

    private static bool[] Lit(List<SceneObject> arrows) => [.. arrows.Select(arrow => arrow.IsShownSelf)];

    private void Run(float seconds)
    {
        // Rounding keeps float error from dropping a frame: 0.25 s gives 15 frames and 0.3 s gives
        // 18.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            _engine.Frame(Frame);
        }
    }

    private void Build(float[] left, float[] right)
    {
        _engine = TestScenes.Load(scene =>
        {
            // Assigned before Row runs, because Row makes its arrows children of _hint.
            _hint = scene.CreateObject("Hint");
            _hint.AddComponent(new HelpArrowsPointer
            {
                LeftArrows = Row(scene, "Left", left, _left),
                RightArrows = Row(scene, "Right", right, _right),
            });
            _hint.SetShown(false);
        });
    }

    private List<AnimationController> Row(Scene scene, string name, float[] lengths, List<SceneObject> objects)
    {
        var row = new List<AnimationController>();
        for (var i = 0; i < lengths.Length; i++)
        {
            var arrow = scene.CreateObject($"{name} {i}", _hint);
            arrow.SetShown(false);
            var definition = new AnimatorDefinition("Arrow");
            definition.AddState("Pulse", new AnimationClip("Pulse", lengths[i], looping: true));
            var controller = arrow.AddComponent<AnimationController>();
            controller.Definition = definition;
            row.Add(controller);
            objects.Add(arrow);
        }

        return row;
    }
}
