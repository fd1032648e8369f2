/*
 * Builds the widget tree that the animation tests share and keeps direct references to the
 * components they assert on. Create builds the tree inside the scene callback, then the private
 * constructor looks the components up from the finished objects. Frame advances the engine, which
 * is how the controller gets to write to the widgets.
 */
using System.Numerics;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Platform.Tests.Interface;

/// <summary>
/// A faded "Hud" panel whose controller animates two children: "Gauge" (an image and a slider) and "Badge"
/// (a bare rectangle). Every widget starts away from its defaults so that a return to rest is visible.
/// </summary>
internal sealed class AnimatedWidgets
{
    private AnimatedWidgets(InterfaceTestScene scene, UiRect hud, UiRect gauge, UiRect badge)
    {
        Scene = scene;
        // The component lookups here rely on Create having added the controller and group to the
        // panel, and the image and slider to Gauge.
        Controller = hud.SceneObject.GetComponent<AnimationController>()!;
        Group = hud.SceneObject.GetComponent<UiGroupAlpha>()!;
        Gauge = gauge;
        Image = gauge.SceneObject.GetComponent<UiImage>()!;
        Slider = gauge.SceneObject.GetComponent<UiSlider>()!;
        Badge = badge;
    }

    /// <summary>
    /// Shared by the builder and the tests, so the rest position is written down once.
    /// </summary>
    public static Vector2 GaugePosition => new(10f, 20f);

    public static Vector2 GaugeSize => new(120f, 30f);

    public InterfaceTestScene Scene { get; }

    public AnimationController Controller { get; }

    public UiGroupAlpha Group { get; }

    public UiRect Gauge { get; }

    public UiImage Image { get; }

    public UiSlider Slider { get; }

    public UiRect Badge { get; }

    public static AnimatedWidgets Create(AnimatorDefinition definition)
    {
        // Filled in by the callback, which runs while the scene loads inside
        // InterfaceTestScene.Create, so they are set before the return below uses them.
        UiRect hud = null!, gauge = null!, badge = null!;
        var scene = InterfaceTestScene.Create((_, canvas) =>
        {
            hud = canvas.SceneObject.CreateUiChild("Hud");
            hud.SceneObject.AddComponent<UiGroupAlpha>().Alpha = 0.9f;
            gauge = hud.SceneObject.CreateUiChild("Gauge");
            gauge.AnchoredPosition = GaugePosition;
            gauge.SizeDelta = GaugeSize;
            var image = gauge.SceneObject.AddComponent<UiImage>();
            image.Alpha = 0.8f;
            image.FillAmount = 0.7f;
            gauge.SceneObject.AddComponent<UiSlider>().Value = 0.3f;
            badge = hud.SceneObject.CreateUiChild("Badge");
            // Added after the children exist and carry their starting values, which are the values
            // a return to rest must bring back.
            hud.SceneObject.AddComponent<AnimationController>().Definition = definition;
        });
        return new AnimatedWidgets(scene, hud, gauge, badge);
    }

    public void Frame(float seconds) => Scene.Engine.Frame(seconds);
}
