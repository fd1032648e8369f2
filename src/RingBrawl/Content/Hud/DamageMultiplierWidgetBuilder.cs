using System.Numerics;
using RingBrawl.Combat;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using static RingBrawl.Content.Hud.HudWidgets;

namespace RingBrawl.Content.Hud;

/// <summary>
/// Builds the combo widget near the top right of the screen, clear of the coins panel and the pause button on
/// the left and of the enemy's health bar below, and puts the <see cref="DamageMultiplier"/> that drives it on
/// the fighter whose blows it counts. Sizes are in the units of the 1080×1920 reference layout.
/// </summary>
public static class DamageMultiplierWidgetBuilder
{
    private static readonly Lazy<AnimatorDefinition> BloatAnimator = SharedDefinition.Of(ComboAnimators.Bloat);

    private static readonly Lazy<AnimatorDefinition> ShakingAnimator = SharedDefinition.Of(ComboAnimators.Shaking);

    private static readonly Lazy<AnimatorDefinition> ScalerAnimator = SharedDefinition.Of(ComboAnimators.Scaler);

    /// <summary>The widget's centre, from the top-right corner.</summary>
    public static readonly Vector2 WidgetPosition = new(-230f, -170f);

    private static readonly Vector2 WidgetSize = new(380f, 220f);
    private const float ValueFontSize = 132f;
    private const float CaptionFontSize = 44f;

    /// <param name="screenCanvas">The interface canvas the widget goes on.</param>
    /// <param name="fighter">The fighter whose taken blows the combo counts: the enemy.</param>
    public static DamageMultiplier Add(Canvas screenCanvas, SceneObject fighter)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        ArgumentNullException.ThrowIfNull(fighter);
        var topRight = Vector2.One;
        var root = screenCanvas.SceneObject.CreateUiChild("Damage Multiplier")
            .Place(topRight, topRight, new Vector2(0.5f, 0.5f), WidgetPosition, WidgetSize);
        root.SceneObject.AddComponent<UiGroupAlpha>().BlocksPointer = false;
        var scaler = root.SceneObject.AddComponent<AnimationController>();
        scaler.Definition = ScalerAnimator.Value;

        var shaker = FillParent(root.SceneObject.CreateUiChild("Shaker"));
        var shaking = shaker.SceneObject.AddComponent<AnimationController>();
        shaking.Definition = ShakingAnimator.Value;

        // The caption names what the number is; it stays white while the value takes the combo's colours.
        var caption = shaker.SceneObject.CreateUiChild("Caption")
            .Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 56f));
        AddOutlinedText(caption, CaptionFontSize, TextAlignment.MiddleCenter).Text = "COMBO";

        var valueRect = shaker.SceneObject.CreateUiChild("Multiplier Text")
            .Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -24f), new Vector2(0f, -56f));
        var value = AddOutlinedText(valueRect, ValueFontSize, TextAlignment.MiddleCenter);
        value.OutlineWidth = 7f;
        value.ShadowOffset = new Vector2(0f, -7f);
        value.Text = "x1.0";
        var bloat = valueRect.SceneObject.AddComponent<AnimationController>();
        bloat.Definition = BloatAnimator.Value;

        return fighter.AddComponent(new DamageMultiplier
        {
            ScalerAnimator = scaler,
            ShakingAnimator = shaking,
            TextAnimator = bloat,
            MultiplierText = value,
        });
    }
}
