using System.Numerics;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Match;

/// <summary>
/// Layout and animations of the widgets the match start brings in, in units of the 1080×1920 reference
/// screen: the start area's hint and the pause button. The pause button lives in the top-left corner,
/// where the coins panel makes room for it when it slides aside at the start.
/// </summary>
public static class MatchStartWidgets
{
    public const string PauseButtonOffScreenState = "Off Screen";

    /// <summary>The state the pause button's trigger plays: the button slides back in from the left.</summary>
    public const string PauseButtonSlideBackLeftState = CombatStartManager.PauseButtonSlideTrigger;

    public const string TapHintPulseState = "Pulse";

    /// <summary>
    /// The hint's middle, from the top centre of the screen: just under the top strip, over the dark of the
    /// hall and above the enemy's head in the opening view, since the upgrade cards take the bottom of the screen.
    /// </summary>
    public static readonly Vector2 TapHintPosition = new(0f, -310f);

    /// <summary>Wide enough for the caption on the narrowest phone the reference layout fits (9:20).</summary>
    public static readonly Vector2 TapHintSize = new(1000f, 170f);

    public const float TapHintFontSize = 124f;

    /// <summary>Warm yellow on a thick near-black outline and a drop shadow: a title call, readable on the light canvas and the dark hall alike.</summary>
    public static readonly Rgba TapHintColor = Rgba.FromRgb(0xFFD23C);

    public static readonly Rgba TapHintOutlineColor = Rgba.FromRgb(0x1A0F08);

    public const float TapHintOutlineWidth = 12f;

    public static readonly Vector2 TapHintShadowOffset = new(0f, -12f);

    public static readonly Rgba TapHintShadowColor = new(0f, 0f, 0f, 0.55f);

    public static readonly Vector2 PauseButtonSize = new(124f, 124f);

    /// <summary>
    /// Anchored from the top-left corner, its pivot at the button's top left: level with the coins panel's
    /// middle and clear of the panel once it has slid to x = 200.
    /// </summary>
    public static readonly Vector2 PauseButtonShownPosition = new(40f, -50f);

    public static readonly Vector2 PauseButtonOffScreenPosition = new(-200f, -50f);

    public const float PauseButtonCornerRadius = 30f;

    /// <summary>The same gold rim as the coins panel beside it.</summary>
    public const float PauseButtonRimThickness = 5f;

    public static readonly Vector2 PauseBarSize = new(18f, 56f);

    /// <summary>Half the gap between the two bars' centres.</summary>
    public const float PauseBarOffset = 16f;

    private const float SlideLength = 0.4f;
    private const float SlideOvershoot = 16f;
    private const float PulseLength = 1.4f;

    /// <summary>
    /// The pause button's controller: it waits off screen and, on "Slide Back L", slides in past its place
    /// and settles back. The pause and the end of the bout send it out again with "Slide Left", and the resume
    /// brings it back with "Slide Back", the same way it first came. Every slide may start from any state.
    /// </summary>
    public static AnimatorDefinition CreatePauseButtonAnimator()
    {
        var offScreen = new AnimationClip("Pause Off Screen", SlideLength)
            .Vector2Property("", InterfaceProperties.AnchoredPosition, (0f, PauseButtonOffScreenPosition));
        var slideBack = new AnimationClip("Pause Slide Back L", SlideLength)
            .Vector2Property(
                "",
                InterfaceProperties.AnchoredPosition,
                (0f, PauseButtonOffScreenPosition),
                (SlideLength * 0.7f, PauseButtonShownPosition + new Vector2(SlideOvershoot, 0f)),
                (SlideLength, PauseButtonShownPosition));

        var slideLeft = new AnimationClip("Pause Slide Left", SlideLength * 0.6f)
            .Vector2Property("", InterfaceProperties.AnchoredPosition, (0f, PauseButtonShownPosition), (SlideLength * 0.6f, PauseButtonOffScreenPosition));

        var definition = new AnimatorDefinition("Pause Button");
        definition.AddTrigger(CombatStartManager.PauseButtonSlideTrigger);
        definition.AddTrigger(StatesManager.SlideLeftTrigger);
        definition.AddTrigger(StatesManager.SlideBackTrigger);
        definition.AddState(PauseButtonOffScreenState, offScreen);
        definition.AddState(PauseButtonSlideBackLeftState, slideBack);
        definition.AddState(StatesManager.SlideLeftTrigger, slideLeft);
        definition.AddState(StatesManager.SlideBackTrigger, slideBack);
        definition.DefaultState = PauseButtonOffScreenState;
        definition.AddAnyStateTransition(PauseButtonSlideBackLeftState).WhenTriggered(CombatStartManager.PauseButtonSlideTrigger);
        definition.AddAnyStateTransition(StatesManager.SlideLeftTrigger).WhenTriggered(StatesManager.SlideLeftTrigger);
        definition.AddAnyStateTransition(StatesManager.SlideBackTrigger).WhenTriggered(StatesManager.SlideBackTrigger);
        return definition;
    }

    /// <summary>
    /// The start hint swells gently so the opening screen reads as waiting for a tap. Only its size breathes: a
    /// fading caption turns grey over the canvas.
    /// </summary>
    public static AnimatorDefinition CreateTapHintAnimator()
    {
        var pulse = new AnimationClip("Tap Hint Pulse", PulseLength, looping: true)
            .FloatProperty("", InterfaceProperties.Scale, (0f, 1f), (PulseLength * 0.5f, 1.07f), (PulseLength, 1f));
        var definition = new AnimatorDefinition("Tap Hint");
        definition.AddState(TapHintPulseState, pulse);
        return definition;
    }
}
