using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Animation;

/// <summary>
/// Drives an object's clips from named parameters. Only the type exists so far: the interface hub already
/// passes panels' controllers around; parameters, states and clip events come with the animation pass.
/// </summary>
public class AnimationController : Component
{
}
