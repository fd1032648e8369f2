using RingBrawl.Control;
using RingBrawl.Hud;
using RingBrawl.Match;

namespace RingBrawl.Content;

/// <summary>What <see cref="ControlContent.Build"/> put in the scene, for the scene's other builders to wire up.</summary>
public sealed record ControlParts(
    JoystickHandler Joystick,
    GameplayActivatorSubstrate StartArea,
    CustomButton PauseButton,
    PlayerMovementController Movement,
    CameraHandler CameraHandler,
    CameraFollower CameraFollower,
    CombatStartManager MatchStart);
