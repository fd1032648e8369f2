using RingBrawl.Platform.Scenes;

namespace RingBrawl.Control;

/// <summary>
/// Keeps the walk animations' feet in step with the walking speed: at the designer's reference speed the
/// animations play at their default rate, and faster walking plays them proportionally faster.
/// </summary>
public sealed class MoveAndAnimSpeedRatio : Component
{
    private float _movementSpeedRatio;
    private float _defaultMoveAnimSpeed = 1f;

    // Designer values: the content sets them where it adds the component.
    public float DefaultMoveAnimSpeed { set => _defaultMoveAnimSpeed = value; }
    public float MovementSpeedRatio { set => _movementSpeedRatio = value; }

    /// <summary>The playback factor for walking at <paramref name="currentMovementSpeed"/> world units per second.</summary>
    public float AnimationSpeed(float currentMovementSpeed) => _defaultMoveAnimSpeed * (currentMovementSpeed / _movementSpeedRatio);
}
