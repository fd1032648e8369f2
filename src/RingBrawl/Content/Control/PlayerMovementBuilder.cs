using RingBrawl.Control;
using RingBrawl.Platform.Scenes;

namespace RingBrawl.Content.Control;

/// <summary>Gives the player's fighter its drag steering.</summary>
public static class PlayerMovementBuilder
{
    /// <summary>Screen pixels of drag before the fighter walks: a resting thumb's wobble does not count.</summary>
    public const float ShiftToStartMove = 24f;

    /// <summary>Fraction of the remaining turn per second: the body swings round in about a third of a second.</summary>
    public const float BodyRotationSpeed = 10f;

    /// <summary>The walking speed at which the walk clips' feet match the ground: the tuned movement speed.</summary>
    public const float MovementSpeedRatio = 2.5f;

    /// <summary>The movement controller and its speed ratio on the player's root object.</summary>
    public static PlayerMovementController Add(SceneObject player, Node body, Node watchingBone)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(watchingBone);
        player.AddComponent(new MoveAndAnimSpeedRatio { MovementSpeedRatio = MovementSpeedRatio });
        return player.AddComponent(new PlayerMovementController
        {
            ShiftToStartMove = ShiftToStartMove,
            RotationSpeed = BodyRotationSpeed,
            WatchingBone = watchingBone,
            Body = body,
        });
    }
}
