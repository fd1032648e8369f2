using System.Numerics;
using RingBrawl.Content.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.SpecialAttacks;

namespace RingBrawl.Content.SpecialAttacks;

/// <summary>
/// The hint shown while the enemy pulls: on either side of the fighters, a column of arrows pointing down
/// the screen that light one after another, top to bottom, the way the finger should drag, and a line of
/// text low on the screen, clear of the fighters and their bars. It is a screen canvas below the pull's stream effect, so it shows exactly while the pull does.
/// </summary>
public static class PullHintBuilder
{
    private static readonly Lazy<AnimatorDefinition> PulseAnimator = SharedDefinition.Of(ArrowAnimator);

    public const string HintText = "DRAG DOWN TO BREAK FREE";

    /// <summary>The name of the hint's line of text, which the joystick keeps clear of.</summary>
    public const string HintTextName = "Hint Text";

    public const int ArrowsPerRow = 3;

    /// <summary>One pulse of an arrow; the next one lights half a pulse later.</summary>
    public const float PulseLength = 0.36f;

    private const float ColumnOffset = 410f;
    private const float ArrowSpacing = 165f;
    /// <summary>The text's gap to the bottom of the screen: low, well below the player's health bar at its feet.</summary>
    private const float TextLift = 150f;
    private static readonly Vector2 ArrowSize = new(120f, 120f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>Adds the hint below <paramref name="parent"/>; returns its arrows' pointer and its line of text.</summary>
    public static (HelpArrowsPointer Pointer, UiRect Text) Add(SceneObject parent, int sortOrder)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var holder = parent.CreateChild("Pull Hint");
        var root = holder.AddComponent<UiRect>();
        holder.AddComponent<Canvas>().SortOrder = sortOrder;

        var text = root.SceneObject.CreateUiChild(HintTextName).Place(Bottom, Bottom, Bottom, new Vector2(0f, TextLift), new Vector2(1000f, 100f));
        var label = HudWidgets.AddOutlinedText(text, 60f, TextAlignment.MiddleCenter);
        label.Text = HintText;
        label.RaycastTarget = false;

        var pulse = PulseAnimator.Value;
        var pointer = holder.AddComponent(new HelpArrowsPointer
        {
            LeftArrows = Row(root, "Left", -ColumnOffset, pulse),
            RightArrows = Row(root, "Right", ColumnOffset, pulse),
        });
        return (pointer, text);
    }

    private static List<AnimationController> Row(UiRect root, string side, float x, AnimatorDefinition pulse)
    {
        var arrows = new List<AnimationController>(ArrowsPerRow);
        for (var i = 0; i < ArrowsPerRow; i++)
        {
            var rect = root.SceneObject.CreateUiChild($"{side} Arrow {i}")
                .Place(Centre, Centre, Centre, new Vector2(x, ArrowSpacing * (1 - i)), ArrowSize);

            // The sprite points up; half a turn points it down the screen.
            rect.Node.LocalRotation = Geometry.FromEuler(0f, 0f, 180f);
            var image = rect.SceneObject.AddComponent<UiImage>();
            image.Sprite = Sprite.Arrow;
            image.Color = AttackPalette.Pull;
            image.RaycastTarget = false;
            rect.SceneObject.AddComponent<UiGroupAlpha>().BlocksPointer = false;
            var controller = rect.SceneObject.AddComponent<AnimationController>();
            controller.Definition = pulse;
            rect.SceneObject.SetShown(false);
            arrows.Add(controller);
        }

        return arrows;
    }

    /// <summary>A lit arrow breathes: it swells and brightens, then eases back, over and over.</summary>
    private static AnimatorDefinition ArrowAnimator()
    {
        var definition = new AnimatorDefinition("Hint Arrow");
        definition.AddState("Pulse", new AnimationClip("Arrow Pulse", PulseLength, looping: true)
            .FloatProperty("", InterfaceProperties.Alpha, (0f, 0.45f), (PulseLength * 0.4f, 1f), (PulseLength, 0.45f))
            .FloatProperty("", InterfaceProperties.Scale, (0f, 0.9f), (PulseLength * 0.4f, 1.12f), (PulseLength, 0.9f)));
        return definition;
    }
}
