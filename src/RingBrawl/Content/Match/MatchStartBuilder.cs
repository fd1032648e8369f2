using System.Numerics;
using RingBrawl.Content.Arena;
using RingBrawl.Content.Control;
using RingBrawl.Content.Hud;
using RingBrawl.Control;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Match;

/// <summary>
/// Builds the start of the bout into the arena: the start area and the pause button, and the match start that
/// ties them together with the player's controls (the joystick and the movement controller) and the camera rig.
/// </summary>
/// <remarks>
/// Call it from the scenery step of the arena, before the start-up queue is added (the camera handler and
/// follower take part in the start-up phases). The widgets are added to the canvas in the order joystick,
/// start area, pause button; later children are hit first, so widgets that must stay clickable on the
/// opening screen (the upgrade buttons) have to be added after this.
/// </remarks>
public static class MatchStartBuilder
{
    private static readonly Lazy<AnimatorDefinition> PauseButtonAnimator = SharedDefinition.Of(MatchStartWidgets.CreatePauseButtonAnimator);

    private static readonly Lazy<AnimatorDefinition> TapHintAnimator = SharedDefinition.Of(MatchStartWidgets.CreateTapHintAnimator);

    /// <summary>Adds every part, in the order the widgets stack in, and returns them.</summary>
    public static MatchStartParts Build(Scene scene, ArenaParts arena)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(arena);
        var joystick = JoystickBuilder.Build(arena.ScreenCanvas, arena.JoystickKeepsClearOf);
        var (startArea, tapHint) = BuildStartArea(arena.ScreenCanvas);
        var (pauseButton, pauseSlide) = BuildPauseButton(arena.ScreenCanvas);
        var movement = PlayerMovementBuilder.Add(arena.Player, arena.PlayerBody, arena.PlayerWatchingBone);
        var camera = CameraRigBuilder.Build(scene, arena.CameraRig, arena.Player, arena.PlayerFallenCentre, arena.EnemyFallenCentre);
        var matchStart = AddMatchStart(scene, startArea.SceneObject, joystick.SceneObject, arena.CoinsPanel, pauseSlide);
        return new MatchStartParts(joystick, startArea, tapHint, pauseButton, pauseSlide, movement, camera.Handler, camera.Follower, matchStart);
    }

    /// <summary>The start area over the whole screen, with a breathing "TAP TO FIGHT" hint.</summary>
    public static (GameplayActivatorSubstrate Area, UiRect TapHint) BuildStartArea(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var area = screenCanvas.SceneObject.CreateUiChild("Start Area");
        HudWidgets.FillParent(area);
        area.SceneObject.AddComponent<UiImage>().Color = new Rgba(1f, 1f, 1f, 0f);
        var substrate = area.SceneObject.AddComponent<GameplayActivatorSubstrate>();

        var top = new Vector2(0.5f, 1f);
        var hint = area.SceneObject.CreateUiChild("Tap Hint")
            .Place(top, top, new Vector2(0.5f, 0.5f), MatchStartWidgets.TapHintPosition, MatchStartWidgets.TapHintSize);
        var text = hint.SceneObject.AddComponent<UiText>();
        text.Text = "TAP TO FIGHT";
        text.FontSize = MatchStartWidgets.TapHintFontSize;
        text.Bold = true;
        text.Color = MatchStartWidgets.TapHintColor;
        text.OutlineWidth = MatchStartWidgets.TapHintOutlineWidth;
        text.OutlineColor = MatchStartWidgets.TapHintOutlineColor;
        text.ShadowOffset = MatchStartWidgets.TapHintShadowOffset;
        text.ShadowColor = MatchStartWidgets.TapHintShadowColor;
        hint.SceneObject.AddComponent<AnimationController>().Definition = TapHintAnimator.Value;
        return (substrate, hint);
    }

    /// <summary>
    /// The pause button in the top-left corner, hidden and off screen until the bout starts; its controller
    /// plays "Slide Back L". Its click action is bound by the pause's owner.
    /// </summary>
    public static (CustomButton Button, AnimationController Slide) BuildPauseButton(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var topLeft = new Vector2(0f, 1f);
        var rect = screenCanvas.SceneObject.CreateUiChild("Pause Button")
            .Place(topLeft, topLeft, topLeft, MatchStartWidgets.PauseButtonOffScreenPosition, MatchStartWidgets.PauseButtonSize);
        var background = rect.SceneObject.AddComponent<UiImage>();
        background.Sprite = Sprite.RoundedRect(MatchStartWidgets.PauseButtonCornerRadius);
        background.Color = HudPalette.PanelBack;
        var button = rect.SceneObject.AddComponent<CustomButton>();
        var slide = rect.SceneObject.AddComponent<AnimationController>();
        slide.Definition = PauseButtonAnimator.Value;

        var rim = rect.SceneObject.CreateUiChild("Rim");
        HudWidgets.FillParent(rim);
        var rimImage = rim.SceneObject.AddComponent<UiImage>();
        rimImage.Sprite = Sprite.RoundedRect(MatchStartWidgets.PauseButtonCornerRadius, MatchStartWidgets.PauseButtonRimThickness);
        rimImage.Color = HudPalette.Gold.WithAlpha(0.95f);
        rimImage.RaycastTarget = false;

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var bar = rect.SceneObject.CreateUiChild(side < 0f ? "Left Bar" : "Right Bar")
                .Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(side * MatchStartWidgets.PauseBarOffset, 0f), MatchStartWidgets.PauseBarSize);
            var image = bar.SceneObject.AddComponent<UiImage>();
            image.Sprite = Sprite.Bar;
            image.Color = Rgba.White;
            image.RaycastTarget = false;
        }

        rect.SceneObject.SetShown(false);
        return (button, slide);
    }

    /// <summary>The match start on an object of its own, wired to the widgets it brings in.</summary>
    public static CombatStartManager AddMatchStart(Scene scene, SceneObject startArea, SceneObject joystick, UiRect coinsPanel, AnimationController pauseButton)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(startArea);
        ArgumentNullException.ThrowIfNull(joystick);
        ArgumentNullException.ThrowIfNull(coinsPanel);
        ArgumentNullException.ThrowIfNull(pauseButton);
        return scene.CreateObject("Match Start").AddComponent(new CombatStartManager
        {
            SubstrateToClick = startArea,
            Joystick = joystick,
            CoinsUI = coinsPanel,
            PauseButton = pauseButton,
        });
    }
}
