using System.Numerics;
using RingBrawl.Hud;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content;

/// <summary>
/// Builds the heads-up display of the arena: the interface manager, the coins panel and the health bars
/// above the fighters. Sizes are in the units of the 1080×1920 reference layout; every call belongs in the
/// scene's build, before the start-up queue is added.
/// </summary>
public static class HudContent
{
    /// <summary>Where the coins panel waits on the opening screen: the top left corner.</summary>
    public static readonly Vector2 CoinsPanelStart = new(40f, -56f);

    /// <summary>
    /// The player's bar lies on the canvas in front of its feet, on the camera's side. The camera looks over the
    /// player's shoulder at the enemy, so anything above the player's head would sit on the enemy's face.
    /// </summary>
    public static readonly Vector3 PlayerHealthBarPosition = new(0f, 0.2f, -0.8f);

    /// <summary>The enemy's bar floats just above its head, low enough to stay under the coins panel when the enemy is far.</summary>
    public static readonly Vector3 EnemyHealthBarPosition = new(0f, 2.2f, 0f);

    private static readonly Vector2 CoinsPanelSize = new(340f, 112f);
    private static readonly Vector2 HealthBarSize = new(320f, 72f);
    private const float HealthBarWorldUnitsPerUnit = 0.0044f;

    /// <summary>The one listener of the interface hub; a phased component, so it must exist before the start-up queue.</summary>
    public static UIManager AddInterfaceManager(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject("Interface Manager").AddComponent<UIManager>();
    }

    /// <summary>
    /// A rounded panel with a coin and the counter, anchored at the top left. The match start slides it to
    /// x = 200 to make room for the pause button. Nothing in it takes pointer hits, so a tap on it still
    /// reaches the start area below.
    /// </summary>
    public static HudCoinsPanel AddCoinsPanel(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var topLeft = new Vector2(0f, 1f);
        var panel = screenCanvas.SceneObject.CreateUiChild("Coins Panel")
            .Place(topLeft, topLeft, topLeft, CoinsPanelStart, CoinsPanelSize);
        var radius = CoinsPanelSize.Y / 2f;
        AddImage(panel, "Background", Sprite.RoundedRect(radius), HudPalette.PanelBack);
        AddImage(panel, "Rim", Sprite.RoundedRect(radius, 5f), HudPalette.Gold.WithAlpha(0.95f));

        var left = new Vector2(0f, 0.5f);
        var coin = panel.SceneObject.CreateUiChild("Coin").Place(left, left, left, new Vector2(14f, 0f), new Vector2(84f, 84f));
        var coinImage = coin.SceneObject.AddComponent<UiImage>();
        coinImage.Sprite = Sprite.Coin;
        coinImage.Color = HudPalette.Gold;
        coinImage.RaycastTarget = false;

        // Stretched between the coin and the right rim: 112 units in from the left, 24 from the right.
        var counterRect = panel.SceneObject.CreateUiChild("Counter")
            .Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(44f, 0f), new Vector2(-136f, 0f));
        var counter = AddOutlinedText(counterRect, 64f, TextAlignment.MiddleLeft);
        counter.Text = "0";
        return new HudCoinsPanel(panel, counter);
    }

    /// <summary>Both fighters' bars, sharing one controller definition: green for the player, red for the enemy.</summary>
    public static HudHealthBars AddHealthBars(Scene scene, SceneObject player, SceneObject enemy)
    {
        var animator = HudAnimators.HealthBar();
        return new HudHealthBars(
            AddHealthBar(scene, player, PlayerHealthBarPosition, HudPalette.Player, animator),
            AddHealthBar(scene, enemy, EnemyHealthBarPosition, HudPalette.Enemy, animator));
    }

    /// <summary>
    /// Adds the <see cref="HealthBar"/> to the fighter's own object, where the fighter looks for it, and the
    /// bar's world canvas on a turning pivot at <paramref name="localPosition"/> in the fighter's space (which the
    /// fighter's scale scales): the pivot's <see cref="UIRotater"/> keeps it facing the camera. The bar is
    /// invisible until its controller gets "Appear".
    /// </summary>
    public static HealthBar AddHealthBar(Scene scene, SceneObject fighter, Vector3 localPosition, HudHealthBarLook look, AnimatorDefinition animator)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(fighter);
        ArgumentNullException.ThrowIfNull(animator);
        var pivot = scene.CreateObject("Health Bar", fighter);
        pivot.Node.LocalPosition = localPosition;
        var canvas = scene.CreateWorldCanvas("Health Bar Canvas", HealthBarSize, HealthBarWorldUnitsPerUnit, pivot);
        var root = canvas.Root!;
        canvas.SceneObject.AddComponent<UiGroupAlpha>().BlocksPointer = false;
        canvas.SceneObject.AddComponent<AnimationController>().Definition = animator;
        pivot.AddComponent<UIRotater>().With("_healthBar", canvas.Node);

        AddImage(root, "Frame", Sprite.RoundedRect(22f), HudPalette.BarBack);
        var trail = AddSlider(root, "Trail", look.Trail, gloss: false);
        var main = AddSlider(root, "Main", look.Fill, gloss: true);
        AddImage(root, "Rim", Sprite.RoundedRect(22f, 4f), HudPalette.BarRim);
        var value = AddOutlinedText(Stretch(root, "Value"), 50f, TextAlignment.MiddleCenter);

        return fighter.AddComponent<HealthBar>()
            .With("_healthBarGO", canvas.SceneObject)
            .With("_mainSlider", main)
            .With("_trailSlider", trail)
            .With("_value", value);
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

    private static UiImage AddImage(UiRect parent, string name, Sprite sprite, Rgba color)
    {
        var image = Stretch(parent, name).SceneObject.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static UiText AddOutlinedText(UiRect rect, float fontSize, TextAlignment alignment)
    {
        var text = rect.SceneObject.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = true;
        text.Color = Rgba.White;
        text.OutlineWidth = 4f;
        text.OutlineColor = HudPalette.TextOutline;
        text.ShadowOffset = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>A child filling its parent, less <paramref name="inset"/> on every side.</summary>
    private static UiRect Stretch(UiRect parent, string name, float inset = 0f) =>
        parent.SceneObject.CreateUiChild(name)
            .Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2f * inset, -2f * inset));
}
