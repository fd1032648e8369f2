using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Platform.Animation;
using CrownComponent = RingBrawl.Combat.Crown;

namespace RingBrawl.Content.Crown;

/// <summary>
/// The crown's controller, on the crown's own object, driving its model below it: hidden until "Appear",
/// then it pops up, floats and spins (the spin is the <see cref="CrownComponent"/>'s own), and on "Disappear"
/// it bursts a little larger and shrinks away, hiding the model at the end. Both are bools the crown
/// keeps set, so every state leaves on its own condition rather than on a trigger it might miss.
/// </summary>
public static class CrownAnimator
{
    public const string HiddenState = "Hidden";
    public const string AppearState = "Appear";
    public const string HeldState = "Held";
    public const string DisappearState = "Disappear";

    private const float AppearLength = 0.45f;
    private const float DisappearLength = 0.35f;
    private const float FloatLength = 1.6f;
    private const float FloatHeight = 0.025f;

    public static AnimatorDefinition Create(string modelPath)
    {
        var definition = new AnimatorDefinition("Crown")
            .AddBool(CrownComponent.AppearBool)
            .AddBool(CrownComponent.DisappearBool);

        definition.AddState(HiddenState, new AnimationClip("Crown Hidden", 0.25f, looping: true)
            .Shown(modelPath, (0f, false))
            .Scale(modelPath, (0f, Vector3.Zero)));
        definition.AddState(AppearState, new AnimationClip("Crown Appear", AppearLength)
            .Shown(modelPath, (0f, true))
            .Scale(modelPath, (0f, Vector3.Zero), (AppearLength * 0.6f, new Vector3(1.25f)), (AppearLength, Vector3.One)));
        definition.AddState(HeldState, new AnimationClip("Crown Held", FloatLength, looping: true)
            .Shown(modelPath, (0f, true))
            .Scale(modelPath, (0f, Vector3.One))
            .Position(modelPath, (0f, Vector3.Zero), (FloatLength * 0.5f, new Vector3(0f, FloatHeight, 0f)), (FloatLength, Vector3.Zero)));
        definition.AddState(DisappearState, new AnimationClip("Crown Disappear", DisappearLength)
            .Shown(modelPath, (0f, true), (DisappearLength, false))
            .Scale(modelPath, (0f, Vector3.One), (DisappearLength * 0.3f, new Vector3(1.2f)), (DisappearLength, Vector3.Zero)));
        definition.DefaultState = HiddenState;

        definition.AddTransition(HiddenState, AppearState).When(CrownComponent.AppearBool, true);
        definition.AddTransition(AppearState, HeldState).AtExitTime(1f);
        definition.AddTransition(AppearState, DisappearState).When(CrownComponent.DisappearBool, true);
        definition.AddTransition(HeldState, DisappearState).When(CrownComponent.DisappearBool, true);
        definition.AddTransition(DisappearState, AppearState).When(CrownComponent.AppearBool, true);
        definition.AddTransition(DisappearState, HiddenState).AtExitTime(1f);
        return definition;
    }
}
