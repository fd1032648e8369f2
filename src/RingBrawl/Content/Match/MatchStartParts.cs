using RingBrawl.Control;
using RingBrawl.Hud;
using RingBrawl.Match;
using RingBrawl.Platform.Animation;
using RingBrawl.Platform.Interface;

namespace RingBrawl.Content.Match;

/// <summary>What <see cref="MatchStartBuilder.Build"/> put in the scene, for the scene's other builders to wire up.</summary>
public sealed record MatchStartParts(
    JoystickHandler Joystick,
    GameplayActivatorSubstrate StartArea,
    UiRect TapHint,
    CustomButton PauseButton,
    AnimationController PauseButtonSlide,
    PlayerMovementController Movement,
    CameraHandler CameraHandler,
    CameraFollower CameraFollower,
    CombatStartManager MatchStart);
