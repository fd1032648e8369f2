namespace RingBrawl.Platform.Animation;

/// <summary>
/// A point in a clip at which the operation of this name is called on the components of the controller's
/// object; with <paramref name="PassesClip"/> the clip itself is handed to an operation that takes one.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Name, bool PassesClip);
