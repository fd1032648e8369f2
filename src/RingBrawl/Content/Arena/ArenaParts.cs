using RingBrawl.Platform.Interface;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Arena;

/// <summary>
/// The parts of an arena that the control and match-start builders wire to. Named rather than positional, so
/// that a test scene with stand-in fighters fills exactly the parts it has and a new part cannot be passed in
/// the wrong place.
/// </summary>
public sealed record ArenaParts
{
    /// <summary>The screen canvas the widgets go on; later children are hit first.</summary>
    public required Canvas ScreenCanvas { get; init; }

    /// <summary>The player's root object, which carries its fighter and its animation controller.</summary>
    public required SceneObject Player { get; init; }

    public required SceneObject Enemy { get; init; }

    /// <summary>The child of the player's model that turns towards the walking direction.</summary>
    public required Node PlayerBody { get; init; }

    /// <summary>The bone of the player that stays turned to the enemy.</summary>
    public required Node PlayerWatchingBone { get; init; }

    /// <summary>The node the camera stays on once the player has been knocked out: the bone the lying body centres on.</summary>
    public required Node PlayerFallenCentre { get; init; }

    /// <summary>The same bone of the enemy: where the knocked-out enemy lies, for the victory shot.</summary>
    public required Node EnemyFallenCentre { get; init; }

    /// <summary>The coins panel, slid aside when the bout starts.</summary>
    public required UiRect CoinsPanel { get; init; }

    /// <summary>The rig object with the main camera somewhere below it.</summary>
    public required SceneObject CameraRig { get; init; }

    /// <summary>Widgets low on the screen that the joystick's ring stands clear of; none in a scene without them.</summary>
    public IReadOnlyList<UiRect> JoystickKeepsClearOf { get; init; } = [];
}
