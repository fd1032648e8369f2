using RingBrawl.Platform.Scenes;

namespace RingBrawl.Events;

/// <summary>
/// A fighter as the combat hub carries it: the attacker of a punch, the victim of a blow, the one who dies.
/// Listeners that steer fighters know their own fighter type; the hub and the interface need only this much.
/// </summary>
public interface ICombatant : IHealthValue
{
    /// <summary>Set only after every listener of the death has returned.</summary>
    bool IsDead { get; }

    /// <summary>Where the fighter stands in the scene: its name, its tag and its node.</summary>
    SceneObject SceneObject { get; }
}
