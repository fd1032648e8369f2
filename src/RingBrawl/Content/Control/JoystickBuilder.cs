using System.Numerics;
using RingBrawl.Content.Hud;
using RingBrawl.Control;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;

namespace RingBrawl.Content.Control;

/// <summary>Builds the on-screen joystick that shows the drag steering, in units of the 1080×1920 reference screen.</summary>
public static class JoystickBuilder
{
    /// <summary>
    /// With the knob's travel of a ring's width over 2.75, a knob of this size just touches the ring's outer
    /// edge at full deflection.
    /// </summary>
    public static readonly Vector2 RingSize = new(360f, 360f);

    public static readonly Vector2 KnobSize = new(104f, 104f);

    public const float RingThickness = 10f;

    public static readonly Rgba RingColor = new(1f, 1f, 1f, 0.6f);

    public static readonly Rgba KnobColor = new(1f, 1f, 1f, 0.9f);

    /// <summary>
    /// The control area over the whole screen, hidden until the bout starts, with the ring as its first child
    /// and the knob as the ring's. The ring of a drag that starts on one of <paramref name="keepClearOf"/> stands
    /// clear of it.
    /// </summary>
    public static JoystickHandler Build(Canvas screenCanvas, IReadOnlyList<UiRect>? keepClearOf = null)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var area = screenCanvas.SceneObject.CreateUiChild("Joystick Area");
        HudWidgets.FillParent(area);

        // Invisible, but it must take the hits that the joystick answers.
        area.SceneObject.AddComponent<UiImage>().Color = new Rgba(1f, 1f, 1f, 0f);
        var handler = area.SceneObject.AddComponent(new JoystickHandler { KeepClearOf = [.. keepClearOf ?? []] });

        var ring = area.SceneObject.CreateUiChild("Joystick")
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, RingSize);
        var ringImage = ring.SceneObject.AddComponent<UiImage>();
        ringImage.Sprite = Sprite.Ring(RingThickness);
        ringImage.Color = RingColor;
        ringImage.RaycastTarget = false;

        var knob = ring.SceneObject.CreateUiChild("Knob")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, KnobSize);
        var knobImage = knob.SceneObject.AddComponent<UiImage>();
        knobImage.Sprite = Sprite.Circle;
        knobImage.Color = KnobColor;
        knobImage.RaycastTarget = false;

        // The handler hides the ring itself when it starts; hidden here too, so it never shows for a frame before that.
        ring.SceneObject.SetShown(false);
        area.SceneObject.SetShown(false);
        return handler;
    }
}
