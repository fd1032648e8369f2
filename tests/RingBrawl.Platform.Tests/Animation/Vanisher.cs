using RingBrawl.Platform.Scenes;

namespace RingBrawl.Platform.Tests.Animation;

/// <summary>Hides its object from inside an animation event, as the ragdoll switch does to the animated figure.</summary>
internal sealed class Vanisher : Component
{
    private void Vanish() => SceneObject.SetShown(false);
}
