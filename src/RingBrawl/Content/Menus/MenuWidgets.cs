using System.Numerics;
using RingBrawl.Content.Hud;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Menus;

/// <summary>The pieces the menus are made of: cards, outlined labels, icons and buttons that sink onto a base.</summary>
internal static class MenuWidgets
{
    private static readonly Lazy<AnimatorDefinition> PulseAnimator = SharedDefinition.Of(MenuAnimators.ButtonPulse);

    public const float CardRadius = 48f;
    public const float RimThickness = 5f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A child laid out with one anchor point, the pivot given, at a position and size.</summary>
    public static UiRect Child(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        parent.CreateUiChild(name).Place(anchor, anchor, pivot, position, size);

    /// <summary>A child filling its parent.</summary>
    public static UiRect Stretch(SceneObject parent, string name) => HudWidgets.FillParent(parent.CreateUiChild(name));

    /// <summary>An image that lets presses through: decoration, not a target.</summary>
    public static UiImage Image(UiRect rect, Sprite? sprite, Rgba color)
    {
        var image = rect.SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The dark glass card with the gold rim, filling <paramref name="parent"/>, behind whatever is added after it.</summary>
    public static void Card(SceneObject parent, float radius = CardRadius)
    {
        Image(Stretch(parent, "Card"), Sprite.RoundedRect(radius), MenuPalette.Card);
        Image(Stretch(parent, "Rim"), Sprite.RoundedRect(radius, RimThickness), MenuPalette.Gold.WithAlpha(0.95f));
    }

    /// <summary>A bold label with a dark outline and a drop shadow, readable over the arena's bright canvas.</summary>
    public static UiText Label(UiRect rect, string text, float fontSize, Rgba color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var label = rect.SceneObject.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Bold = true;
        label.Color = color;
        label.OutlineWidth = fontSize * 0.07f;
        label.OutlineColor = MenuPalette.TextOutline;
        label.ShadowOffset = new Vector2(0f, -fontSize * 0.06f);
        return label;
    }

    /// <summary>
    /// A button that sinks onto a darker base of its own shape: the base stays, the face with its caption goes
    /// down by the pressing depth. Returns the face's <see cref="CustomButton"/>.
    /// </summary>
    public static CustomButton SinkingButton(
        SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, string caption, (Rgba Face, Rgba Base) colors, Action action) =>
        SinkingButton(parent, name, anchor, pivot, position, size, caption, colors, action, out _);

    /// <inheritdoc cref="SinkingButton(SceneObject, string, Vector2, Vector2, Vector2, Vector2, string, ValueTuple{Rgba, Rgba}, Action)"/>
    /// <param name="face">The face's rectangle, which the keyboard's focus frames.</param>
    public static CustomButton SinkingButton(
        SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, string caption, (Rgba Face, Rgba Base) colors, Action action, out UiRect face)
    {
        var holder = Child(parent, name, anchor, pivot, position, size);
        var radius = size.Y * 0.36f;
        Image(Child(holder.SceneObject, "Base", Centre, Centre, new Vector2(0f, -MenuLayout.ButtonDepth), size), Sprite.RoundedRect(radius), colors.Base);

        face = Stretch(holder.SceneObject, "Face");
        var faceImage = face.SceneObject.AddComponent<UiImage>();
        faceImage.Sprite = Sprite.RoundedRect(radius);
        faceImage.Color = colors.Face;
        Image(Child(face.SceneObject, "Shine", Top, Top, new Vector2(0f, -10f), new Vector2(size.X - 40f, size.Y * 0.32f)), Sprite.RoundedRect(size.Y * 0.16f), Rgba.White.WithAlpha(0.2f));
        Label(Stretch(face.SceneObject, "Caption"), caption, MenuLayout.ButtonFontSize, Rgba.White);
        face.SceneObject.AddComponent<AnimationController>().Definition = PulseAnimator.Value;
        return face.SceneObject.AddComponent(new CustomButton { PressingDepth = MenuLayout.ButtonDepth, Actions = action });
    }
}
