using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Hud;

/// <summary>
/// Controllers of the combo widget and the damage numbers. Each animates its own object only ("" paths): the
/// widget's root pops in and fades out as a whole, the shaker below it jitters, and the label below that
/// pulses, so the three never write the same property. None of them touches a label's colour, which the
/// combo owns.
/// </summary>
public static class ComboAnimators
{
    public const string HiddenState = "Hidden";
    public const string AppearState = "Appear";
    public const string ShownState = "Shown";
    public const string DisappearState = "Disappear";
    public const string StillState = "Still";
    public const string ShakingState = "Shaking";
    public const string RestState = "Rest";
    public const string BloatState = "Bloat";

    private const float AppearLength = 0.3f;
    private const float DisappearLength = 0.35f;
    private const float ShakeLength = 0.2f;
    private const float BloatLength = 0.22f;
    private const float NumberPopLength = 0.2f;

    /// <summary>
    /// The widget waits invisible; "Appear" pops it in from any state (also half-way through fading out),
    /// "Disappear" fades it out and back to waiting.
    /// </summary>
    public static AnimatorDefinition Scaler()
    {
        var definition = new AnimatorDefinition("Combo Scaler")
            .AddTrigger(UITriggers.Appear)
            .AddTrigger(UITriggers.Disappear);
        definition.AddState(HiddenState, new AnimationClip("Combo Hidden", 0.25f, looping: true)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 0.5f))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f)));
        definition.AddState(AppearState, new AnimationClip("Combo Appear", AppearLength)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 0.5f), (0.18f, 1.15f), (AppearLength, 1f))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f), (0.12f, 1f)));
        definition.AddState(ShownState, new AnimationClip("Combo Shown", 0.25f, looping: true));
        definition.AddState(DisappearState, new AnimationClip("Combo Disappear", DisappearLength)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 1f), (0.1f, 1.08f), (DisappearLength, 0.6f))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 1f), (0.1f, 1f), (DisappearLength, 0f)));
        definition.DefaultState = HiddenState;
        definition.AddAnyStateTransition(AppearState).WhenTriggered(UITriggers.Appear);
        definition.AddTransition(AppearState, DisappearState).WhenTriggered(UITriggers.Disappear);
        definition.AddTransition(ShownState, DisappearState).WhenTriggered(UITriggers.Disappear);
        definition.AddTransition(AppearState, ShownState).AtExitTime(1f);
        definition.AddTransition(DisappearState, HiddenState).AtExitTime(1f);
        return definition;
    }

    /// <summary>A quick, small jitter and wobble while "Shaking" holds; the rest state puts the layout back.</summary>
    public static AnimatorDefinition Shaking()
    {
        var definition = new AnimatorDefinition("Combo Shaking").AddBool(DamageMultiplier.ShakingBool);
        definition.AddState(StillState, new AnimationClip("Combo Still", 0.25f, looping: true));
        definition.AddState(ShakingState, new AnimationClip("Combo Shake", ShakeLength, looping: true)
            .Vector2Property(
                "",
                InterfaceProperties.AnchoredPosition,
                (0f, Vector2.Zero),
                (0.05f, new Vector2(9f, -5f)),
                (0.1f, new Vector2(-8f, 6f)),
                (0.15f, new Vector2(6f, 8f)),
                (ShakeLength, Vector2.Zero))
            .Rotation(
                "",
                (0f, Quaternion.Identity),
                (0.05f, Geometry.FromEuler(0f, 0f, 4f)),
                (0.1f, Geometry.FromEuler(0f, 0f, -3f)),
                (0.15f, Geometry.FromEuler(0f, 0f, 2f)),
                (ShakeLength, Quaternion.Identity)));
        definition.AddTransition(StillState, ShakingState).When(DamageMultiplier.ShakingBool, true);
        definition.AddTransition(ShakingState, StillState).When(DamageMultiplier.ShakingBool, false);
        return definition;
    }

    /// <summary>"Bloat" swells the label and lets it settle; a pulse during a pulse starts it again.</summary>
    public static AnimatorDefinition Bloat()
    {
        var definition = new AnimatorDefinition("Combo Text").AddTrigger(DamageMultiplier.BloatTrigger);
        definition.AddState(RestState, new AnimationClip("Combo Text Rest", 0.25f, looping: true));
        definition.AddState(BloatState, new AnimationClip("Combo Text Bloat", BloatLength)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 1f), (0.07f, 1.3f), (BloatLength, 1f)));
        definition.AddAnyStateTransition(BloatState).WhenTriggered(DamageMultiplier.BloatTrigger).AllowTransitionToSelf();
        definition.AddTransition(BloatState, RestState).AtExitTime(1f);
        return definition;
    }

    /// <summary>A damage number pops in larger than its size and settles as it starts to rise.</summary>
    public static AnimatorDefinition DamageNumber()
    {
        var definition = new AnimatorDefinition("Damage Number").AddTrigger(UITriggers.Appear);
        definition.AddState(RestState, new AnimationClip("Damage Number Rest", 0.25f, looping: true));
        definition.AddState(AppearState, new AnimationClip("Damage Number Pop", NumberPopLength)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 0.4f), (0.09f, 1.3f), (NumberPopLength, 1f)));
        definition.AddAnyStateTransition(AppearState).WhenTriggered(UITriggers.Appear).AllowTransitionToSelf();
        definition.AddTransition(AppearState, RestState).AtExitTime(1f);
        return definition;
    }
}
