using System.Numerics;
using RingBrawl.Events;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Content.Menus;

/// <summary>
/// Controllers of the menus' widgets. Fades drive a <see cref="UiGroupAlpha"/> on the widget's root (added
/// before any image there, so the clip finds it first), pops its rectangle's "Scale". A widget that must stop
/// taking presses once it has gone hides its own object at the end of its disappearance.
/// </summary>
internal static class MenuAnimators
{
    public const string HiddenState = "Hidden";
    public const string AppearState = "Appear";
    public const string ShownState = "Shown";
    public const string DisappearState = "Disappear";
    public const string WaitingState = "Waiting";
    public const string SlideBonusState = "Slide Bonus";
    public const string PulseState = "Pulse";

    private const float AppearLength = 0.4f;
    private const float DisappearLength = 0.28f;
    private const float BonusSlideLength = 0.45f;
    private const float MenuSlideLength = 0.5f;
    private const float PulseLength = 1.3f;

    /// <summary>
    /// An upgrade button pops in when the level opens and shrinks away when the bout begins; gone, it hides
    /// itself so that it no longer stands in the way of the steering under it.
    /// </summary>
    public static AnimatorDefinition UpgradeButton()
    {
        var definition = new AnimatorDefinition("Upgrade Button")
            .AddTrigger(UITriggers.Appear)
            .AddTrigger(UITriggers.Disappear);
        definition.AddState(HiddenState, new AnimationClip("Upgrade Hidden", 0.25f, looping: true)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 0.7f))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f)));
        definition.AddState(AppearState, PopIn("Upgrade Appear"));
        definition.AddState(ShownState, new AnimationClip("Upgrade Shown", 0.25f, looping: true));
        definition.AddState(DisappearState, ShrinkAndHide("Upgrade Disappear"));
        definition.DefaultState = HiddenState;
        definition.AddTransition(HiddenState, AppearState).WhenTriggered(UITriggers.Appear);
        definition.AddTransition(AppearState, ShownState).AtExitTime(1f);
        definition.AddAnyStateTransition(DisappearState).WhenTriggered(UITriggers.Disappear);
        return definition;
    }

    /// <summary>
    /// The pause menu fades its dimmed screen in while its card pops; on "Disappear" it fades out and hides
    /// itself, because the dim screen takes presses and must not sit over the bout once it resumes.
    /// </summary>
    public static AnimatorDefinition PauseMenu(string cardPath)
    {
        var definition = new AnimatorDefinition("Pause Menu")
            .AddTrigger(UITriggers.Appear)
            .AddTrigger(UITriggers.Disappear);
        definition.AddState(ShownState, new AnimationClip("Pause Menu Shown", DisappearLength, looping: true));
        definition.AddState(AppearState, new AnimationClip("Pause Menu Appear", AppearLength)
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f), (AppearLength * 0.5f, 1f))
            .FloatProperty(cardPath, InterfaceProperties.Scale, (0f, 0.6f), (AppearLength * 0.6f, 1.08f), (AppearLength, 1f)));
        definition.AddState(DisappearState, new AnimationClip("Pause Menu Disappear", DisappearLength)
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 1f), (DisappearLength, 0f))
            .FloatProperty(cardPath, InterfaceProperties.Scale, (0f, 1f), (DisappearLength, 0.85f))
            .Shown("", (0f, true), (DisappearLength, false)));
        definition.AddAnyStateTransition(AppearState).WhenTriggered(UITriggers.Appear);
        definition.AddAnyStateTransition(DisappearState).WhenTriggered(UITriggers.Disappear);
        definition.AddTransition(AppearState, ShownState).AtExitTime(1f);
        return definition;
    }

    /// <summary>
    /// An outcome's menu slides up from below the screen into <paramref name="place"/>, a little past it and
    /// back, fading in on the way; its disappearance drops it back down as it fades. It rests in "Shown", as
    /// long as the disappearance, so the interface animator's wait of twice the resting state's length always
    /// lets the drop finish before the menu's object is hidden.
    /// </summary>
    public static AnimatorDefinition OutcomeMenu(Vector2 place)
    {
        var below = place - new Vector2(0f, MenuLayout.OutcomeMenuSlide);
        var past = place + new Vector2(0f, MenuLayout.OutcomeMenuSlide * 0.03f);
        var dropped = place - new Vector2(0f, MenuLayout.OutcomeMenuSlide * 0.3f);
        var definition = new AnimatorDefinition("Outcome Menu")
            .AddTrigger(UITriggers.Appear)
            .AddTrigger(UITriggers.Disappear);
        definition.AddState(ShownState, new AnimationClip("Outcome Menu Shown", DisappearLength, looping: true));
        definition.AddState(AppearState, new AnimationClip("Outcome Menu Appear", MenuSlideLength)
            .Vector2Property("", InterfaceProperties.AnchoredPosition, (0f, below), (MenuSlideLength * 0.75f, past), (MenuSlideLength, place))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f), (MenuSlideLength * 0.4f, 1f)));
        definition.AddState(DisappearState, new AnimationClip("Outcome Menu Disappear", DisappearLength)
            .Vector2Property("", InterfaceProperties.AnchoredPosition, (0f, place), (DisappearLength, dropped))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 1f), (DisappearLength, 0f)));
        definition.AddAnyStateTransition(AppearState).WhenTriggered(UITriggers.Appear);
        definition.AddAnyStateTransition(DisappearState).WhenTriggered(UITriggers.Disappear);
        definition.AddTransition(AppearState, ShownState).AtExitTime(1f);
        return definition;
    }

    /// <summary>
    /// The crown's badge waits invisible in its place; "Slide Bonus" brings it in from the side, past its place
    /// and back, and it then keeps a slow glow of a pulse.
    /// </summary>
    public static AnimatorDefinition BonusBadge(Vector2 place)
    {
        var from = place + MenuLayout.BonusSlideFrom;
        var past = place - (MenuLayout.BonusSlideFrom * 0.06f);
        var definition = new AnimatorDefinition("Bonus Badge").AddTrigger(StatesManager.SlideBonusTrigger);
        definition.AddState(WaitingState, new AnimationClip("Bonus Waiting", 0.25f, looping: true)
            .Vector2Property("", InterfaceProperties.AnchoredPosition, (0f, from))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f)));
        definition.AddState(SlideBonusState, new AnimationClip("Bonus Slide", BonusSlideLength)
            .Vector2Property("", InterfaceProperties.AnchoredPosition, (0f, from), (BonusSlideLength * 0.7f, past), (BonusSlideLength, place))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f), (BonusSlideLength * 0.4f, 1f)));
        definition.AddState(ShownState, Pulse("Bonus Shown", 1.06f));
        definition.DefaultState = WaitingState;
        definition.AddTransition(WaitingState, SlideBonusState).WhenTriggered(StatesManager.SlideBonusTrigger);
        definition.AddTransition(SlideBonusState, ShownState).AtExitTime(1f);
        return definition;
    }

    /// <summary>A menu button breathes, so the way on is the first thing the eye finds.</summary>
    public static AnimatorDefinition ButtonPulse()
    {
        var definition = new AnimatorDefinition("Button Pulse");
        definition.AddState(PulseState, Pulse("Button Pulse", 1.04f));
        return definition;
    }

    private static AnimationClip PopIn(string name) => new AnimationClip(name, AppearLength)
        .FloatProperty("", InterfaceProperties.Scale, (0f, 0.7f), (AppearLength * 0.6f, 1.08f), (AppearLength, 1f))
        .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f), (AppearLength * 0.4f, 1f));

    private static AnimationClip ShrinkAndHide(string name) => new AnimationClip(name, DisappearLength)
        .FloatProperty("", InterfaceProperties.Scale, (0f, 1f), (DisappearLength, 0.7f))
        .FloatProperty("", InterfaceProperties.Alpha, (0f, 1f), (DisappearLength, 0f))
        .Shown("", (0f, true), (DisappearLength, false));

    private static AnimationClip Pulse(string name, float peak) => new AnimationClip(name, PulseLength, looping: true)
        .FloatProperty("", InterfaceProperties.Scale, (0f, 1f), (PulseLength * 0.5f, peak), (PulseLength, 1f));
}
