using System.Numerics;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;
using static RingBrawl.Content.Hud.HudWidgets;

namespace RingBrawl.Content.Hud;

/// <summary>
/// Builds the pool of floating damage numbers over a fighter and the controller that launches them, on the
/// fighter's own object beside the combo whose colour they copy. Each number is a small world-space canvas
/// drawn over the scene, so neither fighter nor a health bar can hide it. They hang from a pivot turned to
/// the camera like the health bars, so a number's local y is up on the screen and its local z points away
/// from the viewer.
/// </summary>
public static class DamageNumbersBuilder
{
    private static readonly Lazy<AnimatorDefinition> NumberAnimator = SharedDefinition.Of(ComboAnimators.DamageNumber);

    /// <summary>Enough for the fastest punching a bout sees within one number's life, with room to spare.</summary>
    public const int PoolSize = 6;

    /// <summary>
    /// At the enemy's health bar, turned to the camera as the bar is; the numbers start above it in that plane,
    /// clear of the bar as the screen shows it.
    /// </summary>
    public static readonly float PivotHeight = HealthBarsBuilder.EnemyHealthBarPosition.Y;

    /// <summary>Half the bar's height, half a number's figures and a gap: where a fresh number's middle starts above the bar's.</summary>
    public static readonly float NumberLift = (HealthBarsBuilder.BarWorldHeight / 2f) + (FigureHeight / 2f) + 0.04f;

    /// <summary>A number's figures, which fill about 0.6 of its label's height, across two digits and up.</summary>
    public const float FigureHeight = NumberHeight * NumberWorldUnitsPerUnit * 0.6f;

    /// <summary>Two digits side by side with room: a lane's width, so that numbers in neighbouring lanes never touch.</summary>
    public const float LaneSpacing = 0.5f;

    private const float NumberHeight = 130f;
    private static readonly Vector2 NumberSize = new(300f, NumberHeight);
    private const float NumberWorldUnitsPerUnit = 0.0038f;
    private const float NumberFontSize = 104f;

    /// <summary>The health bars' canvases keep the default order; the numbers are drawn after them.</summary>
    private const int NumberSortOrder = 10;

    public static DamgeMessagesController Add(Scene scene, SceneObject fighter, int poolSize = PoolSize)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fighter);
        var pivot = scene.CreateObject("Damage Numbers", fighter);
        pivot.Node.LocalPosition = new Vector3(0f, PivotHeight, 0f);
        var tilt = scene.CreateObject("Damage Numbers Tilt", pivot);
        pivot.AddComponent(new UIRotater { HealthBar = tilt.Node });

        var animator = NumberAnimator.Value;
        var pool = new List<DamageMessage>(poolSize);
        for (var i = 0; i < poolSize; i++)
        {
            pool.Add(AddNumber(scene, tilt, $"Damage Number {i + 1}", animator));
        }

        return fighter.AddComponent(new DamgeMessagesController { MessagesPull = pool, LaneSpacing = LaneSpacing });
    }

    private static DamageMessage AddNumber(Scene scene, SceneObject parent, string name, AnimatorDefinition animator)
    {
        var canvas = scene.CreateWorldCanvas(name, NumberSize, NumberWorldUnitsPerUnit, parent);
        canvas.Node.LocalPosition = new Vector3(0f, NumberLift, 0f);
        canvas.SortOrder = NumberSortOrder;
        canvas.DrawOverScene = true;
        var label = FillParent(canvas.SceneObject.CreateUiChild("Number"));
        var text = AddOutlinedText(label, NumberFontSize, TextAlignment.MiddleCenter);
        text.OutlineWidth = 7f;
        text.ShadowOffset = new Vector2(0f, -6f);
        label.SceneObject.AddComponent<AnimationController>().Definition = animator;
        return canvas.SceneObject.AddComponent(new DamageMessage { Text = text });
    }
}
