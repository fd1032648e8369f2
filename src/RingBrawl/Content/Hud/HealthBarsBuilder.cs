using System.Numerics;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using static RingBrawl.Content.Hud.HudWidgets;

namespace RingBrawl.Content.Hud;

/// <summary>
/// Builds the health bars of the arena: the enemy's over its head, the player's at its feet. Sizes are in the units of the 1080×1920 reference
/// layout; every call belongs in the scene's build, before the fighters and the start-up queue are added.
/// </summary>
public static class HealthBarsBuilder
{
    private static readonly Lazy<AnimatorDefinition> BarAnimator = SharedDefinition.Of(HudAnimators.HealthBar);

    /// <summary>
    /// The player's bar lies on the canvas in front of its feet, on the camera's side. The camera looks over the
    /// player's shoulder at the enemy, so anything above the player's head would sit on the enemy's face.
    /// </summary>
    public static readonly Vector3 PlayerHealthBarPosition = new(0f, 0.2f, -0.8f);

    /// <summary>The enemy's bar floats just above its head, low enough to stay under the coins panel when the enemy is far.</summary>
    public static readonly Vector3 EnemyHealthBarPosition = new(0f, 2.2f, 0f);

    private static readonly Vector2 HealthBarSize = new(320f, 72f);
    private const float HealthBarWorldUnitsPerUnit = 0.0044f;

    /// <summary>How tall a bar stands in the world, in the plane it turns to the camera.</summary>
    public const float BarWorldHeight = 72f * HealthBarWorldUnitsPerUnit;

    /// <summary>Both fighters' bars, sharing one controller definition: green for the player, red for the enemy.</summary>
    public static HealthBars Add(Scene scene, SceneObject player, SceneObject enemy)
    {
        var animator = BarAnimator.Value;
        var (playerBar, playerFrame) = AddHealthBar(scene, player, PlayerHealthBarPosition, HudPalette.Player, animator);
        var (enemyBar, _) = AddHealthBar(scene, enemy, EnemyHealthBarPosition, HudPalette.Enemy, animator);
        return new HealthBars(playerBar, enemyBar, playerFrame);
    }

    /// <summary>
    /// Adds the <see cref="HealthBar"/> to the fighter's own object, where it binds to the fighter's health, and the
    /// bar's world canvas on a turning pivot at <paramref name="localPosition"/> in the fighter's space (which the
    /// fighter's scale scales): the pivot's <see cref="UIRotater"/> keeps it facing the camera. The bar is
    /// invisible until its controller gets "Appear". Returns the bar and the rectangle of its canvas.
    /// </summary>
    public static (HealthBar Bar, UiRect Frame) AddHealthBar(Scene scene, SceneObject fighter, Vector3 localPosition, HealthBarLook look, AnimatorDefinition animator)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fighter);
        ArgumentNullException.ThrowIfNull(animator);
        var pivot = scene.CreateObject("Health Bar", fighter);
        pivot.Node.LocalPosition = localPosition;
        var canvas = scene.CreateWorldCanvas("Health Bar Canvas", HealthBarSize, HealthBarWorldUnitsPerUnit, pivot);

        // Over the scene: the player's bar lies beyond its feet, where the near ropes or its own boots would
        // otherwise cut through it, and the enemy's can pass behind a far post.
        canvas.DrawOverScene = true;
        var root = canvas.Root!;
        canvas.SceneObject.AddComponent<UiGroupAlpha>().BlocksPointer = false;
        canvas.SceneObject.AddComponent<AnimationController>().Definition = animator;
        pivot.AddComponent(new UIRotater { HealthBar = canvas.Node });

        AddImage(root, "Frame", Sprite.RoundedRect(22f), HudPalette.BarBack);
        var trail = AddSlider(root, "Trail", look.Trail, gloss: false);
        var main = AddSlider(root, "Main", look.Fill, gloss: true);
        AddImage(root, "Rim", Sprite.RoundedRect(22f, 4f), HudPalette.BarRim);
        var value = AddOutlinedText(Stretch(root, "Value"), 50f, TextAlignment.MiddleCenter);

        var bar = fighter.AddComponent(new HealthBar
        {
            HealthBarGO = canvas.SceneObject,
            MainSlider = main,
            TrailSlider = trail,
            Value = value,
        });
        return (bar, root);
    }

    /// <summary>A slider inset in the frame, with a rounded fill that the slider stretches to its value.</summary>
    private static UiSlider AddSlider(UiRect frame, string name, Rgba color, bool gloss)
    {
        var area = Stretch(frame, name, inset: 8f);
        var slider = area.SceneObject.AddComponent<UiSlider>();
        var fill = Stretch(area, name + " Fill");
        var fillImage = fill.SceneObject.AddComponent<UiImage>();
        fillImage.Sprite = Sprite.RoundedRect(14f);
        fillImage.Color = color;
        fillImage.RaycastTarget = false;
        if (gloss)
        {
            // A pale band over the upper half gives the bar some depth.
            var band = fill.SceneObject.CreateUiChild("Gloss")
                .Place(new Vector2(0f, 0.55f), Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, -3f), new Vector2(-12f, -6f));
            var bandImage = band.SceneObject.AddComponent<UiImage>();
            bandImage.Sprite = Sprite.RoundedRect(8f);
            bandImage.Color = HudPalette.Gloss;
            bandImage.RaycastTarget = false;
        }

        slider.FillRect = fill;
        return slider;
    }
}
