using RingBrawl.Platform.Scenes;

namespace RingBrawl.Combat;

/// <summary>
/// Whatever shows a fighter's health on the fighter's own object: the referee hides it when the bout ends,
/// without knowing the interface that draws it.
/// </summary>
public interface IHealthDisplay
{
    /// <summary>The visible object; hiding it hides the display.</summary>
    SceneObject HealthBarGO { get; }
}
