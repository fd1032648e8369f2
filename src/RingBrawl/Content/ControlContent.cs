using System.Numerics;
using RingBrawl.Control;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Rendering;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content;

/// <summary>
/// Builds the player's control and the start of the bout into the arena: the joystick in its control area,
/// the start area, the pause button, the player's movement controller, the camera rig's markers, handler and
/// follower, and the match start that ties them together.
/// </summary>
/// <remarks>
/// Call it from the scenery step of the arena, before the start-up queue is added (the camera handler and
/// follower take part in the start-up phases). The widgets are added to the canvas in the order joystick,
/// start area, pause button; later children are hit first, so widgets that must stay clickable on the
/// opening screen (the upgrade buttons) have to be added after this.
/// </remarks>
public static class ControlContent
{
    /// <summary>Screen pixels of drag before the fighter walks: a resting thumb's wobble does not count.</summary>
    public const float ShiftToStartMove = 24f;

    /// <summary>Fraction of the remaining turn per second: the body swings round in about a third of a second.</summary>
    public const float BodyRotationSpeed = 10f;

    /// <summary>The walking speed at which the walk clips' feet match the ground: the tuned movement speed.</summary>
    public const float MovementSpeedRatio = 2.5f;

    /// <summary>Adds every part and returns them.</summary>
    /// <param name="playerBody">The child of the player's model that turns towards the walking direction.</param>
    /// <param name="playerWatchingBone">The bone of the player that stays turned to the enemy.</param>
    /// <param name="coinsPanel">The coins panel, slid aside when the bout starts.</param>
    /// <param name="cameraRig">The rig object with the main camera somewhere below it.</param>
    public static ControlParts Build(
        Scene scene,
        Canvas screenCanvas,
        SceneObject player,
        SceneObject enemy,
        Node playerBody,
        Node playerWatchingBone,
        UiRect coinsPanel,
        SceneObject cameraRig)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var joystick = BuildJoystick(screenCanvas);
        var startArea = BuildStartArea(screenCanvas);
        var pauseButton = BuildPauseButton(screenCanvas);
        var movement = AddPlayerMovement(player, playerBody, playerWatchingBone);
        var cameraHandler = BuildCameraRig(scene, cameraRig, player, enemy);
        var matchStart = AddMatchStart(scene, startArea.SceneObject, joystick.SceneObject, coinsPanel, pauseButton.SceneObject.GetComponent<AnimationController>()!);
        return new ControlParts(joystick, startArea, pauseButton, movement, cameraHandler, cameraHandler.SceneObject.GetComponent<CameraFollower>()!, matchStart);
    }

    /// <summary>
    /// The control area over the whole screen, hidden until the bout starts, with the ring as its first child
    /// and the knob as the ring's.
    /// </summary>
    public static JoystickHandler BuildJoystick(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var area = screenCanvas.SceneObject.CreateUiChild("Joystick Area");
        Stretch(area);

        // Invisible, but it must take the hits that the joystick answers.
        area.SceneObject.AddComponent<UiImage>().Color = new Rgba(1f, 1f, 1f, 0f);
        var handler = area.SceneObject.AddComponent<JoystickHandler>();

        var ring = area.SceneObject.CreateUiChild("Joystick")
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, ControlWidgets.JoystickRingSize);
        var ringImage = ring.SceneObject.AddComponent<UiImage>();
        ringImage.Sprite = Sprite.Ring(ControlWidgets.JoystickRingThickness);
        ringImage.Color = ControlWidgets.JoystickRingColor;
        ringImage.RaycastTarget = false;

        var knob = ring.SceneObject.CreateUiChild("Knob")
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, ControlWidgets.JoystickKnobSize);
        var knobImage = knob.SceneObject.AddComponent<UiImage>();
        knobImage.Sprite = Sprite.Circle;
        knobImage.Color = ControlWidgets.JoystickKnobColor;
        knobImage.RaycastTarget = false;

        // The handler hides the ring itself when it starts; hidden here too, so it never shows for a frame before that.
        ring.SceneObject.SetShown(false);
        area.SceneObject.SetShown(false);
        return handler;
    }

    /// <summary>The start area over the whole screen, with a breathing "TAP TO FIGHT" hint.</summary>
    public static GameplayActivatorSubstrate BuildStartArea(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var area = screenCanvas.SceneObject.CreateUiChild("Start Area");
        Stretch(area);
        area.SceneObject.AddComponent<UiImage>().Color = new Rgba(1f, 1f, 1f, 0f);
        var substrate = area.SceneObject.AddComponent<GameplayActivatorSubstrate>();

        var bottom = new Vector2(0.5f, 0f);
        var hint = area.SceneObject.CreateUiChild("Tap Hint")
            .Place(bottom, bottom, new Vector2(0.5f, 0.5f), ControlWidgets.TapHintPosition, ControlWidgets.TapHintSize);
        var text = hint.SceneObject.AddComponent<UiText>();
        text.Text = "TAP TO FIGHT";
        text.FontSize = ControlWidgets.TapHintFontSize;
        text.Bold = true;
        text.Color = ControlWidgets.TapHintColor;
        text.OutlineWidth = ControlWidgets.TapHintOutlineWidth;
        text.OutlineColor = ControlWidgets.TapHintOutlineColor;
        text.ShadowOffset = ControlWidgets.TapHintShadowOffset;
        text.ShadowColor = ControlWidgets.TapHintShadowColor;
        hint.SceneObject.AddComponent<AnimationController>().Definition = ControlWidgets.CreateTapHintAnimator();
        return substrate;
    }

    /// <summary>
    /// The pause button in the top-left corner, hidden and off screen until the bout starts; its controller
    /// plays "Slide Back L". Its click action is bound by the pause's owner.
    /// </summary>
    public static UiButton BuildPauseButton(Canvas screenCanvas)
    {
        ArgumentNullException.ThrowIfNull(screenCanvas);
        var topLeft = new Vector2(0f, 1f);
        var rect = screenCanvas.SceneObject.CreateUiChild("Pause Button")
            .Place(topLeft, topLeft, topLeft, ControlWidgets.PauseButtonOffScreenPosition, ControlWidgets.PauseButtonSize);
        var background = rect.SceneObject.AddComponent<UiImage>();
        background.Sprite = Sprite.RoundedRect(ControlWidgets.PauseButtonCornerRadius);
        background.Color = HudPalette.PanelBack;
        var button = rect.SceneObject.AddComponent<UiButton>();
        rect.SceneObject.AddComponent<AnimationController>().Definition = ControlWidgets.CreatePauseButtonAnimator();

        var rim = rect.SceneObject.CreateUiChild("Rim");
        Stretch(rim);
        var rimImage = rim.SceneObject.AddComponent<UiImage>();
        rimImage.Sprite = Sprite.RoundedRect(ControlWidgets.PauseButtonCornerRadius, ControlWidgets.PauseButtonRimThickness);
        rimImage.Color = HudPalette.Gold.WithAlpha(0.95f);
        rimImage.RaycastTarget = false;

        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var bar = rect.SceneObject.CreateUiChild(side < 0f ? "Left Bar" : "Right Bar")
                .Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(side * ControlWidgets.PauseBarOffset, 0f), ControlWidgets.PauseBarSize);
            var image = bar.SceneObject.AddComponent<UiImage>();
            image.Sprite = Sprite.Bar;
            image.Color = Rgba.White;
            image.RaycastTarget = false;
        }

        rect.SceneObject.SetShown(false);
        return button;
    }

    /// <summary>The movement controller and its speed ratio on the player's root object.</summary>
    public static PlayerMovementController AddPlayerMovement(SceneObject player, Node body, Node watchingBone)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(watchingBone);
        player.AddComponent<MoveAndAnimSpeedRatio>().With("_movementSpeedRatio", MovementSpeedRatio);
        return player.AddComponent<PlayerMovementController>()
            .With("_shiftToStartMove", ShiftToStartMove)
            .With("_rotationSpeed", BodyRotationSpeed)
            .With("_watchingBone", watchingBone)
            .With("_body", body);
    }

    /// <summary>
    /// Puts an axis between the rig and its camera, adds the pose markers, and the handler and follower on the
    /// rig. The follower keeps the rig on the player and turned to the player's heading, and after a defeat
    /// follows the enemy.
    /// </summary>
    public static CameraHandler BuildCameraRig(Scene scene, SceneObject cameraRig, SceneObject player, SceneObject enemy)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(cameraRig);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(enemy);
        var camera = cameraRig.GetComponentInChildren<Camera>(includeHidden: true)
            ?? throw new InvalidOperationException($"The camera rig '{cameraRig.Name}' has no camera below it.");

        var axis = scene.CreateObject("Camera Axis", cameraRig);
        camera.Node.SetParent(axis.Node, keepWorldPlacement: false);

        // Camera markers beside the camera, axis markers beside the axis: their local values are what counts.
        var startCamera = AddMarker(scene, "Start Camera Position", axis, CameraRigLayout.StartCameraPosition, CameraRigLayout.StartCameraRotation);
        var finalCamera = AddMarker(scene, "Final Camera Position", axis, CameraRigLayout.FinalCameraPosition, CameraRigLayout.FinalCameraRotation);
        var winCamera = AddMarker(scene, "Win Camera Position", axis, CameraRigLayout.WinCameraPosition, CameraRigLayout.WinCameraRotation);
        var startAxis = AddMarker(scene, "Start Axis Position", cameraRig, Vector3.Zero, CameraRigLayout.StartAxisRotation);
        var finalAxis = AddMarker(scene, "Final Axis Position", cameraRig, Vector3.Zero, CameraRigLayout.FinalAxisRotation);

        var handler = cameraRig.AddComponent<CameraHandler>()
            .With("_cameraAxis", axis.Node)
            .With("_winCameraPosition", winCamera)
            .With("_startCameraPosition", startCamera)
            .With("_finalCameraPosition", finalCamera)
            .With("_startAxisPosition", startAxis)
            .With("_finalAxisPosition", finalAxis);
        cameraRig.AddComponent<CameraFollower>()
            .With("_mainObjToFollow", player.Node)
            .With("_defeatObjToFollow", enemy.Node)
            .With("_objToRotate", player.Node)
            .With("_followSpeed", CameraRigLayout.FollowSpeed)
            .With("_rotationFollowSpeed", CameraRigLayout.RotationFollowSpeed);
        return handler;
    }

    /// <summary>The match start on an object of its own, wired to the widgets it brings in.</summary>
    public static CombatStartManager AddMatchStart(Scene scene, SceneObject startArea, SceneObject joystick, UiRect coinsPanel, AnimationController pauseButton)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(startArea);
        ArgumentNullException.ThrowIfNull(joystick);
        ArgumentNullException.ThrowIfNull(coinsPanel);
        ArgumentNullException.ThrowIfNull(pauseButton);
        return scene.CreateObject("Match Start").AddComponent<CombatStartManager>()
            .With("_substrateToClick", startArea)
            .With("_joystick", joystick)
            .With("_coinsUI", coinsPanel)
            .With("_pauseButton", pauseButton);
    }

    private static void Stretch(UiRect rect) => rect.Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    private static Node AddMarker(Scene scene, string name, SceneObject parent, Vector3 localPosition, Quaternion localRotation)
    {
        var marker = scene.CreateObject(name, parent);
        marker.Node.LocalPosition = localPosition;
        marker.Node.LocalRotation = localRotation;
        return marker.Node;
    }
}
