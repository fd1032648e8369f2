using RingBrawl.Events;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Content.Hud;

/// <summary>
/// Controllers of the heads-up widgets. Their clips animate the root's own "Scale" (its rectangle) and
/// "Alpha" (its group fade), so a widget built with a <see cref="UiRect"/> and a <see cref="UiGroupAlpha"/> on
/// its root pops in and fades out as a whole, and nothing below the root needs to know.
/// </summary>
public static class HudAnimators
{
    public const string HiddenState = "Hidden";
    public const string AppearState = "Appear";
    public const string ShownState = "Shown";
    public const string DisappearState = "Disappear";

    private const float AppearLength = 0.35f;
    private const float DisappearLength = 0.3f;

    /// <summary>
    /// A health bar waits invisible above its fighter until the bout starts; "Appear" pops it in once. It is
    /// hidden at the end of the bout by hiding its object, so it needs no way back.
    /// </summary>
    public static AnimatorDefinition HealthBar()
    {
        var definition = new AnimatorDefinition("Health Bar").AddTrigger(UITriggers.Appear);
        definition.AddState(HiddenState, new AnimationClip("Health Bar Hidden", 0.25f, looping: true)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 0.6f))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f)));
        definition.AddState(AppearState, PopIn("Health Bar Appear"));
        definition.AddState(ShownState, Rest("Health Bar Shown", 0.25f));
        definition.AddTransition(HiddenState, AppearState).WhenTriggered(UITriggers.Appear);
        definition.AddTransition(AppearState, ShownState).AtExitTime(1f);
        return definition;
    }

    /// <summary>
    /// A panel that the interface hub shows and hides (the menus). It rests in "Shown" while its object is
    /// shown. A disappearance keeps the panel's object for twice the length of the state playing when it was
    /// asked for, so "Shown" is as long as the fade out: the fade always ends before the object goes.
    /// </summary>
    public static AnimatorDefinition Panel()
    {
        var definition = new AnimatorDefinition("Panel")
            .AddTrigger(UITriggers.Appear)
            .AddTrigger(UITriggers.Disappear);
        definition.AddState(ShownState, Rest("Panel Shown", DisappearLength));
        definition.AddState(AppearState, PopIn("Panel Appear"));
        definition.AddState(DisappearState, new AnimationClip("Panel Disappear", DisappearLength)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 1f), (DisappearLength, 0.85f))
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 1f), (DisappearLength, 0f)));
        definition.AddAnyStateTransition(AppearState).WhenTriggered(UITriggers.Appear);
        definition.AddAnyStateTransition(DisappearState).WhenTriggered(UITriggers.Disappear);
        definition.AddTransition(AppearState, ShownState).AtExitTime(1f);
        return definition;
    }

    /// <summary>Grows past its size and settles, fading in over the first part.</summary>
    private static AnimationClip PopIn(string name) => new AnimationClip(name, AppearLength)
        .FloatProperty("", InterfaceProperties.Scale, (0f, 0.6f), (0.22f, 1.1f), (AppearLength, 1f))
        .FloatProperty("", InterfaceProperties.Alpha, (0f, 0f), (0.15f, 1f));

    /// <summary>No curves: every animated property goes back to the widget's own layout value.</summary>
    private static AnimationClip Rest(string name, float length) => new(name, length, looping: true);
}
